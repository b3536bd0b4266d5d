using System.Diagnostics;
using System.Globalization;
using Howlwood.Bench;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;

// Chase bench: can a player with human limits run down each kind of animal? Every (level, seed) pair chases the
// nearest animal of each kind on the level; the pairs are shared out over worker processes, since the game's
// class-wide state allows one level per process at a time.
// Usage: dotnet run -c Release --project bench/ChaseBench -- [--seeds 20] [--levels 2,4,6] [--workers 2]
//        ... -- --show LEVEL:SEED:KIND [--shots DIR]   plays one chase in the window (and photographs it)
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

if (args.Length >= 1 && args[0] == "--worker")
{
    foreach (var pair in args.Skip(1))
    {
        var (level, seed) = ParsePair(pair);
        foreach (var kind in ChaseCase.Kinds(level)) Console.WriteLine(ChaseCase.Run(level, seed, kind).ToLine());
    }
    return 0;
}

if (args.Length >= 2 && args[0] == "--show") return Show(args[1], args.Length >= 4 && args[2] == "--shots" ? args[3] : null);

int seeds = 20, workers = 2;
int[] levels = [2, 4, 6];
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seeds" when i + 1 < args.Length: seeds = int.Parse(args[++i]); break;
        case "--workers" when i + 1 < args.Length: workers = Math.Max(1, int.Parse(args[++i])); break;
        case "--levels" when i + 1 < args.Length: levels = [.. args[++i].Split(',').Select(int.Parse)]; break;
        case "--help":
            Console.WriteLine("ChaseBench [--seeds N] [--levels 2,4,6] [--workers N]: a pilot with human limits chases the nearest animal");
            Console.WriteLine("of each kind from 25 m; per kind, the share caught within 90 s of game time and the median times.");
            Console.WriteLine("ChaseBench --show LEVEL:SEED:KIND [--shots DIR]: plays that one chase in the window, photographing it into DIR.");
            return 0;
        default:
            Console.Error.WriteLine($"ChaseBench: unknown option {args[i]}. Try --help.");
            return 1;
    }
}

var pairs = levels.SelectMany(l => Enumerable.Range(1, seeds).Select(s => $"{l}:{s}")).ToArray();
var clock = Stopwatch.StartNew();
var results = new List<ChaseResult>();
var shares = Enumerable.Range(0, workers).Select(w => pairs.Where((_, i) => i % workers == w).ToArray()).Where(s => s.Length > 0);
var runs = shares.Select(share => Task.Run(() => RunWorker(share))).ToArray();
foreach (var run in runs) results.AddRange(await run);
clock.Stop();

Console.WriteLine($"Chases from {ChaseCase.StartDistance:0} m on levels {string.Join(", ", levels)}, seeds 1 to {seeds}; "
    + $"a decision every {ChasePilot.DecideEvery:0.0} s, sight {PilotEyes.SightRange:0} m; {clock.Elapsed.TotalSeconds:0} s of wall time.");
Console.WriteLine();
Console.WriteLine(ChaseTable.Markdown(results));
Console.WriteLine();
Console.WriteLine(ChaseTable.Verdict(results));
var missed = results.Where(r => r.Kill == null).Select(r => $"{r.Kind} on level {r.Level}, seed {r.Seed}").ToArray();
if (missed.Length > 0) Console.WriteLine($"Not caught: {string.Join("; ", missed)}.");
return 0;

static int Show(string which, string shots)
{
    var parts = which.Split(':');
    if (parts.Length != 3)
    {
        Console.Error.WriteLine("ChaseBench: --show LEVEL:SEED:KIND, for example 2:1:Deer.");
        return 1;
    }
    if (!Display.IsAvailable(out var reason))
    {
        Console.Error.WriteLine($"ChaseBench: no display ({reason}).");
        return 2;
    }
    using var host = new EngineHost(new MemoryPrefsStore(), seed: int.Parse(parts[1]));
    using var window = WindowHost.Open(host);
    var watch = shots != null ? new ChaseShots(window, shots) : null;
    Console.WriteLine(ChaseCase.Run(host, int.Parse(parts[0]), int.Parse(parts[1]), parts[2], watch).ToLine());
    // A moment more, to draw the last photograph asked for and to see the catch.
    host.RunFor(1f);
    return 0;
}

static (int Level, int Seed) ParsePair(string text)
{
    var parts = text.Split(':');
    return (int.Parse(parts[0]), int.Parse(parts[1]));
}

// One child process per share; it prints one line per chase.
static List<ChaseResult> RunWorker(string[] share)
{
    var self = typeof(ChaseCase).Assembly.Location;
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    foreach (var a in (string[])[self, "--worker", .. share]) start.ArgumentList.Add(a);
    using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start a worker");
    var lines = new List<ChaseResult>();
    while (child.StandardOutput.ReadLine() is { } line)
        if (line.Split('\t').Length == 5) lines.Add(ChaseResult.Parse(line));
    child.WaitForExit();
    if (child.ExitCode != 0) throw new InvalidOperationException($"a worker failed (exit {child.ExitCode}) on {string.Join(" ", share)}");
    return lines;
}
