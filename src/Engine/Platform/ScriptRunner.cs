namespace Howlwood.Engine;

/// <summary>Where a play script stands after a call to <see cref="ScriptRunner.BeforeFrame"/>.</summary>
public enum ScriptState { Running, Finished, Failed }

/// <summary>
/// Plays a parsed script against a host, one frame at a time at a fixed 1/60 s. Commands that take no time
/// (click, dump, …) run back to back before the frame; wait, frames and key let frames pass.
/// </summary>
public sealed class ScriptRunner : IFrameDriver
{
    public const float FrameTime = 1f / 60f;

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly Func<string, bool> _screenshot;
    private readonly Action<string> _dump;
    private int _next;
    private int _framesLeft;
    private KeyCode? _heldKey;

    /// <param name="screenshot">Asks for the next frame to be saved; false when there is no window to save.</param>
    /// <param name="dump">Writes the game's state to a path.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Func<string, bool> screenshot, Action<string> dump)
    {
        _commands = commands;
        _screenshot = screenshot;
        _dump = dump;
    }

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
        ReleaseKey(host);

        while (_next < _commands.Count && State == ScriptState.Running)
        {
            var command = _commands[_next++];
            try
            {
                if (Execute(host, command)) return State;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(command, e.Message);
            }
        }
        if (State == ScriptState.Running) State = ScriptState.Finished;
        return State;
    }

    // True when the command lets frames pass before the next one.
    private bool Execute(EngineHost host, ScriptCommand command)
    {
        switch (command.Verb)
        {
            case ScriptVerb.Wait:
                return LetFramesPass(Frames(command.Number));
            case ScriptVerb.Frames:
                return LetFramesPass((int)command.Number);
            case ScriptVerb.Key:
                host.Input.InjectedKeys.Add(command.Key);
                _heldKey = command.Key;
                return LetFramesPass(Math.Max(1, Frames(command.Number)));
            case ScriptVerb.Click:
                if (Pressable(command)) Controls.Click(command.Argument);
                return false;
            case ScriptVerb.Down:
                if (Pressable(command)) Controls.Down(command.Argument);
                return false;
            case ScriptVerb.Up:
                if (!Controls.Up(command.Argument)) Fail(command, $"control \"{command.Argument}\" is not held down");
                return false;
            case ScriptVerb.Screenshot:
                // The picture is taken as the next frame is drawn: let that frame pass before anything else changes it.
                if (_screenshot(command.Argument)) return LetFramesPass(1);
                host.Log.Write($"script line {command.Line}: no window, screenshot {command.Argument} skipped");
                return false;
            case ScriptVerb.Dump:
                _dump(command.Argument);
                return false;
            case ScriptVerb.Window:
                // A window of that size; the window host applies it before the next frame is drawn.
                var (width, height) = Script.WindowSize(command.Argument).Value;
                Screen.SetResolution(width, height, false);
                return false;
            default:
                State = ScriptState.Finished;
                return true;
        }
    }

    private bool LetFramesPass(int frames)
    {
        if (frames <= 0) return false;
        _framesLeft = frames - 1;
        return true;
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / FrameTime);

    private bool Pressable(ScriptCommand command)
    {
        var why = Controls.WhyNot(command.Argument);
        if (why != null) Fail(command, why);
        return why == null;
    }

    private void ReleaseKey(EngineHost host)
    {
        if (_heldKey is { } key) host.Input.InjectedKeys.Remove(key);
        _heldKey = null;
    }

    private void Fail(ScriptCommand command, string why)
    {
        State = ScriptState.Failed;
        Error = $"script line {command.Line} ({command.Verb.ToString().ToLowerInvariant()} {command.Argument}): {why}";
    }
}
