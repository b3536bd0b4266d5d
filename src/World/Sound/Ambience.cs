namespace Howlwood.World.Sound;

/// <summary>Weather and water: the rain loop and the splash.</summary>
internal static class Ambience
{
    /// <summary>How long the rain lasts: a shower plays it once from start to end, so it covers a whole 30 s shower.</summary>
    public const float RainSeconds = 31;

    /// <summary>
    /// A hiss of filtered noise over a soft low patter, swelling gently, sprinkled with tiny drop ticks and a few
    /// heavier drips. Seamless, so it can also loop.
    /// </summary>
    public static float[] Rain(int rate)
    {
        var loop = new float[Mix.SampleCount(RainSeconds, rate)];
        var body = new float[loop.Length];
        var noise = new Noise(21);
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] = noise.White();
            body[i] = noise.White();
        }
        var lowCut = new HighPass(1200, rate);
        var highCut = new LowPass(7000, rate);
        var patter = new LowPass(450, rate);
        Filter.ApplyLooped(loop, ref lowCut);
        Filter.ApplyLooped(loop, ref highCut);
        Filter.ApplyLooped(body, ref patter);
        Mix.Add(loop, body, 0, 0.6f);

        // The swells complete whole cycles within the loop, so the seam falls on them like anywhere else.
        // They move slowly, so the level is worked out once a block.
        const int block = 64;
        for (int start = 0; start < loop.Length; start += block)
        {
            float x = MathF.Tau * start / loop.Length;
            float level = 0.4f * (1 + 0.15f * MathF.Sin(8 * x) + 0.08f * MathF.Sin(19 * x + 1));
            for (int i = start; i < Math.Min(start + block, loop.Length); i++)
                loop[i] *= level;
        }

        // A few dozen drops, each landing many times at random: nobody hears rain repeat a drop.
        Scatter(loop, noise, Drops(noise, 24, 2500, 6000, 0.003f, 0.008f, rate), (int)(90 * RainSeconds), 0.1f, 0.4f);
        Scatter(loop, noise, Drops(noise, 8, 1200, 2200, 0.02f, 0.04f, rate), (int)(5 * RainSeconds), 0.4f, 0.7f);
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

    private static float[][] Drops(Noise noise, int count, float lowHz, float highHz, float shortest, float longest, int rate)
    {
        var drops = new float[count][];
        for (int k = 0; k < count; k++)
            drops[k] = Drop(noise.Range(lowHz, highHz), noise.Range(shortest, longest), rate);
        return drops;
    }

    private static void Scatter(float[] loop, Noise noise, float[][] drops, int hits, float quietest, float loudest)
    {
        for (int k = 0; k < hits; k++)
        {
            float[] drop = drops[(int)noise.Range(0, drops.Length - 0.001f)];
            Mix.AddLooped(loop, drop, (int)noise.Range(0, loop.Length), noise.Range(quietest, loudest));
        }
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
