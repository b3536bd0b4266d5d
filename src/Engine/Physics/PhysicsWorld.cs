namespace Howlwood.Engine;

/// <summary>
/// The host's physics. Each fixed step, after the behaviours' FixedUpdate, it moves the rigid bodies, pushes
/// them out of solid colliders and the terrain, finds the overlapping pairs and delivers their trigger and
/// collision messages. Colliders live in a hash grid over XZ, so the cost follows the number of colliders
/// and their neighbours, not its square.
/// <para>
/// Which pairs produce messages: a trigger overlapping any other collider (trigger or solid, with or without
/// a rigid body) gives trigger messages; two solid colliders in touch give collision messages when at least
/// one of them moves with a non-kinematic rigid body, and so does such a collider resting on the terrain.
/// Triggers ignore the terrain, or every trigger laid on the ground would report it. Colliders of one object
/// or of one rigid body never pair, and the layer collision matrix removes pairs of ignored layers.
/// </para>
/// <para>
/// Queries (ray casts, overlaps) see the colliders as they stood at the first query after the last fixed
/// step or the start of the frame; <see cref="SyncTransforms"/> brings them up to date at once.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Solid shapes closer than this count as touching, so a body resting on the ground keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    private const int SolverIterations = 3;

    private readonly SpatialGrid _grid;
    private readonly LayerCollisionMatrix _layers = new();
    private readonly ContactEvents _events;
    private readonly Stack<int> _freeIds = new();
    private readonly List<TerrainCollider> _terrains = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Rigidbody> _simulated = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _moving = new();
    private readonly List<int> _candidates = new();
    private readonly List<int> _queryCandidates = new();
    private Collider[] _proxies = new Collider[64];
    private int _proxyEnd;
    private int _nextSerial;
    private int _bodyEpoch;
    private int _step;
    private bool _queriesStale = true;
    private bool _extentStale;

    /// <param name="host">The host whose log receives the exceptions of message handlers.</param>
    /// <param name="cellSize">The side of a grid cell in world units: about the size of a typical collider.</param>
    public PhysicsWorld(EngineHost host, float cellSize = 4f)
    {
        _grid = new SpatialGrid(cellSize);
        _events = new ContactEvents(host);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries hit triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or not).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.SetIgnored(a, b, ignore);

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => _layers.IsIgnored(a, b);

    void IEngineSystem.ComponentAdded(Component component)
    {
        switch (component)
        {
            case TerrainCollider terrain:
                terrain.Serial = ++_nextSerial;
                _terrains.Add(terrain);
                break;
            case Collider c:
                c.Serial = ++_nextSerial;
                c.ProxyId = _freeIds.Count > 0 ? _freeIds.Pop() : _proxyEnd++;
                if (c.ProxyId >= _proxies.Length) Array.Resize(ref _proxies, _proxies.Length * 2);
                _proxies[c.ProxyId] = c;
                break;
            case Rigidbody body:
                _bodies.Add(body);
                _bodyEpoch++;
                break;
            default: return;
        }
        _queriesStale = true;
    }

    void IEngineSystem.ComponentRemoved(Component component)
    {
        switch (component)
        {
            case TerrainCollider terrain:
                _terrains.Remove(terrain);
                break;
            case Collider c when c.ProxyId >= 0:
                _grid.Remove(c.ProxyId);
                _proxies[c.ProxyId] = null;
                _freeIds.Push(c.ProxyId);
                c.ProxyId = -1;
                _extentStale = true;
                break;
            case Rigidbody body:
                _bodies.Remove(body);
                _bodyEpoch++;
                break;
        }
    }

    void IEngineSystem.ActivationChanged(GameObject gameObject, bool active) => _queriesStale = true;

    void IEngineSystem.AfterInput() => _queriesStale = true;

    void IEngineSystem.FixedStep(float dt)
    {
        _step++;
        Gather();
        Integrate(dt);
        foreach (var body in _simulated) RefreshColliders(body);
        Solve();
        FindPairs();
        _queriesStale = true;
        _events.Deliver();
    }

    /// <summary>Brings the colliders that queries see up to date with their transforms now.</summary>
    public void SyncTransforms()
    {
        _queriesStale = true;
        SyncForQuery();
    }

    // ---- the fixed step ----

    /// <summary>Notes which colliders and bodies take part in this step and refreshes the ones that moved.</summary>
    private void Gather()
    {
        _simulated.Clear();
        _triggers.Clear();
        _moving.Clear();
        foreach (var body in _bodies)
        {
            body.StepColliders.Clear();
            if (!body.IsSimulated) continue;
            body.SimulatedStep = _step;
            _simulated.Add(body);
        }
        for (int id = 0; id < _proxyEnd; id++)
        {
            var c = _proxies[id];
            if (c == null || !c.IsLive) continue;
            c.LiveStep = _step;
            Refresh(c);
            if (c.IsTrigger) _triggers.Add(c);
            if (!IsSimulated(c.Body)) continue;
            c.Body.StepColliders.Add(c);
            if (!c.IsTrigger) _moving.Add(c);
        }
        foreach (var t in _terrains)
            if (t.HeightField != null && t.IsLive)
            {
                t.LiveStep = _step;
                Refresh(t);
            }
        if (_extentStale) RecomputeExtent();
    }

    private void Integrate(float dt)
    {
        foreach (var body in _simulated)
        {
            var v = body.Velocity + body.PendingAcceleration * dt;
            if (body.UseGravity) v += Gravity * dt;
            if (body.Drag > 0f) v *= MathF.Max(0f, 1f - body.Drag * dt);
            body.PendingAcceleration = Vector3.Zero;
            body.Velocity = v;
            if (v != Vector3.Zero) body.Transform.Position += v * dt;
        }
    }

    /// <summary>Pushes simulated bodies out of what they sank into, a few passes so stacked contacts settle.</summary>
    private void Solve()
    {
        for (int pass = 0; pass < SolverIterations; pass++)
        {
            bool pushed = false;
            foreach (var body in _simulated)
                for (int i = 0; i < body.StepColliders.Count; i++)
                {
                    var c = body.StepColliders[i];
                    if (!c.IsTrigger) pushed |= Separate(body, c);
                }
            if (!pushed) return;
        }
    }

    private bool Separate(Rigidbody body, Collider c)
    {
        bool pushed = false;
        _candidates.Clear();
        _grid.Query(c.Shape.Bounds, _candidates);
        foreach (int id in _candidates)
        {
            var other = _proxies[id];
            if (other.IsTrigger || !CanPair(c, other) || !WorldShape.Overlaps(c.Shape.Bounds, other.Shape.Bounds)) continue;
            if (ShapeContact.Test(c.Shape, other.Shape, 0f, out var contact) && contact.Depth > 0f)
            {
                Push(body, IsSimulated(other.Body) ? other.Body : null, contact);
                pushed = true;
            }
        }
        foreach (var t in _terrains)
        {
            if (!CanPair(c, t) || !WorldShape.Overlaps(c.Shape.Bounds, t.Shape.Bounds)) continue;
            if (ShapeContact.Test(c.Shape, t.Shape, 0f, out var contact) && contact.Depth > 0f)
            {
                Push(body, null, contact);
                pushed = true;
            }
        }
        return pushed;
    }

    /// <summary>
    /// Moves the body out along the contact normal and takes away the velocity into the surface. Against another
    /// simulated body the push and the velocity change are shared by mass, as in a perfectly soft collision.
    /// </summary>
    private void Push(Rigidbody body, Rigidbody other, in Contact contact)
    {
        var n = contact.Normal;
        float share = other == null ? 1f : other.Mass / (body.Mass + other.Mass);
        body.Transform.Position += n * (contact.Depth * share);
        RefreshColliders(body);
        if (other != null)
        {
            other.Transform.Position -= n * (contact.Depth * (1f - share));
            RefreshColliders(other);
        }
        float approach = Vector3.Dot(body.Velocity - (other?.Velocity ?? Vector3.Zero), n);
        if (approach >= 0f) return;
        if (other == null)
        {
            body.Velocity -= n * approach;
            return;
        }
        float impulse = -approach / (1f / body.Mass + 1f / other.Mass);
        body.Velocity += n * (impulse / body.Mass);
        other.Velocity -= n * (impulse / other.Mass);
    }

    private void FindPairs()
    {
        foreach (var t in _triggers)
        {
            _candidates.Clear();
            _grid.Query(t.Shape.Bounds, _candidates);
            foreach (int id in _candidates)
            {
                var other = _proxies[id];
                // Of two triggers, the one listed first reports the pair.
                if (!CanPair(t, other) || (other.IsTrigger && other.ProxyId < t.ProxyId)) continue;
                if (WorldShape.Overlaps(t.Shape.Bounds, other.Shape.Bounds)
                    && ShapeContact.Test(t.Shape, other.Shape, 0f, out var contact))
                    _events.Add(t, other, true, contact);
            }
        }
        foreach (var c in _moving)
        {
            var reach = new BoundingBox(c.Shape.Bounds.Min - new Vector3(ContactOffset), c.Shape.Bounds.Max + new Vector3(ContactOffset));
            _candidates.Clear();
            _grid.Query(reach, _candidates);
            foreach (int id in _candidates)
            {
                var other = _proxies[id];
                // Of two moving colliders, the one listed first reports the pair.
                if (other.IsTrigger || !CanPair(c, other) || (IsSimulated(other.Body) && other.ProxyId < c.ProxyId)) continue;
                if (WorldShape.Overlaps(reach, other.Shape.Bounds)
                    && ShapeContact.Test(c.Shape, other.Shape, ContactOffset, out var contact))
                    _events.Add(c, other, false, contact);
            }
            foreach (var t in _terrains)
                if (CanPair(c, t) && WorldShape.Overlaps(reach, t.Shape.Bounds)
                    && ShapeContact.Test(c.Shape, t.Shape, ContactOffset, out var contact))
                    _events.Add(c, t, false, contact);
        }
    }

    /// <summary>Both take part in this step, belong to different objects and bodies, and their layers meet.</summary>
    private bool CanPair(Collider a, Collider b)
        => b.LiveStep == _step && !ReferenceEquals(a, b) && !ReferenceEquals(a.GameObject, b.GameObject)
        && (a.Body is null || !ReferenceEquals(a.Body, b.Body))
        && !_layers.IsIgnored(a.Layer, b.Layer);

    private bool IsSimulated(Rigidbody body) => body is not null && body.SimulatedStep == _step;

    private void RefreshColliders(Rigidbody body)
    {
        foreach (var c in body.StepColliders) Refresh(c);
    }

    /// <summary>Recomputes a collider's world shape and grid cells when its transform or size changed.</summary>
    private void Refresh(Collider c)
    {
        long transformVersion = c.Transform.Version;
        bool moved = transformVersion != c.SyncedTransformVersion;
        if (moved || c.ShapeVersion != c.SyncedShapeVersion)
        {
            c.Shape = c.ComputeShape();
            if (c.ProxyId >= 0) _grid.Set(c.ProxyId, c.Shape.Bounds);
            c.SyncedShapeVersion = c.ShapeVersion;
        }
        // A move may also be a new parent, so the body it rides with is looked up again.
        if (moved || c.SyncedBodyEpoch != _bodyEpoch)
        {
            c.Body = c.AttachedRigidbody;
            c.SyncedBodyEpoch = _bodyEpoch;
        }
        c.SyncedTransformVersion = transformVersion;
    }

    private void RecomputeExtent()
    {
        _grid.RecomputeExtent();
        _extentStale = false;
    }

    // ---- queries ----

    private void SyncForQuery()
    {
        if (!_queriesStale) return;
        _queriesStale = false;
        for (int id = 0; id < _proxyEnd; id++)
        {
            var c = _proxies[id];
            if (c != null && c.IsLive) Refresh(c);
        }
        foreach (var t in _terrains)
            if (t.HeightField != null) Refresh(t);
        if (_extentStale) RecomputeExtent();
    }

    private bool Accepts(Collider c, int layerMask, bool triggers)
        => c.IsLive && (layerMask & (1 << c.Layer)) != 0 && (triggers || !c.IsTrigger)
        && (c is not TerrainCollider t || t.HeightField != null);

    private bool HitsTriggers(QueryTriggerInteraction q)
        => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>The nearest collider that the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Normalise(ref direction, maxDistance)) return false;
        SyncForQuery();
        var ray = new NearestHit(new RayQuery(this, origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggers)));
        _grid.WalkRay(origin, direction, maxDistance, ref ray);
        foreach (var t in _terrains) ray.Consider(t);
        hit = ray.Hit;
        return ray.Hit.Collider is not null;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!Normalise(ref direction, maxDistance)) return [];
        SyncForQuery();
        var ray = new AllHits(new RayQuery(this, origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggers)));
        _grid.WalkRay(origin, direction, maxDistance, ref ray);
        foreach (var t in _terrains) ray.Consider(t);
        ray.Hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return ray.Hits.ToArray();
    }

    /// <summary>The colliders that overlap or touch the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        ForEachOverlap(center, radius, layerMask, queryTriggers, found);
        return found.ToArray();
    }

    /// <summary>True when any collider overlaps or touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => ForEachOverlap(center, radius, layerMask, queryTriggers, null);

    /// <summary>Collects the overlaps into <paramref name="into"/>, or stops at the first when it is null.</summary>
    private bool ForEachOverlap(Vector3 center, float radius, int layerMask, QueryTriggerInteraction q, List<Collider> into)
    {
        SyncForQuery();
        bool triggers = HitsTriggers(q);
        var sphere = WorldShape.Rounded(center, center, MathF.Max(radius, 0f));
        _queryCandidates.Clear();
        _grid.Query(sphere.Bounds, _queryCandidates);
        bool any = false;
        foreach (int id in _queryCandidates)
        {
            if (!Overlaps(sphere, _proxies[id], layerMask, triggers)) continue;
            if (into == null) return true;
            into.Add(_proxies[id]);
            any = true;
        }
        foreach (var t in _terrains)
        {
            if (!Overlaps(sphere, t, layerMask, triggers)) continue;
            if (into == null) return true;
            into.Add(t);
            any = true;
        }
        return any;
    }

    private bool Overlaps(in WorldShape shape, Collider c, int layerMask, bool triggers)
        => Accepts(c, layerMask, triggers) && WorldShape.Overlaps(shape.Bounds, c.Shape.Bounds)
        && ShapeContact.Test(shape, c.Shape, 0f, out _);

    private static bool Normalise(ref Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f)) return false;
        direction /= length;
        return true;
    }

    /// <summary>What a ray cast asks; tests one collider exactly once its bounds are in reach.</summary>
    private readonly struct RayQuery
    {
        public readonly PhysicsWorld World;
        public readonly float MaxDistance;
        private readonly Vector3 _origin, _direction;
        private readonly int _layerMask;
        private readonly bool _triggers;

        public RayQuery(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers)
        {
            World = world;
            MaxDistance = maxDistance;
            _origin = origin;
            _direction = direction;
            _layerMask = layerMask;
            _triggers = triggers;
        }

        public bool Test(Collider c, float reach, out RaycastHit hit)
        {
            hit = default;
            if (!World.Accepts(c, _layerMask, _triggers) || !ShapeRay.HitsBounds(c.Shape.Bounds, _origin, _direction, reach)) return false;
            if (!ShapeRay.Cast(c.Shape, _origin, _direction, reach, out float t, out var normal)) return false;
            hit = new RaycastHit { Collider = c, Point = _origin + _direction * t, Normal = normal, Distance = t };
            return true;
        }
    }

    private struct NearestHit : IRayVisitor
    {
        private readonly RayQuery _query;
        private float _best;

        public NearestHit(RayQuery query)
        {
            _query = query;
            _best = query.MaxDistance;
        }

        public RaycastHit Hit { get; private set; }

        public readonly float Horizon => _best;

        public void Visit(int id) => Consider(_query.World._proxies[id]);

        public void Consider(Collider c)
        {
            if (!_query.Test(c, _best, out var hit)) return;
            // On a tie the first hit stays.
            if (Hit.Collider is not null && hit.Distance >= _best) return;
            Hit = hit;
            _best = hit.Distance;
        }
    }

    private readonly struct AllHits : IRayVisitor
    {
        private readonly RayQuery _query;

        public AllHits(RayQuery query) => _query = query;

        public List<RaycastHit> Hits { get; } = new();

        public float Horizon => _query.MaxDistance;

        public void Visit(int id) => Consider(_query.World._proxies[id]);

        public void Consider(Collider c)
        {
            if (_query.Test(c, _query.MaxDistance, out var hit)) Hits.Add(hit);
        }
    }
}
