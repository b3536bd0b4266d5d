/*
 * Profiles a scene without a window and prints where its frame time and allocations go. It
 * prepares the level, adds optional animals and lets the scene settle before attaching a
 * FrameProfile to the host, so loading and spawning stay out of the figures. The measured loop
 * then steps at a fixed 1/60 s, and the tables are printed from the same profile.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

// Where a headless frame of a real scene goes, phase by phase, system by system and behaviour type by type.
// Usage: dotnet bench/SimProfile/bin/Release/net10.0/SimProfile.dll SCENE [LEVEL] [FRAMES] [EXTRA_ANIMALS] [TOP] [paused]
// The level's objective panel is closed first, so time runs (fixed steps, physics); "paused" leaves it open.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Arguments are positional, so setting a later one means giving all those before it; a number that
// does not parse ends the run with an exception.
string scene = args.Length > 0 ? args[0] : GamePlayScene.FreeModeName;
int level = args.Length > 1 ? int.Parse(args[1]) : 10;
int frames = args.Length > 2 ? int.Parse(args[2]) : 1200;
int animals = args.Length > 3 ? int.Parse(args[3]) : 0;
int top = args.Length > 4 ? int.Parse(args[4]) : 25;
bool paused = args.Length > 5 && args[5] == "paused";
const float FrameTime = 1f / 60f;

using var host = new EngineHost(new MemoryPrefsStore());
host.Watched = false;
HowlwoodScenes.RegisterAll(host.Scenes);
// The level and the free-mode mark must be set before LoadNow, since the gameplay scene goes by
// them when deciding what to play.
LevelController.SelectedLevel = level;
PlayerPrefs.SetInt("FreeMood", scene == GamePlayScene.FreeModeName ? 1 : 0);
host.Scenes.LoadNow(scene);
host.Step(FrameTime);
if (!paused) Controls.Click("MyObjective_Off");
SpawnAround(animals);
// About 120 unprofiled frames, so the work that follows spawning is mostly over before measuring.
host.RunFor(2f, FrameTime);

var profile = new FrameProfile();
host.Profile = profile;
// Counts this thread's allocations only, while the collection count covers the whole process and
// includes collections of older generations, which also collect generation 0.
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
int collectionsBefore = GC.CollectionCount(0);
var clock = Stopwatch.StartNew();
for (int f = 0; f < frames; f++) host.Step(FrameTime);
double msPerFrame = clock.Elapsed.TotalMilliseconds / frames;
double kbPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / 1024.0 / frames;
int collections = GC.CollectionCount(0) - collectionsBefore;

Console.WriteLine($"{scene} level {level}, {animals} extra animals, {host.Objects.Count} objects, {EngineObject.FindObjectsOfType<Collider>().Length} colliders ({EngineObject.FindObjectsOfType<Collider>().Count(c => c.IsTrigger)} triggers), time scale {host.Time.TimeScale}: {msPerFrame:F3} ms per frame (profiled), {kbPerFrame:F1} KB allocated per frame, {collections} collections");
var phases = profile.Phases.ToList();
Console.WriteLine("| phase | ms per frame |\n|---|---:|");
// A colon in the name marks a single system or behaviour type; names without one are whole phases
// and keep the profile's order. The detailed rows are sorted by cost below and cut to the
// requested count.
foreach (var (phase, ms) in phases.Where(p => !p.Phase.Contains(':')))
    Console.WriteLine($"| {phase} | {ms:F3} |");
Console.WriteLine($"\n| top {top} systems and behaviour types | ms per frame |\n|---|---:|");
foreach (var (phase, ms) in phases.Where(p => p.Phase.Contains(':')).OrderByDescending(p => p.MsPerFrame).Take(top))
    Console.WriteLine($"| {phase} | {ms:F3} |");
Console.WriteLine("\n| allocating phases | bytes per frame |\n|---|---:|");
foreach (var (phase, bytes) in profile.Allocations.OrderByDescending(p => p.BytesPerFrame))
    Console.WriteLine($"| {phase} | {bytes:F0} |");
return 0;

// Animals of kinds that do not hunt the wolf, on dry ground round it, so the run is not cut short.
static void SpawnAround(int count)
{
    AnimalKind[] kinds = [AnimalKind.Deer, AnimalKind.Zebra, AnimalKind.Boar, AnimalKind.Buffalo];
    var random = new Random(800);
    var parent = new GameObject("Profile Animals").Transform;
    var wolf = GameObject.FindWithTag("Player")?.Transform.Position ?? Vector3.Zero;
    // Only an accepted spot advances i, so wet ground or a place too near the rim costs another
    // draw, not an animal. The fixed seed repeats the same draws on each run.
    for (int i = 0; i < count;)
    {
        // The distance runs from 6 to 45 units, and the square root pushes spots outward, where
        // the ring has more area: a draw of 0.25 gives 25.5 rather than 15.75.
        float angle = random.NextSingle() * MathF.Tau, r = 6f + 39f * MathF.Sqrt(random.NextSingle());
        var p = new Vector2(wolf.X + MathF.Cos(angle) * r, wolf.Z + MathF.Sin(angle) * r);
        if (!JungleTerrain.IsDry(p.X, p.Y) || !JungleTerrain.InsideRim(p, 4f)) continue;
        AnimalFactory.Spawn(kinds[i % kinds.Length], parent, JungleTerrain.Ground(p), random.NextSingle() * 360f).SetHome(JungleTerrain.Ground(p));
        i++;
    }
}
