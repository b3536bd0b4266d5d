using Howlwood.Engine;
using Howlwood.Game;

namespace Howlwood.Autoplay;

/// <summary>
/// The invariants of a monkey run: no exception escapes a component, leaving a level never leaves the menus
/// frozen, counters never go negative, nothing of a left scene lives on and the managed heap stays flat.
/// </summary>
public sealed class MonkeyWatch
{
    // Heap that a run may gain over its first half before it counts as a leak: caches and pools settle early.
    private const long HeapSlackBytes = 48L << 20;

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
        if (scene == _scene || host.ConstructionScene != scene) return null;
        _scene = scene;
        bool forced = _forced;
        _forced = false;
        SceneEntries++;
        return (forced ? null : FrozenMenu(host, scene)) ?? Leaks(host, scene) ?? HeapGrowth();
    }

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
