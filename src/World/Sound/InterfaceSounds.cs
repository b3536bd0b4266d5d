namespace Howlwood.World.Sound;

/// <summary>Menu and reward sounds: clicks, coins, chimes and the win and lose jingles.</summary>
internal static class InterfaceSounds
{
    public static float[] ButtonClick(int rate)
    {
        var samples = new float[Mix.SampleCount(0.06f, rate)];
        var tone = new Oscillator(Waveform.Sine, rate);
        var noise = new Noise(11);
        var crisp = new HighPass(3000, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float blip = tone.Next(new PitchSweep(1900, 1200, 0.03f).At(t)) * MathF.Exp(-t / 0.012f);
            float tick = crisp.Process(noise.White()) * MathF.Exp(-t / 0.002f);
            samples[i] = blip + 0.6f * tick;
        }
        return samples;
    }

    /// <summary>A minor arpeggio that falls to a low note held over a minor chord.</summary>
    public static float[] GameOver(int rate)
    {
        var song = new Sequencer(new Tempo(104), 4.2f, rate, seamless: false);
        var horn = new Voice(Waveform.Square, new Envelope(0.02f, 0.2f, 0.6f, 0.3f))
        {
            LayerShape = Waveform.Triangle, Cutoff = 1400, VibratoSemitones = 0.3f, VibratoRate = 5,
        };
        var pad = new Voice(Waveform.Saw, new Envelope(0.1f, 0.4f, 0.6f, 0.4f)) { DetuneCents = 10, Cutoff = 700 };
        song.Line(horn, "G5 Eb5 C5 G4 - - - -", 0.4f, 0.6f);
        foreach (int midi in Chord.Notes("Cm", 3))
            song.Note(pad, midi, 1.2f, 2, 0.18f);
        song.Note(pad, Chord.Root("Cm", 2), 1.2f, 2, 0.4f);
        return song.Samples;
    }

    /// <summary>A quick climb up a major chord to a held high note over the full chord, with a drum hit on arrival.</summary>
    public static float[] LevelComplete(int rate)
    {
        var song = new Sequencer(new Tempo(120), 5, rate, seamless: false);
        var brass = new Voice(Waveform.Saw, new Envelope(0.02f, 0.2f, 0.75f, 0.4f))
        {
            DetuneCents = 8, Cutoff = 1200, CutoffSweep = 3000, VibratoSemitones = 0.2f,
        };
        var pad = new Voice(Waveform.Saw, new Envelope(0.05f, 0.4f, 0.7f, 0.5f)) { DetuneCents = 12, Cutoff = 1500 };
        song.Line(brass, "C5 E5 G5 C6 - - - - - - - - - - - -", 0.25f, 0.6f);
        song.Note(pad, Chord.Root("C", 3), 0.75f, 2.6f, 0.25f);
        foreach (int midi in Chord.Notes("C", 4))
            song.Note(pad, midi, 0.75f, 2.6f, 0.2f);
        song.Note(Drum.LowTom, 0, 0.75f, 1, 0.8f);
        song.Note(Drum.Shaker, 0, 0.75f, 1, 0.5f);
        return song.Samples;
    }

    /// <summary>A run of quick coin ticks, climbing as the sum grows, ending in a ring.</summary>
    public static float[] CashCount(int rate)
    {
        const int ticks = 12;
        const float spacing = 0.075f;
        var samples = new float[Mix.SampleCount(ticks * spacing + 0.45f, rate)];
        for (int k = 0; k < ticks; k++)
        {
            float hz = 1400 * MathF.Pow(2, k / 24f);
            Mix.Add(samples, Ping(hz, 0.03f, rate), Mix.SampleCount(k * spacing, rate), 0.7f);
        }
        Mix.Add(samples, Ping(2800, 0.18f, rate), Mix.SampleCount(ticks * spacing, rate));
        return samples;
    }

    /// <summary>Two bell strokes a fifth apart.</summary>
    public static float[] CheckPoint(int rate)
    {
        var samples = new float[Mix.SampleCount(1.95f, rate)];
        Mix.Add(samples, Bell(Pitch.Hz("E6"), 0.35f, rate), 0, 0.8f);
        Mix.Add(samples, Bell(Pitch.Hz("B6"), 0.6f, rate), Mix.SampleCount(0.14f, rate));
        return samples;
    }

    /// <summary>The two-note blip of picking up a coin.</summary>
    public static float[] CoinPick(int rate)
    {
        var samples = new float[Mix.SampleCount(0.32f, rate)];
        var tone = new Oscillator(Waveform.Square, rate);
        var soften = new LowPass(5000, rate);
        float step = 0.07f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float hz = t < step ? Pitch.Hz("B5") : Pitch.Hz("E6");
            float level = t < step ? 1 : MathF.Exp(-(t - step) / 0.08f);
            samples[i] = soften.Process(tone.Next(hz)) * level;
        }
        return samples;
    }

    // A metallic ping: a fundamental and an inharmonic partial, dying fast.
    private static float[] Ping(float hz, float decay, int rate)
    {
        var samples = new float[Mix.SampleCount(decay * 5, rate)];
        var fundamental = new Oscillator(Waveform.Sine, rate);
        var partial = new Oscillator(Waveform.Sine, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            samples[i] = (fundamental.Next(hz) + 0.5f * partial.Next(hz * 2.76f)) * MathF.Exp(-t / decay);
        }
        return samples;
    }

    // A struck bell: partials at the ratios of a real bell, the high ones dying first.
    private static float[] Bell(float hz, float decay, int rate)
    {
        float[] ratios = [1, 2.0f, 2.76f, 5.4f];
        float[] levels = [1, 0.5f, 0.4f, 0.2f];
        var samples = new float[Mix.SampleCount(decay * 3, rate)];
        for (int p = 0; p < ratios.Length; p++)
        {
            float partialHz = hz * ratios[p];
            if (partialHz > rate * 0.45f)
                continue;
            var partial = new Oscillator(Waveform.Sine, rate);
            float fade = MathF.Exp(-(1 + p) / (decay * rate));
            float level = levels[p];
            for (int i = 0; i < samples.Length; i++, level *= fade)
                samples[i] += level * partial.Next(partialHz);
        }
        return samples;
    }
}
