namespace Howlwood.World.Sound;

/// <summary>Something the sequencer can play a note on.</summary>
internal interface IInstrument
{
    /// <summary>One note held for <paramref name="seconds"/>, with its release tail after.</summary>
    /// <param name="frequency">The pitch in Hz; drums may ignore it.</param>
    float[] Play(float frequency, float seconds, int sampleRate);
}
