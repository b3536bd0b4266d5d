using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Keeps each scene's baked grid and the agents and obstacles of the host. A grid belongs to the scene
/// it was baked for and goes when that scene is unloaded.
/// </summary>
public sealed class NavigationSystem(EngineHost host) : IEngineSystem
{
    /// <summary>Agents farther than this from <see cref="Focus"/> steer less often.</summary>
    public const float FarDistance = 50f;

    /// <summary>A far agent steers once in this many frames.</summary>
    public const int FarStride = 4;

    private int _joined;

    /// <summary>Changes whenever a grid is baked or dropped, so agents can keep the grid they found until then.</summary>
    internal int GridsVersion { get; private set; }

    /// <summary>Where play happens (the player); null, the default, lets every agent steer every frame.</summary>
    public Transform Focus { get; set; }

    private readonly Dictionary<Scene, NavGrid> _grids = new();
    internal readonly List<NavMeshAgent> Agents = new();
    internal readonly List<NavObstacle> Obstacles = new();
    internal readonly AgentNeighbourhood Neighbourhood = new();
    private readonly List<NavObstacle> _pushers = new();
    private readonly List<(Vector2 Centre, float Reach, long Version)> _pusherBounds = new();
    private int _pushersFrame = -1;
    private bool _pushersStale = true;

    /// <inheritdoc/>
    public void ComponentAdded(Component component)
    {
        if (component is NavMeshAgent a)
        {
            a.StrideTurn = _joined++ % FarStride;
            Agents.Add(a);
            Neighbourhood.Invalidate();
        }
        else if (component is NavObstacle o)
        {
            Obstacles.Add(o);
            (_pushersFrame, _pushersStale) = (-1, true);
        }
    }

    /// <summary>True when a far agent sits this frame out; it steers on its turn with the time it missed.</summary>
    internal bool SteersLater(NavMeshAgent agent)
    {
        var focus = Focus;
        if (focus == null || focus.IsDestroyed || (host.Time.FrameCount + agent.StrideTurn) % FarStride == 0) return false;
        var d = focus.Position - agent.Transform.Position;
        return d.X * d.X + d.Z * d.Z > FarDistance * FarDistance;
    }

    /// <inheritdoc/>
    public void ComponentRemoved(Component component)
    {
        if (component is NavMeshAgent a)
        {
            Agents.Remove(a);
            Neighbourhood.Invalidate();
        }
        else if (component is NavObstacle o)
        {
            Obstacles.Remove(o);
            (_pushersFrame, _pushersStale) = (-1, true);
        }
    }

    /// <summary>
    /// The obstacles that push agents away rather than being baked into the grid: the baked ones (every tree and
    /// rock) are most of them and never push. The list is gathered again when obstacles come or go (their
    /// <see cref="NavObstacle.Carve"/> switch read then), their circles once a frame.
    /// </summary>
    /// <summary>The ground circle round each of <see cref="Pushers"/>, in the same order, with the transform version it was measured at.</summary>
    internal List<(Vector2 Centre, float Reach, long Version)> PusherBounds => _pusherBounds;

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    internal List<NavObstacle> Pushers()
    {
        int frame = host.Time.FrameCount;
        if (_pushersFrame == frame) return _pushers;
        if (_pushersStale)
        {
            _pushers.Clear();
            foreach (var o in Obstacles)
                if (!o.Carve) _pushers.Add(o);
            _pushersStale = false;
        }
        _pusherBounds.Clear();
        foreach (var o in _pushers)
        {
            var (centre, reach) = o.Bounds();
            _pusherBounds.Add((centre, reach, o.Transform.Version));
        }
        _pushersFrame = frame;
        return _pushers;
    }

    /// <inheritdoc/>
    public void SceneChanged(Scene scene)
    {
        foreach (var s in _grids.Keys.ToArray())
            if (!s.IsLoaded) _grids.Remove(s);
        GridsVersion++;
    }

    /// <summary>
    /// Bakes a grid for the scene being built (else the active one) from <paramref name="field"/> and the scene's
    /// carving obstacles whose objects are switched on. A builder calls this after placing its obstacles.
    /// </summary>
    public NavGrid Bake(HeightField field, NavBakeSettings settings)
    {
        var scene = host.ConstructionScene ?? host.PersistentScene;
        var carving = new List<NavObstacle>();
        foreach (var o in Obstacles)
        {
            var s = o.GameObject.Scene;
            if (o.Carve && (s == scene || s == host.PersistentScene) && SwitchedOn(o)) carving.Add(o);
        }
        var grid = NavGrid.Bake(field, settings ?? new NavBakeSettings(), carving);
        _grids[scene] = grid;
        GridsVersion++;
        return grid;
    }

    /// <summary>The grid of <paramref name="scene"/>; objects kept across loads use the active scene's.</summary>
    public NavGrid GridFor(Scene scene)
    {
        if (scene != null && _grids.TryGetValue(scene, out var grid)) return grid;
        var active = host.Scenes.ActiveScene;
        return active != null && _grids.TryGetValue(active, out grid) ? grid : null;
    }

    /// <summary>The grid that queries without an object use: the scene being built, else the active one.</summary>
    public NavGrid Current => GridFor(host.ConstructionScene);

    /// <summary>
    /// Whether the object and its parents are switched on, regardless of whether their scene is showing yet:
    /// a builder bakes before its scene is activated.
    /// </summary>
    private static bool SwitchedOn(Component c)
    {
        if (c.IsDestroyed || c.PendingDestroy) return false;
        for (var t = c.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf || t.GameObject.PendingDestroy) return false;
        return true;
    }
}
