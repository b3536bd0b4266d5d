namespace Howlwood.World.Sound;

/// <summary>A pitch gliding from one frequency to another; exponential, so it sounds even to the ear.</summary>
internal readonly record struct PitchSweep(float From, float To, float Seconds)
{
    /// <summary>The frequency <paramref name="time"/> seconds into the sweep; held at the end afterwards.</summary>
    public float At(float time)
    {
        float t = Math.Clamp(time / Seconds, 0f, 1f);
        return From * MathF.Pow(To / From, t);
    }
}
