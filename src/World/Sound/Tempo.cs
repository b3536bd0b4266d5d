namespace Howlwood.World.Sound;

/// <summary>Beats per minute, and what a number of beats comes to in seconds and samples.</summary>
internal readonly record struct Tempo(float BeatsPerMinute)
{
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    public float Seconds(float beats) => beats * SecondsPerBeat;

    public int Samples(float beats, int sampleRate) => Mix.SampleCount(Seconds(beats), sampleRate);
}
