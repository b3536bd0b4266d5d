namespace Howlwood.Engine;

/// <summary>Keeps log lines readable whatever values they carry.</summary>
public static class LogText
{
    /// <summary>The longest a single line of the log may be before it is cut.</summary>
    public const int MaxLine = 400;

    /// <summary>
    /// <paramref name="text"/> with every line longer than <see cref="MaxLine"/> cut short and followed by its
    /// full length, so a huge value stays one readable line and still says how big it was.
    /// </summary>
    public static string Cut(string text)
    {
        if (text.Length <= MaxLine) return text;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Length > MaxLine) lines[i] = $"{lines[i][..MaxLine]}… ({lines[i].Length} characters)";
        return string.Join('\n', lines);
    }
}
