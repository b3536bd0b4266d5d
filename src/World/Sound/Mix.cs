namespace Howlwood.World.Sound;

/// <summary>Putting sounds together: laying one over another, levels, fades and echoes.</summary>
internal static class Mix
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

    /// <summary>
    /// Brings a mix to a loudness of <paramref name="rms"/>, then rounds off the few peaks that would pass
    /// <paramref name="ceiling"/>: where notes and drums pile up, a soft limit instead of turning the whole track down.
    /// </summary>
    public static void Master(float[] samples, float rms, float ceiling)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        if (sum == 0)
            return;
        float gain = rms / (float)Math.Sqrt(sum / samples.Length);
        float knee = 0.7f * ceiling, room = ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain;
            float size = MathF.Abs(x);
            samples[i] = size <= knee ? x : MathF.CopySign(knee + room * MathF.Tanh((size - knee) / room), x);
        }
    }

    /// <summary>Takes out any constant offset, which a speaker cannot play and which makes cuts click.</summary>
    public static void RemoveOffset(float[] samples)
    {
        if (samples.Length == 0)
            return;
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>
    /// Ramps the first <paramref name="fadeIn"/> samples up from silence and the last <paramref name="fadeOut"/>
    /// down to it, so a one-shot starts and stops without a click.
    /// </summary>
    public static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= (float)i / fadeOut;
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
