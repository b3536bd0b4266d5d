namespace Howlwood.World.Sound;

/// <summary>The player's wolf: its roar, yelp, dying howl and jump.</summary>
internal static class WolfSounds
{
    /// <summary>
    /// A growling roar: a low, breathy saw buzz rattling thirty times a second, with a slow vibrato and a random
    /// wander in pitch, through "ah" formants that open as it swells.
    /// </summary>
    public static float[] Roar(int rate) => new Throat(1.5f, 95, 130, 80)
    {
        PeakAt = 0.35f, RattleRate = 30, RattleDepth = 0.7f, Wobble = 1.5f, Vibrato = 0.6f, VibratoRate = 6, Breath = 0.45f,
        Formant1 = 420, Formant2 = 850, MouthOpening = 0.3f, Brightness = 1100, Attack = 0.12f, Release = 0.35f, Seed = 51,
    }.Render(rate);

    /// <summary>A short high yelp that jumps up and falls back.</summary>
    public static float[] Hurt(int rate) => new Throat(0.4f, 650, 1050, 550)
    {
        PeakAt = 0.2f, Wobble = 0.4f, Breath = 0.15f, Formant1 = 1100, Formant2 = 2500,
        Brightness = 5000, Attack = 0.015f, Release = 0.15f, Seed = 52,
    }.Render(rate);

    /// <summary>A last howl: rises a little, then sinks long and low as it fades, with a tired vibrato.</summary>
    public static float[] Death(int rate) => new Throat(2.4f, 430, 560, 200)
    {
        PeakAt = 0.2f, Source = Waveform.Triangle, Vibrato = 0.3f, VibratoRate = 5.5f, Wobble = 0.2f, Breath = 0.08f,
        Formant1 = 650, Formant2 = 1100, MouthOpening = 0.2f, Brightness = 2500, Attack = 0.2f, Release = 1.0f, Seed = 53,
    }.Render(rate);

    /// <summary>The spring of a jump: a push-off thump and an upward rush of air.</summary>
    public static float[] Jump(int rate)
    {
        var samples = new float[Mix.SampleCount(0.35f, rate)];
        var noise = new Noise(54);
        var air = new BandPass(500, 2, rate);
        var rising = new PitchSweep(500, 2200, 0.25f);
        var push = new Oscillator(Waveform.Sine, rate);
        var envelope = new Envelope(0.06f, 0.2f, 0, 0);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            air.SetCentre(rising.At(t));
            float rush = air.Process(noise.White()) * envelope.Level(t, 0.35f);
            float thump = push.Next(new PitchSweep(110, 60, 0.05f).At(t)) * MathF.Exp(-t / 0.03f);
            samples[i] = rush + 0.7f * thump;
        }
        return samples;
    }
}
