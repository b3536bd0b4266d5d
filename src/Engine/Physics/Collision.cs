namespace Howlwood.Engine;

/// <summary>What a behaviour learns of a solid contact.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
}
