namespace Howlwood.World.Sound;

/// <summary>Chord symbols ("Am", "F", "E7", "Dsus4", "Cmaj7") as the MIDI notes that make them.</summary>
internal static class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["5"] = [0, 7, 12],
    };

    /// <summary>The notes of <paramref name="symbol"/> with its root in <paramref name="octave"/>, lowest first.</summary>
    public static int[] Notes(string symbol, int octave)
    {
        if (string.IsNullOrEmpty(symbol) || !Pitch.TryRoot(symbol, out int semitone, out int used)
            || !Qualities.TryGetValue(symbol[used..], out int[] intervals))
            throw new FormatException($"'{symbol}' is not a chord symbol like Am, F, E7 or Dsus4.");
        int root = (octave + 1) * 12 + semitone;
        return Array.ConvertAll(intervals, i => root + i);
    }

    /// <summary>The MIDI number of the chord's root in <paramref name="octave"/>.</summary>
    public static int Root(string symbol, int octave) => Notes(symbol, octave)[0];
}
