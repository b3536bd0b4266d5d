namespace Howlwood.Engine;

/// <summary>
/// A shape that takes part in physics: solid, or a trigger volume that reports what enters it. Its pose and
/// size follow the transform (position, rotation, lossy scale) and its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;

    // The physics world's bookkeeping; a clone starts without it.
    internal PhysicsWorld World;
    internal int ProxyId = -1;
    internal int Serial;
    internal int GridIndex = -1;
    internal bool RefreshQueued, PairDirty;
    /// <summary>Live as of the last refresh; every change of liveness queues a refresh, so this is current at each step.</summary>
    internal bool InWorld;
    internal WorldShape Shape;
    internal Rigidbody Body;
    // When Body was last looked up: the world's count of bodies come and gone, and the transforms' count of new parents.
    internal (int Bodies, int Parents) BodyFoundAt = (-1, -1);

    /// <summary>The compound this collider is one shape of, if any; the cloner points a copy at the copy's compound.</summary>
    internal CompoundCollider Compound;

    /// <summary>A disabled collider takes no part in physics; objects inside it get their exits.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World?.Changed(this);
        }
    }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.Changed(this);
        }
    }

    /// <summary>The object's layer (0..31), which the layer collision matrix and query masks read.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Active, enabled, and neither destroyed nor waiting to be destroyed (itself or an ancestor).</summary>
    public bool IsLive => _enabled && !IsDestroyed && !PendingDestroy && GameObject.ActiveInHierarchy && !IsGoing(GameObject);

    /// <summary>The world-space box around the collider, from its transform as it is now.</summary>
    public BoundingBox Bounds => ComputeShape().Bounds;

    /// <summary>The rigid body this collider moves with: one on its own object or the nearest ancestor.</summary>
    public Rigidbody AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Tells the physics world that a size or offset changed, since the transform won't show it.</summary>
    private protected void ShapeChanged() => World?.Changed(this);

    /// <summary>The transform of <paramref name="go"/> or of a parent moved, or its layer changed.</summary>
    internal static void ObjectChanged(GameObject go)
    {
        foreach (var collider in go.Colliders) collider.World?.Changed(collider);
    }

    internal abstract WorldShape ComputeShape();

    /// <summary>Tells pairs apart: the shapes of one compound share their compound's key.</summary>
    internal int PairKey => Compound is { } compound ? compound.PairKey : Serial;

    /// <summary>An object whose destruction was asked for this frame takes part in nothing more.</summary>
    internal static bool IsGoing(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.PendingDestroy) return true;
        return false;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        World = null;
        ProxyId = GridIndex = -1;
        Serial = 0;
        RefreshQueued = PairDirty = InWorld = false;
        Shape = default;
        Body = null;
        BodyFoundAt = (-1, -1);
    }
}
