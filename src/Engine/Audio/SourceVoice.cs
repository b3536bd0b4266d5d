namespace Howlwood.Engine;

/// <summary>A clip an <see cref="AudioSource"/> has started: the engine's own clock of it and its handle on the device.</summary>
internal sealed class SourceVoice(AudioClip clip, float volumeScale, bool loop, int startFrame)
{
    public readonly AudioClip Clip = clip;
    public readonly float VolumeScale = volumeScale;
    public readonly int StartFrame = startFrame;
    public bool Loop = loop;
    public int Handle;

    /// <summary>Seconds of the clip played so far; for a loop it keeps counting past the end.</summary>
    public double Position;

    /// <summary>Moves the clock on; false once a clip that does not loop has played through.</summary>
    public bool Advance(double seconds)
    {
        Position += seconds;
        return Loop || Position < Clip.Length - 1e-6;
    }
}
