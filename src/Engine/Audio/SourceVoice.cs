namespace Howlwood.Engine;

/// <summary>
/// A clip an <see cref="AudioSource"/> has started: the engine's own clock of it and its handle on the device.
/// A source keeps the voices it stopped and starts its next clips on them, so playing allocates nothing once a
/// source has had as many voices at once as it will.
/// </summary>
internal sealed class SourceVoice
{
    public AudioClip Clip;
    public float VolumeScale;
    public int StartFrame;
    public bool Loop;
    public int Handle;

    /// <summary>Seconds of the clip played so far; for a loop it keeps counting past the end.</summary>
    public double Position;

    /// <summary>The next of its source's stopped voices, while this one is stopped too.</summary>
    public SourceVoice NextSpare;

    public SourceVoice Begin(AudioClip clip, float volumeScale, bool loop, int startFrame)
    {
        (Clip, VolumeScale, Loop, StartFrame) = (clip, volumeScale, loop, startFrame);
        (Handle, Position, NextSpare) = (0, 0, null);
        return this;
    }

    /// <summary>Moves the clock on; false once a clip that does not loop has played through.</summary>
    public bool Advance(double seconds)
    {
        Position += seconds;
        return Loop || Position < Clip.Length - 1e-6;
    }
}
