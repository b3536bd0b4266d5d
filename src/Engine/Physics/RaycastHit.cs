namespace Howlwood.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public Collider Collider { get; init; }

    /// <summary>The world point where the ray enters the collider.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at <see cref="Point"/>, facing the ray's side.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; init; }

    public Transform Transform => Collider?.Transform;
    public GameObject GameObject => Collider?.GameObject;
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;
}

/// <summary>Whether a query hits triggers.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
