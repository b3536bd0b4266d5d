namespace Howlwood.Engine;

/// <summary>
/// Several shapes on one object that count as one collider in trigger and collision messages: whatever moves
/// from one shape into the next, or touches several at once, hears one enter when it first touches the union
/// and one exit when it touches none of it. A lake or a winding river is built this way. The shapes are
/// ordinary colliders on this object, made through <see cref="AddBox"/>, <see cref="AddSphere"/> and
/// <see cref="AddCapsule"/>, so ray casts, overlaps and the solver see each of them.
/// </summary>
public sealed class CompoundCollider : Component
{
    private static int s_lastKey;

    /// <summary>Shapes added from now on are triggers.</summary>
    public bool IsTrigger;

    /// <summary>
    /// Stands for every shape when pairs are told apart; negative, so it never meets a collider's serial, and
    /// rising with each compound made, so pairs ordered by key keep the order the compounds were made in.
    /// </summary>
    internal int PairKey { get; private set; } = NextKey();

    /// <summary>Adds a box of <paramref name="size"/> at <paramref name="center"/> to the union.</summary>
    public BoxCollider AddBox(Vector3 center, Vector3 size)
    {
        var box = Join(GameObject.AddComponent<BoxCollider>());
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>Adds a sphere of <paramref name="radius"/> at <paramref name="center"/> to the union.</summary>
    public SphereCollider AddSphere(Vector3 center, float radius)
    {
        var sphere = Join(GameObject.AddComponent<SphereCollider>());
        sphere.Center = center;
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>Adds a capsule at <paramref name="center"/> of <paramref name="radius"/> and <paramref name="height"/> along <paramref name="direction"/> to the union.</summary>
    public CapsuleCollider AddCapsule(Vector3 center, float radius, float height, CapsuleDirection direction)
    {
        var capsule = Join(GameObject.AddComponent<CapsuleCollider>());
        (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction) = (center, radius, height, direction);
        return capsule;
    }

    private T Join<T>(T shape) where T : Collider
    {
        shape.IsTrigger = IsTrigger;
        shape.Compound = this;
        return shape;
    }

    private static int NextKey() => int.MinValue + Interlocked.Increment(ref s_lastKey);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => PairKey = NextKey();
}
