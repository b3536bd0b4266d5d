namespace Howlwood.Engine;

/// <summary>
/// A shape that takes part in physics: solid, or a trigger volume that reports what enters it. Its pose and
/// size follow the transform (position, rotation, lossy scale) and its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private int _shapeVersion;

    // The physics world's bookkeeping; a clone starts without it.
    internal int ProxyId = -1;
    internal int Serial;
    internal long SyncedTransformVersion = -1;
    internal int SyncedShapeVersion = -1;
    internal int SyncedBodyEpoch = -1;
    internal int LiveStep = -1;
    internal WorldShape Shape;
    internal Rigidbody Body;

    /// <summary>The compound this collider is one shape of, if any; the cloner points a copy at the copy's compound.</summary>
    internal CompoundCollider Compound;

    /// <summary>A disabled collider takes no part in physics; objects inside it get their exits.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>The object's layer (0..31), which the layer collision matrix and query masks read.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Active, enabled, and neither destroyed nor waiting to be destroyed (itself or an ancestor).</summary>
    public bool IsLive => _enabled && !IsDestroyed && !PendingDestroy && GameObject.ActiveInHierarchy && !IsGoing(GameObject);

    /// <summary>The world-space box around the collider, from its transform as it is now.</summary>
    public BoundingBox Bounds => ComputeShape().Bounds;

    /// <summary>The rigid body this collider moves with: one on its own object or the nearest ancestor.</summary>
    public Rigidbody AttachedRigidbody => GetComponentInParent<Rigidbody>();

    internal int ShapeVersion => _shapeVersion;

    /// <summary>Tells the physics world that a size or offset changed, since the transform's version won't show it.</summary>
    private protected void ShapeChanged() => _shapeVersion++;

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

    protected internal override void OnCloned(Component original)
    {
        ProxyId = -1;
        Serial = 0;
        SyncedTransformVersion = SyncedShapeVersion = SyncedBodyEpoch = LiveStep = -1;
        Shape = default;
        Body = null;
    }
}
