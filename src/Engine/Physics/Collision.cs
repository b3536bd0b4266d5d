namespace Howlwood.Engine;

/// <summary>
/// What a behaviour learns of a solid contact: the other collider, where, and which way it pushes. A value, so
/// the messages of a landing or a bump cost no allocation.
/// </summary>
public readonly struct Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; init; }
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point in the contact region, in world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The contact normal, pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; init; }
}
