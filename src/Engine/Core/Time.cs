namespace Howlwood.Engine;

/// <summary>The clock of the running host.</summary>
public sealed class TimeState
{
    /// <summary>Seconds a fixed step covers.</summary>
    public float FixedDeltaTime = 0.02f;

    /// <summary>The most fixed-step time one frame may owe, so a long frame does not snowball.</summary>
    public float MaximumDeltaTime = 0.1f;

    internal double GameTime;
    internal double RealTime;
    internal double FixedTime;
    internal float FrameDelta;
    internal float UnscaledFrameDelta;
    internal bool InFixedStep;
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public int FrameCount { get; internal set; }
}

/// <summary>The running host's clock: game time follows the time scale, unscaled time does not.</summary>
public static class Time
{
    private static TimeState State => EngineHost.Current.Time;

    /// <summary>The frame's duration times the time scale; the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.FrameDelta;

    public static float UnscaledDeltaTime => State.UnscaledFrameDelta;

    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }

    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }

    /// <summary>Game time since the host started, in seconds.</summary>
    public static float GameTime => (float)(State.InFixedStep ? State.FixedTime : State.GameTime);

    public static float UnscaledTime => (float)State.RealTime;

    public static float RealtimeSinceStartup => (float)State.RealTime;

    public static int FrameCount => State.FrameCount;
}
