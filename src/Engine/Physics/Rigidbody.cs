namespace Howlwood.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next fixed step (mass matters).</summary>
    Force,
    /// <summary>An acceleration, applied over the next fixed step (mass ignored).</summary>
    Acceleration,
    /// <summary>An instant kick in newton-seconds (mass matters).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
}

/// <summary>
/// Moves its object (and the colliders on it and its children) under velocity and gravity in the fixed step,
/// and keeps it out of solid colliders and the terrain. A kinematic body moves only by its transform: it
/// pushes others and is never pushed, and its velocity is not applied.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    internal Vector3 PendingAcceleration;
    /// <summary>The colliders that ride with this body, kept by the physics world as they join, leave or move.</summary>
    internal List<Collider> Colliders = new();
    internal List<Collider> StepColliders = new();
    internal int SimulatedStep = -1;
    internal bool WasSimulated;
    private bool _isKinematic;
    // The physics world's bookkeeping: where the body joined among its bodies, and whether a step looks at it.
    internal PhysicsWorld World;
    internal long JoinOrder;
    internal bool Awake;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the body is moved only by code, not by forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (!value) World?.Wake(this);
        }
    }

    /// <summary>Mass in kilograms; it shares out pushes between two bodies and scales forces.</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(value, 1e-6f); }

    /// <summary>Linear damping per second: 0 keeps velocity, larger values slow the body down.</summary>
    public float Drag { get; set; }

    /// <summary>Not kinematic, on an active object, and not on its way out.</summary>
    internal bool IsSimulated
        => !IsKinematic && !IsDestroyed && !PendingDestroy && GameObject.ActiveInHierarchy && !Collider.IsGoing(GameObject);

    /// <summary>Adds a force or kick; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        PendingAcceleration = Vector3.Zero;
        Colliders = new List<Collider>();
        StepColliders = new List<Collider>();
        SimulatedStep = -1;
        WasSimulated = false;
        World = null;
        Awake = false;
    }
}
