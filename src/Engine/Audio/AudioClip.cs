namespace Howlwood.Engine;

/// <summary>A sound held in memory as PCM samples from -1 to 1.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps <paramref name="samples"/> without copying them.</summary>
    /// <param name="name">The clip's name, for logs and look-ups.</param>
    /// <param name="samples">Interleaved samples, one per channel per frame, from -1 to 1.</param>
    /// <param name="frequency">Frames per second.</param>
    /// <param name="channels">Samples per frame.</param>
    public AudioClip(string name, float[] samples, int frequency = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));

        Name = name;
        Samples = samples;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The interleaved samples; the clip shares this array with whoever made it.</summary>
    public float[] Samples { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Samples per frame.</summary>
    public int Channels { get; }

    /// <summary>The number of frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / Frequency;
}
