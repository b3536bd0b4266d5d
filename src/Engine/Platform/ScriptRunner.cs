using System.Reflection;

namespace Howlwood.Engine;

/// <summary>Where a play script stands after a call to <see cref="ScriptRunner.BeforeFrame"/>.</summary>
public enum ScriptState
{
    /// <summary>Commands are left.</summary>
    Running,

    /// <summary>Every command was carried out, or the script quit.</summary>
    Finished,

    /// <summary>A command could not be carried out.</summary>
    Failed,
}

/// <summary>
/// Plays a script against a host, one frame at a time at a fixed 1/60 s. Commands that take no time (click,
/// dump, …) run back to back before the frame; wait, frames, key and screenshot let frames pass. A script file is
/// parsed whole and stops at the first line that cannot be carried out. In lockstep a program feeds the commands
/// one line at a time: no frame runs between them except those a command asks for, and each command is answered
/// with one line, "ok" or "error: REASON", once its frames have passed.
/// </summary>
public sealed class ScriptRunner : IFrameDriver
{
    /// <summary>The fixed frame time a script steps at.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly IEnumerator<ScriptCommand> _file;
    private readonly TextReader _input;
    private readonly TextWriter _output;
    private readonly IScreenCapture _capture;
    private readonly Assembly[] _dumpAssemblies;
    private readonly HashSet<KeyCode> _heldKeys = new();
    private int _framesLeft, _linesRead;
    private KeyCode? _tappedKey;
    private ScriptCommand _passing;

    private ScriptRunner(IEnumerator<ScriptCommand> file, TextReader input, TextWriter output, IScreenCapture capture,
        IEnumerable<Assembly> dumpAssemblies)
    {
        _file = file;
        _input = input;
        _output = output;
        _capture = capture;
        _dumpAssemblies = dumpAssemblies.ToArray();
    }

    /// <summary>Plays a parsed script file.</summary>
    /// <param name="commands">The script's steps, played in order.</param>
    /// <param name="output">Where <c>seed</c> and <c>dump -</c> write their line.</param>
    /// <param name="capture">Saves frames; null when there is no window.</param>
    /// <param name="dumpAssemblies">Assemblies whose classes' public static fields a dump shows.</param>
    public static ScriptRunner FromCommands(IReadOnlyList<ScriptCommand> commands, TextWriter output, IScreenCapture capture,
        IEnumerable<Assembly> dumpAssemblies) => new(commands.GetEnumerator(), null, output, capture, dumpAssemblies);

    /// <summary>Reads commands from <paramref name="input"/> as they are needed and answers each on <paramref name="output"/>.</summary>
    public static ScriptRunner Lockstep(TextReader input, TextWriter output, IScreenCapture capture, IEnumerable<Assembly> dumpAssemblies)
        => new(null, input, output, capture, dumpAssemblies);

    private bool IsLockstep => _input != null;

    /// <summary>Where the script stands.</summary>
    public ScriptState State { get; private set; }

    /// <summary>Why the script stopped, naming its line; null unless it failed.</summary>
    public string Error { get; private set; }

    /// <summary>Runs the commands due before the next frame; the caller steps the host while Running.</summary>
    public ScriptState BeforeFrame(EngineHost host)
    {
        if (State != ScriptState.Running) return State;
        if (_framesLeft > 0)
        {
            _framesLeft--;
            return State;
        }
        if (_passing != null) Answer(_passing, FinishPassing(host));
        _passing = null;

        while (State == ScriptState.Running)
        {
            var command = Next();
            if (command == null)
            {
                State = ScriptState.Finished;
                break;
            }
            string failure = null;
            try
            {
                if (Execute(host, command))
                {
                    _passing = command;
                    return State;
                }
            }
            catch (CommandFailed e) { failure = e.Message; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failure = e.Message; }
            Answer(command, failure);
            if (command.Verb == ScriptVerb.Quit) State = ScriptState.Finished;
        }
        return State;
    }

    // The next command; in lockstep a line that cannot be understood is answered and the next one read.
    private ScriptCommand Next()
    {
        if (!IsLockstep) return _file.MoveNext() ? _file.Current : null;
        while (_input.ReadLine() is { } line)
        {
            try
            {
                if (Script.ParseLine(++_linesRead, line) is { } command) return command;
            }
            catch (ScriptLineException e) { Reply($"error: {e.Reason}"); }
        }
        return null;
    }

    // True when the command lets frames pass before it is answered and the next one runs.
    private bool Execute(EngineHost host, ScriptCommand command)
    {
        var input = host.Input;
        switch (command.Verb)
        {
            case ScriptVerb.Wait:
                return LetFramesPass(Frames(command.Number));
            case ScriptVerb.Frames:
                return LetFramesPass((int)command.Number);
            case ScriptVerb.Key:
                input.InjectedKeys.Add(command.Key);
                _tappedKey = command.Key;
                return LetFramesPass(Math.Max(1, Frames(command.Number)));
            case ScriptVerb.Hold:
                _heldKeys.Add(command.Key);
                input.InjectedKeys.Add(command.Key);
                return false;
            case ScriptVerb.Release:
                if (!_heldKeys.Remove(command.Key)) throw new CommandFailed($"key {command.Argument} is not held");
                input.InjectedKeys.Remove(command.Key);
                return false;
            case ScriptVerb.Mouse:
                input.InjectedPointer = command.Point;
                return false;
            case ScriptVerb.MouseDown:
                input.InjectedPointerButtons[command.Button] = true;
                return false;
            case ScriptVerb.MouseUp:
                if (!input.InjectedPointerButtons[command.Button]) throw new CommandFailed($"the {command.Argument} button is not down");
                input.InjectedPointerButtons[command.Button] = false;
                return false;
            case ScriptVerb.Wheel:
                input.InjectedWheel += command.Number;
                return false;
            case ScriptVerb.Focus:
                host.Application.Focused = command.Number != 0;
                return false;
            case ScriptVerb.Seed:
                _output.WriteLine($"seed {host.Random.Seed}");
                return false;
            case ScriptVerb.Click:
                Pressable(command);
                Controls.Click(command.Argument);
                return false;
            case ScriptVerb.Down:
                Pressable(command);
                Controls.Down(command.Argument);
                return false;
            case ScriptVerb.Up:
                if (!Controls.Up(command.Argument)) throw new CommandFailed($"control \"{command.Argument}\" is not held down");
                return false;
            case ScriptVerb.Screenshot:
                return Screenshot(host, command);
            case ScriptVerb.Dump:
                if (command.Argument == "-") _output.WriteLine(StateDump.ToJsonLine(host, _dumpAssemblies));
                else StateDump.Write(host, command.Argument, _dumpAssemblies);
                return false;
            case ScriptVerb.Window:
                // A window of that size; the window host applies it before the next frame is drawn.
                var (width, height) = Script.WindowSize(command.Argument).Value;
                Screen.SetResolution(width, height, false);
                return false;
            default:
                return false;
        }
    }

    private bool Screenshot(EngineHost host, ScriptCommand command)
    {
        if (_capture == null)
        {
            // A file script runs with and without a window alike; a program in lockstep asked for a picture it will not get.
            if (IsLockstep) throw new CommandFailed("there is no window to take a screenshot of (the game runs headless)");
            host.Log.Write($"script line {command.Line}: no window, screenshot {command.Argument} skipped");
            return false;
        }
        // The picture is taken as the next frame is drawn: let that frame pass before anything else changes it.
        _capture.Request(command.Argument);
        return LetFramesPass(1);
    }

    // Ends the command whose frames have passed; returns why it failed, if it did.
    private string FinishPassing(EngineHost host)
    {
        if (_tappedKey is { } key && !_heldKeys.Contains(key)) host.Input.InjectedKeys.Remove(key);
        _tappedKey = null;
        return _passing.Verb == ScriptVerb.Screenshot ? _capture.Failure : null;
    }

    private void Answer(ScriptCommand command, string failure)
    {
        if (IsLockstep) Reply(failure == null ? "ok" : $"error: {failure}");
        else if (failure != null)
        {
            State = ScriptState.Failed;
            Error = $"script line {command.Line} ({Script.WordOf(command.Verb)} {command.Argument}): {failure}";
        }
    }

    private void Reply(string line)
    {
        _output.WriteLine(line);
        _output.Flush();
    }

    private bool LetFramesPass(int frames)
    {
        if (frames <= 0) return false;
        _framesLeft = frames - 1;
        return true;
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / FrameTime);

    private static void Pressable(ScriptCommand command)
    {
        if (Controls.WhyNot(command.Argument) is { } why) throw new CommandFailed(why);
    }

    private sealed class CommandFailed(string why) : Exception(why);
}
