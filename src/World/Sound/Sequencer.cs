namespace Howlwood.World.Sound;

/// <summary>
/// Lays notes on a loop of a given number of beats. In a seamless loop, tails that run past the end come round
/// to the start, so it repeats without a seam; in a jingle they are cut. A note is synthesised once and reused
/// wherever it repeats.
/// </summary>
internal sealed class Sequencer
{
    private readonly float[] _loop;
    private readonly float _beats;
    private readonly int _sampleRate;
    private readonly bool _seamless;
    private readonly Dictionary<(IInstrument, int, int), float[]> _rendered = new();

    /// <param name="seamless">Wrap tails round to the start (music loops) rather than cut them (jingles).</param>
    public Sequencer(Tempo tempo, float beats, int sampleRate, bool seamless = true)
    {
        Tempo = tempo;
        _beats = beats;
        _sampleRate = sampleRate;
        _seamless = seamless;
        _loop = new float[tempo.Samples(beats, sampleRate)];
    }

    public Tempo Tempo { get; }

    /// <summary>What has been mixed so far.</summary>
    public float[] Samples => _loop;

    /// <summary>Plays MIDI note <paramref name="midi"/> at <paramref name="beat"/>, held for <paramref name="length"/> beats.</summary>
    public void Note(IInstrument instrument, int midi, float beat, float length, float gain = 1)
    {
        int samples = Tempo.Samples(length, _sampleRate);
        var key = (instrument, midi, samples);
        if (!_rendered.TryGetValue(key, out float[] note))
            _rendered[key] = note = instrument.Play(Pitch.MidiToHz(midi), (float)samples / _sampleRate, _sampleRate);
        int offset = Tempo.Samples(beat, _sampleRate);
        if (_seamless)
            Mix.AddLooped(_loop, note, offset, gain);
        else
            Mix.Add(_loop, note, offset, gain);
    }

    /// <summary>
    /// Plays a line once from the loop's start, written one step per token: a note name starts a note,
    /// "-" holds it a step longer, "." rests and "|" marks a bar for the reader.
    /// </summary>
    public void Line(IInstrument instrument, string steps, float stepBeats, float gain = 1)
    {
        string[] tokens = Tokens(steps);
        for (int i = 0; i < tokens.Length; i++)
        {
            if (!Pitch.TryMidi(tokens[i], out int midi))
            {
                if (tokens[i] is not ("-" or "."))
                    throw new FormatException($"'{tokens[i]}' is not a note, '-' or '.'.");
                continue;
            }
            int held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-")
                held++;
            Note(instrument, midi, i * stepBeats, held * stepBeats, gain);
        }
    }

    /// <summary>Plays one chord per symbol ("Am F C G"), each held <paramref name="beatsEach"/> beats, repeating until the loop is full.</summary>
    public void Chords(IInstrument instrument, string symbols, float beatsEach, int octave, float gain = 1)
    {
        string[] chords = Tokens(symbols);
        for (int i = 0; i * beatsEach < _beats; i++)
            foreach (int midi in Chord.Notes(chords[i % chords.Length], octave))
                Note(instrument, midi, i * beatsEach, beatsEach, gain);
    }

    /// <summary>
    /// Walks the tones of one chord per symbol, each chord held <paramref name="beatsEach"/> beats: one tone per step of
    /// <paramref name="order"/>, "0 1 2 1" being root, third, fifth, third; indexes past the chord climb an octave; "." rests.
    /// </summary>
    public void Arpeggio(IInstrument instrument, string symbols, float beatsEach, int octave, string order, float stepBeats, float gain = 1)
    {
        string[] chords = Tokens(symbols);
        string[] steps = Tokens(order);
        int stepsPerChord = Math.Max(1, (int)MathF.Round(beatsEach / stepBeats));
        for (int i = 0; i * stepBeats < _beats; i++)
        {
            string step = steps[i % steps.Length];
            if (step == ".")
                continue;
            int[] notes = Chord.Notes(chords[i / stepsPerChord % chords.Length], octave);
            int index = int.Parse(step);
            Note(instrument, notes[index % notes.Length] + 12 * (index / notes.Length), i * stepBeats, stepBeats, gain);
        }
    }

    /// <summary>A drum lane, one step per character: "x" hits, "X" hits hard, anything else rests. Repeats until the loop is full.</summary>
    public void Rhythm(IInstrument drum, string hits, float stepBeats, float gain = 1)
    {
        string steps = hits.Replace(" ", "").Replace("|", "");
        for (int i = 0; i * stepBeats < _beats; i++)
        {
            char step = steps[i % steps.Length];
            if (step is 'x' or 'X')
                Note(drum, 0, i * stepBeats, stepBeats, step == 'X' ? gain : gain * 0.6f);
        }
    }

    private static string[] Tokens(string text)
        => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
}
