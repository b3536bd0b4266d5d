namespace Howlwood.Engine;

/// <summary>One voice of the <see cref="SilentAudioDevice"/>: what was asked to play, how, and for how long it sounded.</summary>
public sealed class SilentVoice
{
    internal SilentVoice()
    {
    }

    /// <summary>The clip asked for.</summary>
    public AudioClip Clip { get; private set; }

    /// <summary>The loudness asked for.</summary>
    public float Volume { get; internal set; }

    /// <summary>The playback speed asked for.</summary>
    public float Pitch { get; internal set; }

    /// <summary>Whether it comes round at its end.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Whether it is held.</summary>
    public bool Paused { get; internal set; }

    /// <summary>Stopped, or came to the end of a clip that does not loop.</summary>
    public bool Ended { get; internal set; }

    /// <summary>Real seconds the voice has been sounding, pauses left out.</summary>
    public double Seconds { get; internal set; }

    /// <summary>Seconds of the clip played through: real time times pitch.</summary>
    internal double ClipTime;

    /// <summary>Makes this voice a new one of <paramref name="clip"/>, just started.</summary>
    internal SilentVoice Restart(AudioClip clip, float volume, float pitch, bool loop)
    {
        (Clip, Volume, Pitch, Loop) = (clip, volume, pitch, loop);
        (Paused, Ended, Seconds, ClipTime) = (false, false, 0, 0);
        return this;
    }

    /// <summary>Started, not yet ended and not paused.</summary>
    public bool Sounding => !Ended && !Paused;

    /// <inheritdoc/>
    public override string ToString() => $"{Clip.Name} ({(Ended ? "ended" : Paused ? "paused" : "sounding")}, {Seconds:0.###} s)";
}
