namespace Howlwood.Engine;

/// <summary>A sound held in memory as PCM samples from -1 to 1.</summary>
public sealed class AudioClip
{
    private readonly Task<float[]> _making;
    private float[] _samples;

    /// <summary>Wraps <paramref name="samples"/> without copying them.</summary>
    /// <param name="name">The clip's name, for logs and look-ups.</param>
    /// <param name="samples">Interleaved samples, one per channel per frame, from -1 to 1.</param>
    /// <param name="frequency">Frames per second.</param>
    /// <param name="channels">Samples per frame.</param>
    public AudioClip(string name, float[] samples, int frequency = 44100, int channels = 1)
        : this(name, frequency, channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = Whole(samples, channels, nameof(samples));
    }

    /// <summary>
    /// A clip whose samples are still being made (on another thread): it can be handed round at once, and the first
    /// look at its samples, its frame count or its length waits until <paramref name="making"/> is done.
    /// </summary>
    /// <param name="name">The clip's name, for logs and look-ups.</param>
    /// <param name="making">Makes the interleaved samples, one per channel per frame, from -1 to 1.</param>
    /// <param name="frequency">Frames per second.</param>
    /// <param name="channels">Samples per frame.</param>
    public AudioClip(string name, Task<float[]> making, int frequency = 44100, int channels = 1)
        : this(name, frequency, channels)
    {
        ArgumentNullException.ThrowIfNull(making);
        _making = making;
    }

    private AudioClip(string name, int frequency, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        Name = name;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The interleaved samples; the clip shares this array with whoever made it.</summary>
    public float[] Samples => _samples ??= Whole(_making.GetAwaiter().GetResult(), Channels, "making");

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Samples per frame.</summary>
    public int Channels { get; }

    /// <summary>The number of frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    private static float[] Whole(float[] samples, int channels, string parameter)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", parameter);
        return samples;
    }
}
