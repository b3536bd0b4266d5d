using System.Globalization;

namespace Howlwood.Engine;

/// <summary>What one line of a play script asks for.</summary>
public enum ScriptVerb
{
    /// <summary>"wait SECONDS": lets game time pass.</summary>
    Wait,

    /// <summary>"frames N": runs N frames.</summary>
    Frames,

    /// <summary>"click NAME": presses and releases the named control.</summary>
    Click,

    /// <summary>"down NAME": presses the named control and keeps it held.</summary>
    Down,

    /// <summary>"up NAME": releases the named control.</summary>
    Up,

    /// <summary>"key KEY SECONDS": holds a key for a while.</summary>
    Key,

    /// <summary>"hold KEY": holds a key until released.</summary>
    Hold,

    /// <summary>"release KEY": lets a held key go.</summary>
    Release,

    /// <summary>"mouse X Y": moves the pointer to a window pixel.</summary>
    Mouse,

    /// <summary>"mouse-down BUTTON": presses a pointer button.</summary>
    MouseDown,

    /// <summary>"mouse-up BUTTON": releases a pointer button.</summary>
    MouseUp,

    /// <summary>"wheel N": turns the wheel N steps.</summary>
    Wheel,

    /// <summary>"focus on|off": gives the window's focus back or takes it away, as another window would.</summary>
    Focus,

    /// <summary>"seed": reports the run's seed.</summary>
    Seed,

    /// <summary>"screenshot PATH": saves the next frame.</summary>
    Screenshot,

    /// <summary>"dump PATH": writes the game's state as JSON.</summary>
    Dump,

    /// <summary>"window WIDTH HEIGHT": resizes the window.</summary>
    Window,

    /// <summary>"quit": ends the run.</summary>
    Quit,
}

/// <summary>
/// One command of a play script, with the line it came from for error messages. <see cref="Number"/> is the
/// seconds, frames or wheel steps; <see cref="Point"/> the pointer's window pixel; <see cref="Button"/> the
/// pointer button (0 left, 1 right, 2 middle).
/// </summary>
/// <param name="Line">The script line it came from.</param>
/// <param name="Verb">What it asks for.</param>
/// <param name="Argument">A control name, a path or a key name, as written.</param>
/// <param name="Number">Seconds, frames or wheel steps.</param>
/// <param name="Key">The key it holds or releases.</param>
/// <param name="Point">The pointer's window pixel.</param>
/// <param name="Button">The pointer button.</param>
public sealed record ScriptCommand(
    int Line, ScriptVerb Verb, string Argument, float Number = 0, KeyCode Key = default, Vector2 Point = default, int Button = 0);

/// <summary>A script line that cannot be understood: <see cref="Reason"/> without the line number.</summary>
public sealed class ScriptLineException(int line, string reason) : FormatException($"script line {line}: {reason}")
{
    /// <summary>The script line, 1-based.</summary>
    public int Line { get; } = line;
    /// <summary>What is wrong with it.</summary>
    public string Reason { get; } = reason;
}

/// <summary>
/// A play script: one command a line, <c>#</c> starts a comment, words are separated by blanks or tabs. Scripts
/// drive the game without a person, so a line that cannot be understood is reported with its number.
/// </summary>
public static class Script
{
    /// <summary>The commands in one line each, for help texts and error messages.</summary>
    public const string Usage =
        "wait SECONDS | frames N | click NAME | down NAME | up NAME | key KEY SECONDS | hold KEY | release KEY | " +
        "mouse X Y | mouse-down left|right | mouse-up left|right | wheel N | focus on|off | seed | screenshot PATH | dump PATH | " +
        "window WIDTH HEIGHT | quit";

    /// <summary>The longest stretch one command may let pass: a day of game time.</summary>
    public const float MaxSeconds = 24 * 60 * 60;

    private static readonly Dictionary<string, ScriptVerb> Verbs = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wait"] = ScriptVerb.Wait, ["frames"] = ScriptVerb.Frames, ["click"] = ScriptVerb.Click,
        ["down"] = ScriptVerb.Down, ["up"] = ScriptVerb.Up, ["key"] = ScriptVerb.Key, ["hold"] = ScriptVerb.Hold,
        ["release"] = ScriptVerb.Release, ["mouse"] = ScriptVerb.Mouse, ["mouse-down"] = ScriptVerb.MouseDown,
        ["mouse-up"] = ScriptVerb.MouseUp, ["wheel"] = ScriptVerb.Wheel, ["focus"] = ScriptVerb.Focus, ["seed"] = ScriptVerb.Seed,
        ["screenshot"] = ScriptVerb.Screenshot, ["dump"] = ScriptVerb.Dump, ["window"] = ScriptVerb.Window,
        ["quit"] = ScriptVerb.Quit,
    };

    private static readonly string[] Buttons = ["left", "right", "middle"];

    /// <summary>Parses <paramref name="text"/>; throws <see cref="ScriptLineException"/> naming the first bad line.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (ParseLine(i + 1, lines[i]) is { } command) commands.Add(command);
        return commands;
    }

    /// <summary>Parses line <paramref name="number"/>; null when it holds only blanks or a comment.</summary>
    public static ScriptCommand ParseLine(int number, string line)
    {
        int hash = line.IndexOf('#');
        line = (hash < 0 ? line : line[..hash]).Trim();
        if (line.Length == 0) return null;
        int gap = line.IndexOfAny([' ', '\t']);
        string word = gap < 0 ? line : line[..gap];
        string rest = gap < 0 ? "" : line[gap..].Trim();
        if (!Verbs.TryGetValue(word, out var verb))
            throw new ScriptLineException(number, $"unknown command \"{word}\" (commands: {Usage})");
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        switch (verb)
        {
            case ScriptVerb.Wait:
                return new ScriptCommand(number, verb, rest, Seconds(number, rest));
            case ScriptVerb.Frames:
                if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames > MaxSeconds * 60)
                    throw new ScriptLineException(number, $"\"frames\" needs a whole number of frames up to a day's worth, not \"{rest}\"");
                return new ScriptCommand(number, verb, rest, frames);
            case ScriptVerb.Key:
                if (words.Length != 2 || !TryKey(words[0], out var tapped))
                    throw new ScriptLineException(number, $"\"key\" needs a key name and seconds, as in \"key W 1.5\", not \"{rest}\"");
                return new ScriptCommand(number, verb, words[0], Seconds(number, words[1]), tapped);
            case ScriptVerb.Hold or ScriptVerb.Release:
                if (words.Length != 1 || !TryKey(words[0], out var held))
                    throw new ScriptLineException(number, $"\"{word}\" needs one key name, as in \"{word} W\", not \"{rest}\"");
                return new ScriptCommand(number, verb, words[0], Key: held);
            case ScriptVerb.Mouse:
                if (words.Length != 2 || !TryNumber(words[0], out float x) || !TryNumber(words[1], out float y))
                    throw new ScriptLineException(number, $"\"mouse\" needs a window pixel, as in \"mouse 640 360\", not \"{rest}\"");
                return new ScriptCommand(number, verb, rest, Point: new Vector2(x, y));
            case ScriptVerb.MouseDown or ScriptVerb.MouseUp:
                int button = words.Length == 1 ? Array.FindIndex(Buttons, b => b.Equals(words[0], StringComparison.OrdinalIgnoreCase)) : -1;
                if (button < 0) throw new ScriptLineException(number, $"\"{word}\" needs left, right or middle, not \"{rest}\"");
                return new ScriptCommand(number, verb, Buttons[button], Button: button);
            case ScriptVerb.Wheel:
                if (words.Length != 1 || !TryNumber(words[0], out float steps))
                    throw new ScriptLineException(number, $"\"wheel\" needs a number of steps, as in \"wheel -2\", not \"{rest}\"");
                return new ScriptCommand(number, verb, rest, steps);
            case ScriptVerb.Focus:
                // The window losing the keyboard to another one, and getting it back.
                if (words.Length != 1 || words[0].ToLowerInvariant() is not ("on" or "off"))
                    throw new ScriptLineException(number, $"\"focus\" needs on or off, not \"{rest}\"");
                return new ScriptCommand(number, verb, words[0].ToLowerInvariant(), words[0].Equals("on", StringComparison.OrdinalIgnoreCase) ? 1 : 0);
            case ScriptVerb.Seed or ScriptVerb.Quit:
                if (rest.Length > 0) throw new ScriptLineException(number, $"\"{word}\" takes nothing after it, not \"{rest}\"");
                return new ScriptCommand(number, verb, rest);
            case ScriptVerb.Window:
                if (WindowSize(rest) == null)
                    throw new ScriptLineException(number, $"\"window\" needs a width and a height in pixels, as in \"window 800 450\", not \"{rest}\"");
                return new ScriptCommand(number, verb, rest);
            case ScriptVerb.Screenshot or ScriptVerb.Dump:
                // A path is taken as written: it may hold blanks of its own.
                if (rest.Length == 0) throw new ScriptLineException(number, $"\"{word}\" needs a path");
                return new ScriptCommand(number, verb, rest);
            default:
                // Control names hold single blanks ("LevelClicked 7"), however the line spaced them.
                if (words.Length == 0) throw new ScriptLineException(number, $"\"{word}\" needs a control name");
                return new ScriptCommand(number, verb, string.Join(' ', words));
        }
    }

    /// <summary>The window size in a "window" command's argument ("800 450"), or null when it is not two positive whole numbers.</summary>
    public static (int Width, int Height)? WindowSize(string argument)
    {
        var parts = argument.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0)
            return (w, h);
        return null;
    }

    /// <summary>The word a script writes for <paramref name="verb"/> ("mouse-down").</summary>
    public static string WordOf(ScriptVerb verb) => Verbs.First(v => v.Value == verb).Key;

    private static bool TryKey(string name, out KeyCode key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && !int.TryParse(name, out _) && key != KeyCode.None;

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static float Seconds(int number, string text)
    {
        if (TryNumber(text, out float s) && s >= 0 && s <= MaxSeconds) return s;
        throw new ScriptLineException(number, $"\"{text}\" is not a number of seconds from 0 to {MaxSeconds:0} (a day)");
    }
}
