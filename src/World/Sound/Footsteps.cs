namespace Howlwood.World.Sound;

/// <summary>Paws on the forest floor and in the shallows.</summary>
internal static class Footsteps
{
    /// <summary>Four walking steps, front and hind paws alternating in weight, a little uneven as real steps are.</summary>
    public static float[] Walk(int rate)
    {
        const int steps = 4;
        const float step = 0.45f;
        var loop = new float[Mix.SampleCount(steps * step, rate)];
        var noise = new Noise(31);
        for (int s = 0; s < steps; s++)
        {
            float at = s * step + noise.Range(-0.015f, 0.015f);
            Mix.AddLooped(loop, Paw(noise, s % 2 == 0 ? 1 : 0.75f, rate), Mix.SampleCount(at, rate), noise.Range(0.75f, 1));
        }
        return loop;
    }

    /// <summary>Four galloping strides: paws landing in pairs, with a pant on every stride.</summary>
    public static float[] Run(int rate)
    {
        const int strides = 4;
        const float stride = 0.42f;
        float[] footfalls = [0, 0.07f, 0.2f, 0.27f];
        float[] weights = [1, 0.7f, 0.9f, 0.6f];
        var loop = new float[Mix.SampleCount(strides * stride, rate)];
        var noise = new Noise(32);
        for (int s = 0; s < strides; s++)
        {
            for (int f = 0; f < footfalls.Length; f++)
            {
                float at = s * stride + footfalls[f] + noise.Range(-0.008f, 0.008f);
                Mix.AddLooped(loop, Paw(noise, weights[f], rate), Mix.SampleCount(at, rate), noise.Range(0.8f, 1));
            }
            Mix.AddLooped(loop, Pant(noise, rate), Mix.SampleCount(s * stride + 0.3f, rate), 0.25f);
        }
        return loop;
    }

    /// <summary>Four steps through shallow water: a splash and bubbles on each, over a swish that swells after each step.</summary>
    public static float[] Wade(int rate)
    {
        const int steps = 4;
        const float step = 0.5f;
        var loop = new float[Mix.SampleCount(steps * step, rate)];
        var noise = new Noise(33);
        for (int i = 0; i < loop.Length; i++)
            loop[i] = noise.White();
        var swishBand = new BandPass(900, 1.5f, rate);
        Filter.ApplyLooped(loop, ref swishBand);
        for (int i = 0; i < loop.Length; i++)
        {
            // One swell per step, peaking just after the paw goes in; whole cycles, so the seam is smooth.
            float phase = (float)steps * i / loop.Length;
            loop[i] *= 0.1f * (1.2f + MathF.Sin(MathF.Tau * (phase - 0.1f)));
        }

        for (int s = 0; s < steps; s++)
        {
            float at = s * step + noise.Range(-0.02f, 0.02f);
            Mix.AddLooped(loop, Slosh(noise, rate), Mix.SampleCount(at, rate), noise.Range(0.8f, 1));
            for (int b = 0; b < 4; b++)
            {
                float[] bubble = Ambience.Drop(noise.Range(500, 1400), noise.Range(0.01f, 0.03f), rate);
                Mix.AddLooped(loop, bubble, Mix.SampleCount(at + noise.Range(0.05f, 0.35f), rate), 0.25f);
            }
        }
        return loop;
    }

    // A paw landing: a soft thump, the scuff of earth and the crackle of a leaf or two.
    private static float[] Paw(Noise noise, float weight, int rate)
    {
        var samples = new float[Mix.SampleCount(0.15f, rate)];
        var thump = new Oscillator(Waveform.Sine, rate);
        var earth = new LowPass(1000, rate);
        var leaves = new BandPass(3000, 2, rate);
        var drop = new PitchSweep(95, 50, 0.05f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float body = thump.Next(drop.At(t)) * MathF.Exp(-t / 0.03f) * weight;
            float scuff = earth.Process(noise.White()) * MathF.Min(1, t / 0.003f) * MathF.Exp(-t / 0.04f);
            // Sparse grains: most samples are silent, a few crack.
            float grain = noise.White();
            float crackle = leaves.Process(MathF.Abs(grain) > 0.97f ? grain : 0) * MathF.Exp(-t / 0.05f);
            samples[i] = 0.8f * body + 1.5f * scuff + 1.2f * crackle;
        }
        return samples;
    }

    private static float[] Pant(Noise noise, int rate)
    {
        var samples = new float[Mix.SampleCount(0.14f, rate)];
        var throat = new BandPass(1400, 3, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float x = (float)i / samples.Length;
            samples[i] = throat.Process(noise.White()) * MathF.Sin(MathF.PI * x);
        }
        return samples;
    }

    // A paw going into water: a bright slap that darkens quickly.
    private static float[] Slosh(Noise noise, int rate)
    {
        var samples = new float[Mix.SampleCount(0.3f, rate)];
        var water = new LowPass(4000, rate);
        var darkening = new PitchSweep(4000, 700, 0.2f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            water.SetCutoff(darkening.At(t));
            samples[i] = water.Process(noise.White()) * MathF.Min(1, t / 0.008f) * MathF.Exp(-t / 0.08f);
        }
        return samples;
    }
}
