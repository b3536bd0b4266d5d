namespace Howlwood.World.Sound;

/// <summary>Note names and MIDI numbers to frequencies (equal temperament, A4 = 440 Hz, C4 = MIDI 60).</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Hz(string note) => MidiToHz(Midi(note));

    /// <summary>The MIDI number of a note name such as "C4", "F#3" or "Bb2".</summary>
    public static int Midi(string note)
    {
        if (TryMidi(note, out int midi))
            return midi;
        throw new FormatException($"'{note}' is not a note name like C4, F#3 or Bb2.");
    }

    public static bool TryMidi(string note, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(note) || !TryRoot(note, out int semitone, out int used))
            return false;
        if (!int.TryParse(note.AsSpan(used), out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>Reads a letter and an optional sharp or flat from the front of <paramref name="text"/>.</summary>
    internal static bool TryRoot(string text, out int semitone, out int used)
    {
        semitone = used = 0;
        int letter = char.ToUpperInvariant(text[0]) - 'A';
        if (letter is < 0 or > 6)
            return false;
        semitone = LetterSemitones[letter];
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            semitone += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return true;
    }
}
