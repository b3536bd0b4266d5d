using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Walks its object along paths on its scene's grid. Each Update (on scaled time) it steers at the next
/// corner it can see, accelerating up to <see cref="Speed"/> and braking so that it comes to rest within
/// <see cref="StoppingDistance"/> of the end; it slides along blocked cells rather than entering them,
/// pushes apart from nearby agents, turns towards where it goes and stands on the ground. Planning is
/// immediate, so <see cref="PathPending"/> is always false.
/// <para>
/// A new destination within <see cref="RepathDistance"/> of the old one that the last leg still reaches in a
/// straight line moves the end of the path instead of planning again, so an agent chasing a moving target
/// plans once every metre it moves rather than every frame. An agent farther than
/// <see cref="NavigationSystem.FarDistance"/> from <see cref="NavMesh.Focus"/> steers every
/// <see cref="NavigationSystem.FarStride"/>th frame with the time it missed, its turn set by the order it joined.
/// </para>
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // How fast overlapping agents are pushed apart: at 60 frames a second each removes its half of an
    // overlap in one frame, stiff enough that two agents sent to one spot end up side by side.
    private const float SeparationRate = 60f;

    /// <summary>How far a destination may move before the path is planned again.</summary>
    public const float RepathDistance = 1f;

    private NavigationSystem _system;

    private NavigationSystem Navigation => _system ??= EngineHost.Current.GetSystem<NavigationSystem>();
    private NavMeshPath _path = new();
    private int _next;
    private Vector2 _velocity;
    private bool _loggedNoGrid;
    private float _missedTime;
    // The length of the path from corner _tailFrom to its end, kept while the path and that corner stay.
    private float _tail;
    private int _tailFrom = -1;
    private NavGrid _grid;
    private Scene _gridScene;
    private int _gridVersion = -1;
    internal int StrideTurn;

    /// <summary>Top speed in units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>Units per second squared, both speeding up and braking.</summary>
    public float Acceleration = 8f;

    /// <summary>The agent comes to rest once it is this close to the end of its path.</summary>
    public float StoppingDistance;

    /// <summary>Other agents closer than the sum of both radii are pushed apart.</summary>
    public float Radius = 0.5f;

    /// <summary>Height of the object's origin above the ground.</summary>
    public float BaseOffset;

    /// <summary>Turns the object to face its way.</summary>
    public bool UpdateRotation = true;

    /// <summary>While true the agent brakes to a halt and stays, keeping its path.</summary>
    public bool IsStopped;

    /// <summary>Current velocity on the ground plane.</summary>
    public Vector3 Velocity
    {
        get => new(_velocity.X, 0, _velocity.Y);
        set => _velocity = new Vector2(value.X, value.Z);
    }

    /// <summary>Setting plans a path at once. Reads the end of the current path, or the agent's position without one.</summary>
    public Vector3 Destination
    {
        get => HasPath ? _path.CornerList[^1] : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent has corners left to walk.</summary>
    public bool HasPath => _path.CornerList.Count > 0;

    /// <summary>Always false: paths are planned at once.</summary>
    public bool PathPending => false;

    /// <summary>Whether the last path reached its goal, came partly or failed.</summary>
    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>The current path; do not change it.</summary>
    public NavMeshPath Path => _path;

    /// <summary>Distance along the path from the agent to its end; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var corners = _path.CornerList;
            if (_tailFrom != _next)
            {
                _tail = 0f;
                for (int i = _next + 1; i < corners.Count; i++) _tail += Vector2.Distance(Flat(corners[i - 1]), Flat(corners[i]));
                _tailFrom = _next;
            }
            return Vector2.Distance(Flat(Transform.Position), Flat(corners[_next])) + _tail;
        }
    }

    /// <summary>Plans a path from where the agent stands; false when its scene has no grid to plan on.</summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = Grid();
        if (grid == null) return false;
        if (MoveEnd(grid, target)) return true;
        _tailFrom = -1;
        if (grid.CalculatePath(Transform.Position, target, _path) == NavMeshPathStatus.PathInvalid) return false;
        _next = Math.Min(1, _path.CornerList.Count - 1);
        return true;
    }

    /// <summary>Moves the end of a complete path to a nearby target the last leg sees, instead of planning again.</summary>
    private bool MoveEnd(NavGrid grid, Vector3 target)
    {
        var corners = _path.CornerList;
        if (corners.Count < 2 || _path.Status != NavMeshPathStatus.PathComplete) return false;
        var end = Flat(target);
        if (Vector2.DistanceSquared(end, Flat(corners[^1])) > RepathDistance * RepathDistance || !grid.IsWalkable(end)) return false;
        var legStart = _next == corners.Count - 1 ? Flat(Transform.Position) : Flat(corners[^2]);
        if (!grid.LineOfSight(legStart, end)) return false;
        corners[^1] = grid.OnGround(end);
        _tailFrom = -1;
        return true;
    }

    /// <summary>Drops the path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _next = 0;
        _tailFrom = -1;
    }

    /// <summary>Moves the agent at once to the walkable ground nearest <paramref name="position"/>, at rest and without a path.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = Grid();
        if (grid == null) return false;
        var flat = Flat(position);
        if (!grid.IsWalkable(flat))
        {
            if (!grid.FindNearest(flat, float.MaxValue, -1, out int cell)) return false;
            flat = grid.CellCenter2(cell);
        }
        ResetPath();
        _velocity = Vector2.Zero;
        Transform.Position = grid.OnGround(flat) + new Vector3(0, BaseOffset, 0);
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // An agent switched on mid-frame pushes and is pushed from its first step, not the next frame's.
        Navigation?.Neighbourhood.Invalidate();
    }

    /// <inheritdoc/>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    protected internal override void Update()
    {
        var grid = Grid();
        if (grid == null) return;
        float dt = Time.DeltaTime + _missedTime;
        _missedTime = 0f;
        if (_system.SteersLater(this))
        {
            _missedTime = dt;
            return;
        }
        var pos = Flat(Transform.Position);
        var desired = Vector2.Zero;
        bool finalLeg = false;
        if (HasPath)
        {
            AdvanceCorners(grid, pos);
            finalLeg = _next == _path.CornerList.Count - 1;
            float toStop = RemainingDistance - StoppingDistance;
            var offset = Flat(_path.CornerList[_next]) - pos;
            if (!IsStopped && toStop > 0 && offset.LengthSquared() > 1e-10f)
                desired = Vector2.Normalize(offset) * MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toStop));
        }
        _velocity = MoveTowards(_velocity, desired, Acceleration * dt);
        var step = _velocity * dt;
        if (finalLeg)
        {
            // Never run past the end of the path.
            float left = Vector2.Distance(pos, Flat(_path.CornerList[^1]));
            if (step.Length() > left) step = dt > 0 ? Vector2.Normalize(step) * left : Vector2.Zero;
        }
        var moved = Slide(grid, pos, pos + step + Separation(pos, dt));
        Transform.Position = grid.OnGround(moved) + new Vector3(0, BaseOffset, 0);
        if (UpdateRotation && dt > 0) Turn(dt);
    }

    /// <summary>Moves on to a later corner once the agent can see it, so it never doubles back after drifting past one.</summary>
    private void AdvanceCorners(NavGrid grid, Vector2 pos)
    {
        var corners = _path.CornerList;
        while (_next < corners.Count - 1)
        {
            var corner = Flat(corners[_next]);
            bool reached = Vector2.DistanceSquared(pos, corner) < 0.01f;
            if (!reached && !grid.LineOfSight(pos, Flat(corners[_next + 1]))) break;
            _next++;
        }
    }

    private Vector2 Separation(Vector2 pos, float dt)
    {
        if (dt <= 0) return Vector2.Zero;
        var push = Vector2.Zero;
        var agents = _system.Agents;
        foreach (int i in _system.Neighbourhood.Near(agents, pos, Radius, _system.Focus != null ? NavigationSystem.FarStride : 1))
        {
            var other = agents[i];
            if (other == this || !other.IsActiveAndEnabled) continue;
            var d = pos - Flat(other.Transform.Position);
            float reach = Radius + other.Radius;
            float len = d.Length();
            if (len >= reach) continue;
            var away = len > 1e-4f ? d / len
                : new Vector2(GameObject.CreationIndex < other.GameObject.CreationIndex ? -1 : 1, 0);
            push += away * (reach - len) * 0.5f;
        }
        var pushers = _system.Pushers();
        var bounds = _system.PusherBounds;
        for (int i = 0; i < pushers.Count; i++)
        {
            var o = pushers[i];
            // The circle round the footprint is measured once a frame; a pusher moved since is measured exactly.
            var (centre, reach, version) = bounds[i];
            float far = reach + Radius;
            if (Vector2.DistanceSquared(pos, centre) > far * far && o.Transform.Version == version) continue;
            if (o.Carve || !o.GameObject.ActiveInHierarchy) continue;
            float dist = o.DistanceAndAway(Transform.Position, out var away);
            if (dist < Radius) push += away * (Radius - dist);
        }
        return push * MathF.Min(1f, SeparationRate * dt);
    }

    /// <summary>Keeps a move on walkable cells, sliding along a blocked one; an agent already off the grid may move freely.</summary>
    private static Vector2 Slide(NavGrid grid, Vector2 from, Vector2 to)
    {
        if (grid.IsWalkable(to) || !grid.IsWalkable(from)) return to;
        var alongX = new Vector2(to.X, from.Y);
        if (grid.IsWalkable(alongX)) return alongX;
        var alongZ = new Vector2(from.X, to.Y);
        return grid.IsWalkable(alongZ) ? alongZ : from;
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void Turn(float dt)
    {
        if (_velocity.LengthSquared() < 0.01f) return;
        float current = MathX.YawOf(Transform.Forward);
        float target = MathX.YawOf(Velocity);
        float delta = Math.Clamp(MathX.DeltaAngle(current, target), -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = MathX.Euler(0, current + delta, 0);
    }

    private NavGrid Grid()
    {
        if (Navigation == null) return null;
        // The grid found stands until the agent changes scene or a grid is baked or dropped.
        var scene = GameObject.Scene;
        if (!ReferenceEquals(scene, _gridScene) || _system.GridsVersion != _gridVersion)
            (_grid, _gridScene, _gridVersion) = (_system.GridFor(scene), scene, _system.GridsVersion);
        if (_grid == null && !_loggedNoGrid)
        {
            _loggedNoGrid = true;
            Debug.Log($"NavMeshAgent on {Name} has no navigation grid: bake one with NavMesh.Bake");
        }
        return _grid;
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _path = new NavMeshPath();
        _next = 0;
        _tailFrom = -1;
        (_grid, _gridScene, _gridVersion) = (null, null, -1);
        _velocity = Vector2.Zero;
        _loggedNoGrid = false;
        _missedTime = 0f;
    }
}
