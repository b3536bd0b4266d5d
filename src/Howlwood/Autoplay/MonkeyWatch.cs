using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

namespace Howlwood.Autoplay;

/// <summary>
/// The invariants of a monkey run: no exception escapes a component, leaving a level never leaves the menus
/// frozen, counters never go negative, nothing of a left scene lives on, the managed heap stays flat, nothing
/// with a collider sinks more than 2 units into the ground and the view is never inside a solid.
/// </summary>
public sealed class MonkeyWatch
{
    // Heap that a run may gain over its first half before it counts as a leak: caches and pools settle early.
    private const long HeapSlackBytes = 48L << 20;

    private const float DeepestSink = 2f;
    private const float LensRadius = 0.05f;

    private readonly List<long> _heapAtEntry = new();
    private EngineHost _subscribed;
    private string _exception;
    private Scene _scene;
    private bool _forced;

    public int SceneEntries { get; private set; }

    public int Actions { get; set; }

    /// <summary>The next scene change is the monkey's own, not the game's.</summary>
    public void ForcedVisit() => _forced = true;

    /// <summary>The first invariant that is broken now, or null.</summary>
    public string Check(EngineHost host)
    {
        if (_subscribed != host)
        {
            _subscribed = host;
            host.Log.LineWritten += line => _exception ??= line.StartsWith("Exception in", StringComparison.Ordinal) ? line : null;
        }
        if (_exception != null) return $"an exception escaped: {_exception.Split('\n')[0]}";
        if (LevelHandler_.totalKilledAnimals < 0 || LevelHandler_.totalEatedAnimals < 0)
            return $"a level counter went negative ({LevelHandler_.totalKilledAnimals} killed, {LevelHandler_.totalEatedAnimals} eaten)";
        if (host.Prefs.GetInt(SaveKeys.TotalStars) < 0) return $"the star balance went negative ({host.Prefs.GetInt(SaveKeys.TotalStars)})";

        var scene = host.Scenes.ActiveScene;
        // A scene just entered has not had a frame yet: its views and bodies are not placed until then.
        if (scene == _scene)
        {
            var ground = EngineObject.FindObjectOfType<TerrainCollider>()?.HeightField;
            return Sunk(ground) ?? ViewInSolid(ground);
        }
        if (host.ConstructionScene != scene) return null;
        _scene = scene;
        bool forced = _forced;
        _forced = false;
        SceneEntries++;
        return (forced ? null : FrozenMenu(host, scene)) ?? Leaks(host, scene) ?? HeapGrowth();
    }

    private static string Sunk(HeightField ground)
    {
        if (ground == null) return null;
        foreach (var c in EngineObject.FindObjectsOfType<Collider>())
        {
            var p = c.Transform.Position;
            if (c is TerrainCollider || !c.IsLive || !ground.Contains(p.X, p.Z)) continue;
            float depth = ground.SampleHeight(p.X, p.Z) - p.Y;
            if (depth > DeepestSink) return $"\"{c.GameObject.Name}\" is {depth:F1} below the ground at {Show(p)}";
        }
        return null;
    }

    // What a view keeps clear of: every solid but the wolf it follows, the animals and the ground, which is tested by height.
    private static string ViewInSolid(HeightField ground)
    {
        var view = Camera.Current;
        if (view == null) return null;
        var eye = view.Transform.Position;
        if (ground != null && ground.Contains(eye.X, eye.Z) && eye.Y < ground.SampleHeight(eye.X, eye.Z))
            return $"the view \"{view.GameObject.Name}\" is under the ground at {Show(eye)}";
        if (!Physics.CheckSphere(eye, LensRadius, WolfView.SolidLayers, QueryTriggerInteraction.Ignore)) return null;
        var inside = Physics.OverlapSphere(eye, LensRadius, WolfView.SolidLayers, QueryTriggerInteraction.Ignore)
            .FirstOrDefault(c => !c.Transform.Root.GameObject.CompareTag("Player"));
        return inside != null ? $"the view \"{view.GameObject.Name}\" is inside \"{inside.GameObject.Name}\" at {Show(eye)}" : null;
    }

    private static string Show(Vector3 p) => FormattableString.Invariant($"({p.X:F1}, {p.Y:F1}, {p.Z:F1})");

    private static string FrozenMenu(EngineHost host, Scene scene) =>
        !scene.Name.StartsWith("GamePlay", StringComparison.Ordinal) && host.Time.TimeScale != 1f
            ? $"\"{scene.Name}\" was entered with the time scale at {host.Time.TimeScale}"
            : null;

    private string Leaks(EngineHost host, Scene scene)
    {
        var stray = host.Objects.FirstOrDefault(o => o && o.Scene != scene && o.Scene != host.PersistentScene);
        if (stray != null) return $"\"{stray.Name}\" of scene \"{stray.Scene?.Name}\" outlived it into \"{scene.Name}\"";

        var twin = host.Objects.Where(o => o && o.Scene == host.PersistentScene && o.Transform.Parent == null)
            .GroupBy(o => o.Name).FirstOrDefault(g => g.Count() > 1);
        return twin != null ? $"{twin.Count()} objects named \"{twin.Key}\" are kept across scenes" : null;
    }

    private string HeapGrowth()
    {
        _heapAtEntry.Add(GC.GetTotalMemory(forceFullCollection: true));
        int half = _heapAtEntry.Count / 2;
        if (half < 4) return null;
        long early = _heapAtEntry.Take(half).Max(), late = _heapAtEntry.Skip(half).Max();
        return late > early + early / 4 + HeapSlackBytes
            ? $"the heap grew from {early >> 20} MB to {late >> 20} MB over the run"
            : null;
    }
}
