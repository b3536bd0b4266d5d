using System.Globalization;

namespace Howlwood.Engine;

/// <summary>What one line of a play script asks for.</summary>
public enum ScriptVerb { Wait, Frames, Click, Down, Up, Key, Screenshot, Dump, Window, Quit }

/// <summary>One command of a play script, with the line it came from for error messages.</summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Argument, float Number = 0, KeyCode Key = default);

/// <summary>
/// A play script: one command a line, <c>#</c> starts a comment. Scripts drive the game without a person,
/// so a line that cannot be understood is reported with its number before anything runs.
/// </summary>
public static class Script
{
    public const string Usage =
        "wait SECONDS | frames N | click NAME | down NAME | up NAME | key KEY SECONDS | screenshot PATH | dump PATH | window WIDTH HEIGHT | quit";

    /// <summary>Parses <paramref name="text"/>; throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static ScriptCommand ParseLine(int number, string line)
    {
        int space = line.IndexOf(' ');
        string word = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        if (!Enum.TryParse(word, ignoreCase: true, out ScriptVerb verb) || int.TryParse(word, out _))
            throw Bad(number, $"unknown command \"{word}\" (commands: {Usage})");

        switch (verb)
        {
            case ScriptVerb.Wait:
                return new ScriptCommand(number, verb, rest, Seconds(number, rest));
            case ScriptVerb.Frames:
                if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int frames))
                    throw Bad(number, $"\"frames\" needs a whole number of frames, not \"{rest}\"");
                return new ScriptCommand(number, verb, rest, frames);
            case ScriptVerb.Key:
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !Enum.TryParse(parts[0], ignoreCase: true, out KeyCode key) || int.TryParse(parts[0], out _))
                    throw Bad(number, $"\"key\" needs a key name and seconds, as in \"key W 1.5\", not \"{rest}\"");
                return new ScriptCommand(number, verb, parts[0], Seconds(number, parts[1]), key);
            case ScriptVerb.Window:
                if (WindowSize(rest) == null) throw Bad(number, $"\"window\" needs a width and a height in pixels, as in \"window 800 450\", not \"{rest}\"");
                return new ScriptCommand(number, verb, rest);
            case ScriptVerb.Quit:
                return new ScriptCommand(number, verb, rest);
            default:
                if (rest.Length == 0) throw Bad(number, $"\"{word}\" needs {(verb is ScriptVerb.Screenshot or ScriptVerb.Dump ? "a path" : "a control name")}");
                return new ScriptCommand(number, verb, rest);
        }
    }

    /// <summary>The window size in a "window" command's argument ("800 450"), or null when it is not two positive whole numbers.</summary>
    public static (int Width, int Height)? WindowSize(string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0)
            return (w, h);
        return null;
    }

    private static float Seconds(int number, string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && float.IsFinite(s))
            return s;
        throw Bad(number, $"\"{text}\" is not a number of seconds");
    }

    private static FormatException Bad(int line, string message) => new($"script line {line}: {message}");
}
