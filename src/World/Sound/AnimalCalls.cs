namespace Howlwood.World.Sound;

/// <summary>The calls of the wild animals.</summary>
internal static class AnimalCalls
{
    /// <summary>Two nasal bleats, the second a little lower, with the quick flutter of a deer's call.</summary>
    public static float[] Deer(int rate)
    {
        var bleat = new Throat(0.32f, 520, 620, 420)
        {
            PeakAt = 0.25f, RattleRate = 11, RattleDepth = 0.45f, Wobble = 0.3f, Breath = 0.25f,
            Formant1 = 900, Formant2 = 2100, Brightness = 4000, Attack = 0.03f, Release = 0.12f, Seed = 61,
        };
        var samples = new float[Mix.SampleCount(0.8f, rate)];
        Mix.Add(samples, bleat.Render(rate), 0);
        Mix.Add(samples, (bleat with { StartHz = 470, PeakHz = 560, EndHz = 380, Seed = 62 }).Render(rate), Mix.SampleCount(0.42f, rate), 0.8f);
        return samples;
    }

    /// <summary>Three short, snorting grunts from low in the chest.</summary>
    public static float[] Boar(int rate)
    {
        var grunt = new Throat(0.18f, 110, 125, 90)
        {
            PeakAt = 0.3f, RattleRate = 40, RattleDepth = 0.6f, Wobble = 1, Breath = 0.5f,
            Formant1 = 480, Formant2 = 1300, Brightness = 1500, Attack = 0.015f, Release = 0.08f,
        };
        var samples = new float[Mix.SampleCount(0.8f, rate)];
        float[] starts = [0, 0.24f, 0.5f];
        for (int k = 0; k < starts.Length; k++)
        {
            var variant = grunt with { StartHz = grunt.StartHz - 8 * k, Seed = 63 + k };
            Mix.Add(samples, variant.Render(rate), Mix.SampleCount(starts[k], rate), 1 - 0.15f * k);
        }
        return samples;
    }

    /// <summary>A bear: deeper, slower and longer than the wolf's growl, through darker "oh" formants.</summary>
    public static float[] Bear(int rate) => new Throat(1.8f, 70, 88, 58)
    {
        PeakAt = 0.4f, RattleRate = 22, RattleDepth = 0.75f, Wobble = 1.8f, Breath = 0.5f,
        Formant1 = 330, Formant2 = 720, MouthOpening = 0.25f, Brightness = 900, Attack = 0.2f, Release = 0.5f, Seed = 66,
    }.Render(rate);

    /// <summary>A lion's roar: a swelling open-mouthed bellow that rises, then sinks into rough grunts.</summary>
    public static float[] Lion(int rate) => new Throat(2.0f, 120, 210, 85)
    {
        PeakAt = 0.3f, RattleRate = 16, RattleDepth = 0.5f, Wobble = 1.2f, Breath = 0.4f,
        Formant1 = 600, Formant2 = 1000, MouthOpening = 0.35f, Brightness = 1200, Attack = 0.25f, Release = 0.7f, Seed = 67,
    }.Render(rate);

    /// <summary>A songbird: three quick upward chirps and a falling trill, high and pure.</summary>
    public static float[] Bird(int rate)
    {
        var samples = new float[Mix.SampleCount(0.7f, rate)];
        float[] starts = [0, 0.11f, 0.22f];
        foreach (float start in starts)
            Mix.Add(samples, Chirp(new PitchSweep(3000, 5200, 0.07f), 0.07f, 0, rate), Mix.SampleCount(start, rate));
        Mix.Add(samples, Chirp(new PitchSweep(5000, 3200, 0.3f), 0.3f, 28, rate), Mix.SampleCount(0.36f, rate), 0.8f);
        return samples;
    }

    // One chirp: a swept sine with an optional fast warble, swelling and dying within its length.
    private static float[] Chirp(PitchSweep sweep, float seconds, float trillRate, int rate)
    {
        var samples = new float[Mix.SampleCount(seconds, rate)];
        var tone = new Oscillator(Waveform.Sine, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float trill = trillRate > 0 ? 1 + 0.06f * MathF.Sin(MathF.Tau * trillRate * t) : 1;
            samples[i] = tone.Next(sweep.At(t) * trill) * MathF.Sin(MathF.PI * t / seconds);
        }
        return samples;
    }
}
