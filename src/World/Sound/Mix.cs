namespace Howlwood.World.Sound;

/// <summary>Putting sounds together: laying one over another, levels, fades and echoes.</summary>
public static class Mix
{
    public static int SampleCount(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what overhangs the end is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset, float gain = 1)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds <paramref name="source"/> into a loop; what overhangs the end comes round to the start, so the seam cannot click.</summary>
    public static void AddLooped(float[] loop, float[] source, int offset, float gain = 1)
    {
        int position = ((offset % loop.Length) + loop.Length) % loop.Length;
        for (int i = 0; i < source.Length; i++)
        {
            loop[position] += source[i] * gain;
            if (++position == loop.Length)
                position = 0;
        }
    }

    /// <summary>Scales <paramref name="samples"/> so the loudest one reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        float loudest = 0;
        foreach (float s in samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest == 0)
            return;
        float gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Ramps the first and last <paramref name="fadeSamples"/> from and to silence, so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int fadeSamples)
    {
        int fade = Math.Min(fadeSamples, samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float gain = (float)i / fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }

    /// <summary>Adds <paramref name="repeats"/> echoes, each <paramref name="delay"/> samples after the last and <paramref name="feedback"/> as loud; echoes come round a loop's seam.</summary>
    public static void EchoLooped(float[] loop, int delay, float feedback, int repeats)
    {
        float[] dry = (float[])loop.Clone();
        float gain = 1;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            AddLooped(loop, dry, delay * r, gain);
        }
    }
}
