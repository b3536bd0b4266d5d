namespace Howlwood.World.Sound;

/// <summary>Weather and water: the rain loop and the splash.</summary>
internal static class Ambience
{
    /// <summary>A hiss of filtered noise that swells gently, sprinkled with tiny drop ticks and a few heavier drips.</summary>
    public static float[] Rain(int rate)
    {
        var loop = new float[Mix.SampleCount(4, rate)];
        var noise = new Noise(21);
        for (int i = 0; i < loop.Length; i++)
            loop[i] = noise.White();
        var lowCut = new HighPass(1200, rate);
        var highCut = new LowPass(7000, rate);
        Filter.ApplyLooped(loop, ref lowCut);
        Filter.ApplyLooped(loop, ref highCut);

        // The swells complete whole cycles within the loop, so the seam falls on them like anywhere else.
        for (int i = 0; i < loop.Length; i++)
        {
            float x = MathF.Tau * i / loop.Length;
            loop[i] *= 0.4f * (1 + 0.15f * MathF.Sin(2 * x) + 0.08f * MathF.Sin(5 * x + 1));
        }

        for (int k = 0; k < 360; k++)
        {
            float[] tick = Drop(noise.Range(2500, 6000), noise.Range(0.003f, 0.008f), rate);
            Mix.AddLooped(loop, tick, (int)noise.Range(0, loop.Length), noise.Range(0.05f, 0.25f));
        }
        for (int k = 0; k < 20; k++)
        {
            float[] drip = Drop(noise.Range(1200, 2200), noise.Range(0.02f, 0.04f), rate);
            Mix.AddLooped(loop, drip, (int)noise.Range(0, loop.Length), noise.Range(0.3f, 0.5f));
        }
        return loop;
    }

    /// <summary>Something landing in water: a low plop, a spray of noise that darkens as it settles, then bubbles.</summary>
    public static float[] Splash(int rate)
    {
        var samples = new float[Mix.SampleCount(1, rate)];
        var noise = new Noise(22);
        var plop = new Oscillator(Waveform.Sine, rate);
        var spray = new LowPass(6000, rate);
        var darkening = new PitchSweep(6000, 600, 0.6f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            spray.SetCutoff(darkening.At(t));
            float body = plop.Next(new PitchSweep(350, 140, 0.06f).At(t)) * MathF.Exp(-t / 0.08f);
            float rush = spray.Process(noise.White()) * MathF.Min(1, t / 0.01f) * MathF.Exp(-t / 0.22f);
            samples[i] = 0.7f * body + rush;
        }
        for (int k = 0; k < 16; k++)
        {
            float start = noise.Range(0.05f, 0.75f);
            float[] bubble = Drop(noise.Range(500, 1600), noise.Range(0.015f, 0.04f), rate);
            Mix.Add(samples, bubble, Mix.SampleCount(start, rate), 0.5f * (1 - start));
        }
        return samples;
    }

    /// <summary>A water drop or bubble: a sine whose pitch leaps up as it rings out.</summary>
    public static float[] Drop(float hz, float decay, int rate)
    {
        var samples = new float[Mix.SampleCount(decay * 5, rate)];
        // Both the rise and the fade are exponential, so each is one multiplication a sample.
        float rise = MathF.Pow(2.2f, 1 / (decay * 3 * rate));
        float fade = MathF.Exp(-1 / (decay * rate));
        float phase = 0, level = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(MathF.Tau * phase) * level;
            phase += hz / rate;
            phase -= MathF.Floor(phase);
            hz *= rise;
            level *= fade;
        }
        return samples;
    }
}
