namespace Howlwood.World;

/// <summary>
/// The few unit meshes every creature is built from, and the one material they share. Parts differ only in
/// scale and tint, so the renderer draws each part kind of every animal in the jungle in one instanced call.
/// </summary>
public static class AnimalParts
{
    /// <summary>A ball of diameter 1 around the origin.</summary>
    public static readonly Mesh Ball = Named(MeshFactory.Sphere(0.5f, 8, 5), "AnimalBall");

    /// <summary>A cube of side 1 around the origin.</summary>
    public static readonly Mesh Block = Named(MeshFactory.Box(Vector3.One), "AnimalBlock");

    /// <summary>A cylinder of diameter 1 hanging from the origin down to y = −1 (legs, necks).</summary>
    public static readonly Mesh Limb = Named(Hanging(MeshFactory.Cylinder(0.5f, 1f, 6, caps: true)), "AnimalLimb");

    /// <summary>A cone of base diameter 1 on the origin, its tip at y = 1 (ears, horns, tails).</summary>
    public static readonly Mesh Spike = Named(MeshFactory.Cone(0.5f, 1f, 5), "AnimalSpike");

    /// <summary>Every creature part: white, so each renderer's tint is its colour.</summary>
    public static readonly Material Skin = new("AnimalSkin", Color.White);

    private static Mesh Hanging(Mesh mesh)
    {
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.CreateTranslation(0, -1f, 0));
        return b.Build("Limb");
    }

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    /// <summary>A visible piece under <paramref name="parent"/>: one of the unit meshes, scaled, turned and tinted.</summary>
    public static MeshRenderer Piece(Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Vector3 eulerDegrees = default, bool shadow = false)
    {
        var go = new GameObject("Shape", parent);
        go.Layer = parent.GameObject.Layer;
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(eulerDegrees);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Skin;
        r.Tint = color;
        r.CastShadow = shadow;
        return r;
    }

    /// <summary>An empty joint the animator turns, under <paramref name="parent"/>.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Layer = parent.GameObject.Layer;
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
