namespace Howlwood.World.Sound;

/// <summary>An attack-decay-sustain-release loudness curve; times in seconds, sustain as a level from 0 to 1.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Rises and dies away without holding: plucks and bells. Letting go damps what still rings.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0, decay / 2);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public float Length(float gate) => gate + Release;

    /// <summary>The level at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0)
            return 0;
        if (time < gate)
            return Held(time);
        if (Release <= 0)
            return 0;
        float x = (time - gate) / Release;
        return x >= 1 ? 0 : Held(gate) * Squared(1 - x);
    }

    private float Held(float time)
    {
        if (time < Attack)
            return time / Attack;
        float x = Decay > 0 ? (time - Attack) / Decay : 1;
        // Squared decay falls fast then lingers, as struck and plucked things do.
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Squared(1 - x);
    }

    private static float Squared(float x) => x * x;
}
