namespace Howlwood.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    /// <summary>The collider the ray met.</summary>
    public Collider Collider { get; init; }

    /// <summary>The world point where the ray enters the collider.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at <see cref="Point"/>, facing the ray's side.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; init; }

    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform => Collider?.Transform;
    /// <summary>The collider's object.</summary>
    public GameObject GameObject => Collider?.GameObject;
    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;
}

/// <summary>Whether a query hits triggers.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    /// <summary>Never hit triggers.</summary>
    Ignore,
    /// <summary>Hit triggers too.</summary>
    Collide,
}
