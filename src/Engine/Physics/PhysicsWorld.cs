using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// The host's physics. Each fixed step, after the behaviours' FixedUpdate, it moves the rigid bodies, pushes
/// them out of solid colliders and the terrain, finds the overlapping pairs and delivers their trigger and
/// collision messages. Colliders live in hash grids over XZ, one per layer and kind, so the cost follows the
/// number of colliders and their neighbours, not its square.
/// <para>
/// Only what changed is worked on: a collider is refreshed and its pairs tested again when it moved (its
/// transform or a parent's), changed size, layer or kind, was switched on or off, or is on a simulated body;
/// a pair of two unchanged colliders keeps its last result, so a lake and the trees standing in it cost
/// nothing from step to step.
/// </para>
/// <para>
/// Which pairs produce messages: a trigger overlapping any other collider (trigger or solid, with or without
/// a rigid body) gives trigger messages; two solid colliders in touch give collision messages when at least
/// one of them moves with a non-kinematic rigid body, and so does such a collider resting on the terrain.
/// Triggers ignore the terrain, or every trigger laid on the ground would report it. Colliders of one object
/// or of one rigid body never pair, and the layer collision matrix removes pairs of ignored layers. Volumes
/// on <see cref="Physics.SensesLayer"/> never pair with each other and no query sees them.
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

    private readonly ColliderGrids _grids;
    private readonly LayerCollisionMatrix _layers = new();
    private readonly ContactEvents _events;
    private readonly Stack<int> _freeIds = new();
    private readonly List<TerrainCollider> _terrains = new();
    // The bodies a step must look at, in the order they joined: every one that is not kinematic, and one that
    // just turned kinematic until a step has seen it stop. Most of a level's bodies are kinematic and are skipped.
    private readonly List<Rigidbody> _awake = new();
    private long _bodiesJoined;
    private int _bodyChanges;
    private readonly List<Rigidbody> _simulated = new();
    private readonly List<Collider> _refresh = new();
    private readonly List<Collider> _changed = new();
    private readonly List<int> _candidates = new();
    private readonly List<int> _queryCandidates = new();
    private Collider[] _proxies = new Collider[64];
    private int _proxyEnd;
    private int _nextSerial;
    private int _step;
    private bool _everythingChanged;
    private bool _queriesStale = true;

    /// <param name="host">The host whose log receives the exceptions of message handlers.</param>
    /// <param name="cellSize">The side of a grid cell in world units: about the size of a typical collider.</param>
    public PhysicsWorld(EngineHost host, float cellSize = 4f)
    {
        _grids = new ColliderGrids(cellSize);
        _events = new ContactEvents(host);
        _layers.SetIgnored(Physics.SensesLayer, Physics.SensesLayer, true);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries hit triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or not).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (_layers.IsIgnored(a, b) == ignore && a is >= 0 and <= 31 && b is >= 0 and <= 31) return;
        _layers.SetIgnored(a, b, ignore);
        _everythingChanged = true;
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => _layers.IsIgnored(a, b);

    /// <summary>Lets the volumes on the senses layer pair with the layers of <paramref name="layerMask"/> only.</summary>
    public void SetSensedLayers(int layerMask)
    {
        for (int layer = 0; layer < 32; layer++)
            if (layer != Physics.SensesLayer) IgnoreLayerCollision(Physics.SensesLayer, layer, (layerMask & (1 << layer)) == 0);
    }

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
                c.World = this;
                (c.GameObject.Colliders ??= new List<Collider>(2)).Add(c);
                Changed(c);
                break;
            case Rigidbody body:
                body.World = this;
                body.JoinOrder = ++_bodiesJoined;
                _bodyChanges++;
                if (!body.IsKinematic) Wake(body);
                // Only the colliders at and under the body can ride with it.
                ChangedBelow(body.Transform);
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
                _grids.Remove(c);
                c.Body?.Colliders.Remove(c);
                _proxies[c.ProxyId] = null;
                _freeIds.Push(c.ProxyId);
                c.ProxyId = -1;
                c.World = null;
                c.GameObject.Colliders.Remove(c);
                break;
            case Rigidbody body:
                _bodyChanges++;
                if (body.Awake) _awake.Remove(body);
                (body.Awake, body.World) = (false, null);
                ChangedBelow(body.Transform);
                break;
        }
    }

    void IEngineSystem.ActivationChanged(GameObject gameObject, bool active)
    {
        _queriesStale = true;
        if (gameObject.HasColliders) Collider.ObjectChanged(gameObject);
    }

    void IEngineSystem.DestroyRequested(EngineObject obj)
    {
        switch (obj)
        {
            case Collider c: Changed(c); break;
            case GameObject go: ChangedBelow(go.Transform); break;
        }
    }

    void IEngineSystem.AfterInput() => _queriesStale = true;

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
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

    /// <summary>A body stopped being kinematic (or joined as one that is not): steps look at it again, in its place among the bodies.</summary>
    internal void Wake(Rigidbody body)
    {
        if (body.Awake) return;
        body.Awake = true;
        int at = _awake.Count;
        while (at > 0 && _awake[at - 1].JoinOrder > body.JoinOrder) at--;
        _awake.Insert(at, body);
    }

    /// <summary>A collider moved or changed: it is refreshed before the next query or step and its pairs tested again.</summary>
    internal void Changed(Collider c)
    {
        if (c.ProxyId < 0) return;
        if (!c.RefreshQueued)
        {
            c.RefreshQueued = true;
            _refresh.Add(c);
        }
        MarkPairDirty(c);
    }

    private void MarkPairDirty(Collider c)
    {
        if (c.PairDirty) return;
        c.PairDirty = true;
        _changed.Add(c);
        // A compound's pair may be carried by any of its shapes, so one shape's change re-tests them all.
        if (c.Compound is { } compound)
            foreach (var part in c.GameObject.Components)
                if (part is Collider shape && shape.Compound == compound && shape.ProxyId >= 0) MarkPairDirty(shape);
    }

    private static void ChangedBelow(Transform t)
    {
        if (t.GameObject.HasColliders) Collider.ObjectChanged(t.GameObject);
        foreach (var child in t.ChildList) ChangedBelow(child);
    }

    // ---- the fixed step ----

    /// <summary>Notes which bodies take part in this step and refreshes the colliders that changed.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void Gather()
    {
        if (_everythingChanged)
        {
            // A new layer rule can change what any collider meets.
            _everythingChanged = false;
            for (int id = 0; id < _proxyEnd; id++)
                if (_proxies[id] is { } c) Changed(c);
        }
        ProcessRefresh();
        _simulated.Clear();
        int kept = 0;
        for (int i = 0; i < _awake.Count; i++)
        {
            var body = _awake[i];
            body.StepColliders.Clear();
            bool simulated = body.IsSimulated;
            // A simulated body's colliders move every step; one that just stopped or started changes what its colliders pair with.
            if (simulated || body.WasSimulated)
                foreach (var c in body.Colliders) MarkPairDirty(c);
            body.WasSimulated = simulated;
            // A kinematic body that has been seen to stop sleeps until it is made to move again.
            if (body.IsKinematic) body.Awake = false;
            else _awake[kept++] = body;
            if (!simulated) continue;
            body.SimulatedStep = _step;
            _simulated.Add(body);
            foreach (var c in body.Colliders)
                if (c.InWorld) body.StepColliders.Add(c);
        }
        _awake.RemoveRange(kept, _awake.Count - kept);
        RefreshTerrains();
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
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
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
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

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private bool Separate(Rigidbody body, Collider c)
    {
        bool pushed = false;
        _candidates.Clear();
        _grids.Query(_grids.Select(_layers.Meets(c.Layer), solids: true, triggers: false), c.Shape.Bounds, _candidates);
        foreach (int id in _candidates)
        {
            var other = _proxies[id];
            if (!CanPair(c, other) || !WorldShape.Overlaps(c.Shape.Bounds, other.Shape.Bounds)) continue;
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
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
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

    /// <summary>Keeps the pairs of unchanged colliders and tests the changed ones against their neighbours.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void FindPairs()
    {
        _events.KeepUnchanged();
        foreach (var c in _changed)
            if (c.ProxyId >= 0 && c.InWorld) PairUp(c);
        foreach (var c in _changed) c.PairDirty = false;
        _changed.Clear();
    }

    /// <summary>
    /// Tests one changed collider against what it may pair with. A resting solid meets only triggers: its touch
    /// with a simulated body is found from the body's side, whose colliders change every step.
    /// </summary>
    private void PairUp(Collider c)
    {
        bool simulated = !c.IsTrigger && IsSimulated(c.Body);
        var reach = Reach(c);
        _candidates.Clear();
        _grids.Query(_grids.Select(_layers.Meets(c.Layer), solids: c.IsTrigger || simulated, triggers: true), reach, _candidates);
        foreach (int id in _candidates)
        {
            var other = _proxies[id];
            // Of two changed colliders, the one made first tests the pair.
            if (other.PairDirty && other.Serial < c.Serial) continue;
            if (CanPair(c, other)) TestPair(c, other);
        }
        if (!simulated) return;
        foreach (var t in _terrains)
            if (CanPair(c, t) && WorldShape.Overlaps(reach, t.Shape.Bounds)
                && ShapeContact.Test(c.Shape, t.Shape, ContactOffset, out var contact))
                _events.Add(c, t, false, contact);
    }

    private void TestPair(Collider c, Collider other)
    {
        if (c.IsTrigger || other.IsTrigger)
        {
            // The trigger reports the pair; of two triggers, the one made first.
            var (a, b) = c.IsTrigger && (!other.IsTrigger || c.Serial < other.Serial) ? (c, other) : (other, c);
            if (WorldShape.Overlaps(a.Shape.Bounds, b.Shape.Bounds) && ShapeContact.Test(a.Shape, b.Shape, 0f, out var contact))
                _events.Add(a, b, true, contact);
            return;
        }
        bool moves = IsSimulated(c.Body), otherMoves = IsSimulated(other.Body);
        if (!moves && !otherMoves) return;
        // The moving collider reports the pair; of two moving ones, the one made first.
        var (mover, touched) = moves && (!otherMoves || c.Serial < other.Serial) ? (c, other) : (other, c);
        if (WorldShape.Overlaps(Reach(mover), touched.Shape.Bounds)
            && ShapeContact.Test(mover.Shape, touched.Shape, ContactOffset, out var touch))
            _events.Add(mover, touched, false, touch);
    }

    private static BoundingBox Reach(Collider c)
        => new(c.Shape.Bounds.Min - new Vector3(ContactOffset), c.Shape.Bounds.Max + new Vector3(ContactOffset));

    /// <summary>Both take part in this step, belong to different objects and bodies, and their layers meet.</summary>
    private bool CanPair(Collider a, Collider b)
        => b.InWorld && !ReferenceEquals(a, b) && !ReferenceEquals(a.GameObject, b.GameObject)
        && (a.Body is null || !ReferenceEquals(a.Body, b.Body))
        && !_layers.IsIgnored(a.Layer, b.Layer);

    private bool IsSimulated(Rigidbody body) => body is not null && body.SimulatedStep == _step;

    private void RefreshColliders(Rigidbody body)
    {
        foreach (var c in body.StepColliders) Refresh(c);
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void ProcessRefresh()
    {
        // A refresh reads transforms only, so nothing joins the queue while it is walked.
        foreach (var c in _refresh)
        {
            c.RefreshQueued = false;
            if (c.ProxyId >= 0) Refresh(c);
        }
        _refresh.Clear();
    }

    /// <summary>
    /// Recomputes a collider's world shape, grid cells and body. One that is not live leaves the grids until a
    /// change of its switch, its object's activity or its destruction brings it back here.
    /// </summary>
    private void Refresh(Collider c)
    {
        c.InWorld = c.IsLive;
        if (!c.InWorld)
        {
            _grids.Remove(c);
            return;
        }
        c.Shape = c.ComputeShape();
        _grids.Set(c);
        // The body it rides with is looked up again only if a body came or went or a transform got a new parent
        // since: most refreshes are moves, and the walk up the object's parents is the dearest part of one.
        var foundAt = (_bodyChanges, Transform.ParentChanges);
        if (c.BodyFoundAt == foundAt) return;
        c.BodyFoundAt = foundAt;
        var body = c.AttachedRigidbody;
        if (ReferenceEquals(body, c.Body)) return;
        c.Body?.Colliders.Remove(c);
        body?.Colliders.Add(c);
        c.Body = body;
    }

    private void RefreshTerrains()
    {
        foreach (var t in _terrains)
        {
            t.InWorld = t.HeightField != null && t.IsLive;
            if (t.InWorld) t.Shape = t.ComputeShape();
        }
    }

    // ---- queries ----

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void SyncForQuery()
    {
        if (!_queriesStale) return;
        _queriesStale = false;
        ProcessRefresh();
        RefreshTerrains();
    }

    private bool Accepts(Collider c, int layerMask, bool triggers)
        => c.IsLive && (layerMask & (1 << c.Layer)) != 0 && (triggers || !c.IsTrigger)
        && (c is not TerrainCollider t || t.HeightField != null);

    private bool HitsTriggers(QueryTriggerInteraction q)
        => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>The grids a query walks: the mask's layers but the senses layer, triggers only when asked.</summary>
    private ulong QueryGrids(ref int layerMask, bool triggers)
    {
        layerMask &= ~(1 << Physics.SensesLayer);
        return _grids.Select(layerMask, solids: true, triggers);
    }

    /// <summary>The nearest collider that the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Normalise(ref direction, maxDistance)) return false;
        SyncForQuery();
        bool triggers = HitsTriggers(queryTriggers);
        ulong grids = QueryGrids(ref layerMask, triggers);
        var ray = new NearestHit(new RayQuery(this, origin, direction, maxDistance, layerMask, triggers));
        _grids.WalkRay(grids, origin, direction, maxDistance, ref ray);
        foreach (var t in _terrains) ray.Consider(t);
        hit = ray.Hit;
        return ray.Hit.Collider is not null;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(origin, direction, hits, maxDistance, layerMask, queryTriggers);
        return hits.ToArray();
    }

    /// <summary>Fills <paramref name="hits"/> with every collider the ray enters, nearest first, and returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hits.Clear();
        if (!Normalise(ref direction, maxDistance)) return 0;
        SyncForQuery();
        bool triggers = HitsTriggers(queryTriggers);
        ulong grids = QueryGrids(ref layerMask, triggers);
        var ray = new AllHits(new RayQuery(this, origin, direction, maxDistance, layerMask, triggers), hits);
        _grids.WalkRay(grids, origin, direction, maxDistance, ref ray);
        foreach (var t in _terrains) ray.Consider(t);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }

    /// <summary>The colliders that overlap or touch the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, queryTriggers);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="found"/> with the colliders that overlap or touch the sphere, and returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> found, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        found.Clear();
        ForEachOverlap(center, radius, layerMask, queryTriggers, found);
        return found.Count;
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
        ulong grids = QueryGrids(ref layerMask, triggers);
        var sphere = WorldShape.Rounded(center, center, MathF.Max(radius, 0f));
        _queryCandidates.Clear();
        _grids.Query(grids, sphere.Bounds, _queryCandidates);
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

        private readonly List<RaycastHit> _hits;

        public AllHits(RayQuery query, List<RaycastHit> hits) => (_query, _hits) = (query, hits);

        public float Horizon => _query.MaxDistance;

        public void Visit(int id) => Consider(_query.World._proxies[id]);

        public void Consider(Collider c)
        {
            if (_query.Test(c, _query.MaxDistance, out var hit)) _hits.Add(hit);
        }
    }
}
