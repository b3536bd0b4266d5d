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
    private readonly HashSet<object> _freezers = new();

    /// <summary>The game's own time scale. A freeze stops game time without changing it, so it holds again when the freeze ends.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>True while something (a full-screen advert) holds game time still.</summary>
    public bool IsFrozen => _freezers.Count > 0;

    /// <summary>The scale game time runs at this frame: 0 while frozen, else <see cref="TimeScale"/>.</summary>
    public float EffectiveTimeScale => IsFrozen ? 0f : _timeScale;

    /// <summary>Holds game time still until <paramref name="holder"/> lets go; several holders may hold at once.</summary>
    public void Freeze(object holder) => _freezers.Add(holder);

    /// <summary>Lets go of a freeze <paramref name="holder"/> asked for.</summary>
    public void Unfreeze(object holder) => _freezers.Remove(holder);

    /// <summary>Frames run since the host started.</summary>
    public int FrameCount { get; internal set; }
}

/// <summary>The running host's clock: game time follows the time scale, unscaled time does not.</summary>
public static class Time
{
    private static TimeState State => EngineHost.Current.Time;

    /// <summary>The frame's duration times the time scale; the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime
    {
        get
        {
            // The host is found once: this is read many times a frame.
            var s = State;
            return s.InFixedStep ? s.FixedDeltaTime : s.FrameDelta;
        }
    }

    /// <summary>The frame's duration, not scaled.</summary>
    public static float UnscaledDeltaTime => State.UnscaledFrameDelta;

    /// <summary>Seconds a fixed step covers.</summary>
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }

    /// <summary>The game's time scale: 0 stops game time, 1 is normal.</summary>
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }

    /// <summary>Game time since the host started, in seconds.</summary>
    public static float GameTime
    {
        get
        {
            var s = State;
            return (float)(s.InFixedStep ? s.FixedTime : s.GameTime);
        }
    }

    /// <summary>Real time since the host started, in seconds.</summary>
    public static float UnscaledTime => (float)State.RealTime;

    /// <summary>Real time since the host started, in seconds.</summary>
    public static float RealtimeSinceStartup => (float)State.RealTime;

    /// <summary>Frames run since the host started.</summary>
    public static int FrameCount => State.FrameCount;
}
