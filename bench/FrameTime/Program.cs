using System.Diagnostics;
using System.Globalization;
using Howlwood.Bench;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;
using Howlwood.Game;
using Howlwood.World;

// Frame-time run: steps a real scene at 1/60 s and reports how long each frame took to simulate and draw.
// Usage: dotnet run -c Release --project bench/FrameTime -- --scene NAME [--level N] [--frames N] [--headless] [--animals 50,200,800]
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"FrameTime: {e.Message}. Try --help.");
    return 1;
}
if (options.ShowHelp)
{
    Console.WriteLine(BenchOptions.Help);
    return 0;
}

using var host = new EngineHost(new MemoryPrefsStore());
HowlwoodScenes.RegisterAll(host.Scenes);
if (!host.Scenes.Exists(options.Scene))
{
    Console.Error.WriteLine($"FrameTime: there is no scene \"{options.Scene}\". Scenes: {string.Join(", ", host.Scenes.Names.Order())}.");
    return 1;
}
if (options.Level > 0) LevelController.SelectedLevel = options.Level;
// The menu's free-mode button leaves this mark; without it the gameplay scene plays the selected story level.
PlayerPrefs.SetInt("FreeMood", options.Scene == GamePlayScene.FreeModeName ? 1 : 0);

bool headless = options.Headless;
if (!headless && !Display.IsAvailable(out var reason))
{
    Console.WriteLine($"No display ({reason}): measuring the simulation only.");
    headless = true;
}
host.Watched = !headless;
// The figures are for a 1280×720 window, whatever the monitor or an earlier run would choose. The scene loads as
// the game loads its first one: in a window, while the window opens.
using var window = headless ? null : WindowHost.OpenLoading(host, options.Scene, new WindowPlacement(0, 0, 1280, 720, FullScreen: false));
if (window == null) host.Scenes.LoadNow(options.Scene);
bool counting = window?.CountDrawCalls() ?? false;
host.Step(FrameSampler.FrameTime);
double startUpMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

// A level is measured as it is played: objective panel closed, the wolf walking.
var play = new PlayStart(host);
bool playing = host.Scenes.ActiveScene?.Name is GamePlayScene.Name or GamePlayScene.FreeModeName;
bool objectiveClosed = playing && play.CloseObjective();
var sampler = new FrameSampler(host, playing ? play.Walk : () => { }, window);
string where = headless ? "headless" : "window 1280x720";
Console.WriteLine($"scene {host.Scenes.ActiveScene?.Name}{(options.Level > 0 ? $" level {options.Level}" : "")}, {options.Frames} frames, {where}"
    + (objectiveClosed ? ", objective closed" : "") + (playing ? ", the wolf walking" : ""));
Console.WriteLine($"start-up to first frame {startUpMs:F0} ms");
Console.WriteLine();
Console.WriteLine("| animals added | median ms | p99 ms | frames/s | game s per wall s | simulate ms | draw ms | mesh draws | triangles | draw calls | batch flushes | bytes allocated per frame | peak MB |");
Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
var extra = options.Animals.Length > 0 ? new ExtraAnimals() : null;
foreach (int count in (int[])[0, .. options.Animals])
{
    extra?.GrowTo(count);
    var f = sampler.Measure(options.Frames);
    Console.WriteLine($"| {count} | {f.Median:F2} | {f.P99:F2} | {f.FramesPerSecond:F0} | {f.GameSecondsPerWallSecond:F1} | {f.SimulateMedian:F2} | {f.DrawMedian:F2} "
        + $"| {Figure(window?.Stats.MeshDraws)} | {Figure(window?.Stats.Triangles)} | {(counting ? $"{f.DrawCallsPerFrame:F1}" : "-")} | {(counting ? $"{f.FlushesPerFrame:F1}" : "-")} "
        + $"| {f.AllocatedBytesPerFrame:F1} | {PeakMemoryMb():F0} |");
}
return 0;

static string Figure(int? value) => value?.ToString() ?? "-";

// The kernel's high-water mark of the resident set, which is what a player's machine has to give.
static double PeakMemoryMb()
{
    var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
    return line == null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
}
