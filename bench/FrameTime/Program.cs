using System.Diagnostics;
using System.Globalization;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;
using Howlwood.Game;
using Howlwood.World;

// Frame-time run: steps a real scene at 1/60 s and reports how long each frame took to simulate and draw.
// Usage: dotnet run -c Release --project bench/FrameTime -- --scene NAME [--level N] [--frames N] [--headless]
string scene = "MainMenu";
int frames = 600, level = 0;
bool headless = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scene": scene = args[++i]; break;
        case "--level": level = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--headless": headless = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 1;
    }
}

using var host = new EngineHost(new MemoryPrefsStore());
host.Log.WriteToConsole = false;
HowlwoodScenes.RegisterAll(host.Scenes);
if (level > 0) LevelController.SelectedLevel = level;
if (!headless && !Display.IsAvailable(out var reason))
{
    Console.WriteLine($"No display ({reason}): measuring the simulation only.");
    headless = true;
}
using var window = headless ? null : WindowHost.Open(host);
host.Scenes.LoadNow(scene);

host.Step(1f / 60f);
double startUpMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

const int warmUp = 60;
var times = new double[frames];
var clock = new Stopwatch();
for (int f = -warmUp; f < frames; f++)
{
    clock.Restart();
    host.Step(1f / 60f);
    if (f >= 0) times[f] = clock.Elapsed.TotalMilliseconds;
}
Array.Sort(times);
double median = times[frames / 2], p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))], mean = times.Average();
Console.WriteLine($"scene {host.Scenes.ActiveScene?.Name}{(level > 0 ? $" level {level}" : "")}, {frames} frames, {(headless ? "headless" : "window")}");
Console.WriteLine($"median {median:F2} ms, p99 {p99:F2} ms, {1000 / mean:F0} frames/s, {1000 / mean / 60:F1} game s per wall s");
Console.WriteLine($"start-up to first frame {startUpMs:F0} ms, peak memory {PeakMemoryMb():F0} MB");
return 0;

// The kernel's high-water mark of the resident set, which is what a player's machine has to give.
static double PeakMemoryMb()
{
    var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
    return line == null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
}
