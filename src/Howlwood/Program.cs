using System.Security.Cryptography;
using Howlwood;
using Howlwood.Autoplay;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;
using Howlwood.Game;
using Howlwood.World;

LaunchOptions options;
IReadOnlyList<ScriptCommand> commands = null;
try
{
    options = LaunchOptions.Parse(args);
    if (options.Script != null && !options.ScriptFromStdin) commands = Script.Parse(File.ReadAllText(options.Script));
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Howlwood: {e.Message}. Try --help.");
    return 1;
}
catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Howlwood: {e.Message}");
    return 3;
}
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Help);
    return 0;
}
string prefsPath;
try
{
    prefsPath = SqlitePrefsStore.CheckPath(options.Prefs ?? PrefsLocation.DefaultPath());
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Howlwood: {e.Message}. Choose another file with --prefs PATH.");
    return 1;
}
if (!options.Headless && !Display.IsAvailable(out var reason))
{
    Console.Error.WriteLine($"Howlwood needs a graphical display ({reason}). To run without a window, start it with --headless.");
    return 2;
}

// Listening from the start: a stop that comes while the game loads still ends with a clean close.
using var signals = new StopSignals();
// The log goes to its file; the terminal carries only what was asked for, unless --verbose.
var log = new LogSink { Echo = options.Verbose ? Console.Error : null };
var logPath = Path.Combine(Path.GetDirectoryName(prefsPath)!, "howlwood.log");
log.OpenFile(logPath);
if (!log.HasFile && !options.Verbose) Console.Error.WriteLine($"Howlwood: the log {logPath} cannot be written; --verbose shows it here.");
int seed = options.ChooseSeed(() => RandomNumberGenerator.GetInt32(int.MaxValue));
log.Write($"Seed {seed} (replay with --seed {seed})");
var prefs = SqlitePrefsStore.Open(prefsPath, log.Write, SavedKeyRules.All);
// The player hears of it here in one line, and on screen from the banner.
if (prefs.SaveProblem != null) Console.Error.WriteLine($"Howlwood: progress cannot be saved to {prefsPath}: {prefs.SaveProblem}. Playing on without saving.");
using var host = new EngineHost(prefs, log, seed);
if (options.Headless || options.Unattended) host.Application.UrlOpener = new LoggedUrlOpener();
// The sky starts at the device's hour; a run that must replay starts every time on the same summer morning.
if (!options.PersonPlays) host.Application.Clock = new StoppedClock(new DateTime(2026, 6, 21, 10, 0, 0));
// Nobody sees a headless run, so the host skips the work that only shows.
host.Watched = !options.Headless;
HowlwoodScenes.RegisterAll(host.Scenes);
KeyBindings.Read();

var scene = options.Scene ?? HowlwoodScenes.First;
if (!host.Scenes.Exists(scene))
{
    Console.Error.WriteLine($"Howlwood: there is no scene \"{scene}\". Scenes: {string.Join(", ", host.Scenes.Names.Order())}.");
    return 1;
}
if (options.Level is int level) LevelController.SelectedLevel = level;
// Opening a gameplay scene by name stands in for the menu button that would have marked free mode or a story level.
if (scene is GamePlayScene.Name or GamePlayScene.FreeModeName) host.Prefs.SetInt(SaveKeys.FreeMood, scene == GamePlayScene.FreeModeName ? 1 : 0);

var gameAssemblies = new[] { typeof(LevelController).Assembly, typeof(HowlwoodScenes).Assembly };
// In a window the first scene is built while the window opens.
WindowHost window = options.Headless ? null : WindowHost.OpenLoading(host, scene);
if (window == null) host.Scenes.LoadNow(scene);
if (window != null)
{
    ShareDialog.WriteClipboard = text => Raylib_cs.Raylib.SetClipboardText(text);
    window.FollowsFocus = !options.Unattended;
    Display.OnLost(() =>
    {
        // Called from inside the frame's drawing: the frame's rules have run, so its writes are whole.
        log.Write("Howlwood stopped: the display was lost.");
        Console.Error.WriteLine("Howlwood: the display was lost during play, so the game has stopped.");
        host.Dispose();
        Environment.Exit(DisplayLost);
    });
}
using (window)
{
    IFrameDriver driver = commands != null ? ScriptRunner.FromCommands(commands, Console.Out, window, gameAssemblies)
        : options.ScriptFromStdin ? ScriptRunner.Lockstep(signals.Interrupting(Console.In), Console.Out, window, gameAssemblies)
        : options.MonkeySeconds is int seconds ? new MonkeyRun(host.Scenes.Names, seconds, seed)
        : options.Autoplay ? new AutoplayRun(Console.WriteLine)
        : null;
    var session = new Session(host, options, driver, window, signals);

    DesktopServices.Install(options.ShowFramesPerSecond);
    while (window == null || !window.CloseRequested)
    {
        if (session.BeforeFrame() is int exitCode)
        {
            if (exitCode == 0 && driver is MonkeyRun monkey) Console.WriteLine(monkey.Summary);
            return exitCode;
        }
        host.Step(options.FixedFrameTime || window == null ? ScriptRunner.FrameTime : window.LastFrameSeconds);
    }
    log.Write("Howlwood stopped: the window was closed.");
}
return 0;

partial class Program
{
    /// <summary>The exit code of a game whose display went away during play.</summary>
    private const int DisplayLost = 4;
}
