namespace Howlwood.World;

/// <summary>
/// The jungle's plants, each one small indexed mesh of about a hundred triangles or fewer, drawn instanced.
/// Parts carry their own colours; an instance tint only shades the whole plant.
/// </summary>
public static class Foliage
{
    public static readonly Color Bark = Color.Rgb(92, 64, 44);
    public static readonly Color LeafDark = Color.Rgb(42, 96, 50);
    public static readonly Color LeafMid = Color.Rgb(66, 126, 58);
    public static readonly Color LeafLight = Color.Rgb(102, 150, 68);
    public static readonly Color Frond = Color.Rgb(78, 138, 62);

    /// <summary>A broad-crowned jungle tree, about 5.5 units tall.</summary>
    public static Mesh CanopyTree()
    {
        var b = new MeshBuilder();
        MeshParts.Limb(b, Vector3.Zero, new Vector3(0, 3.2f, 0), 0.22f, 6, Bark);
        MeshParts.Ball(b, new Vector3(0, 3.8f, 0), 1.7f, new Vector3(1, 0.72f, 1), 7, 4, LeafDark);
        MeshParts.Ball(b, new Vector3(0.7f, 4.6f, 0.3f), 1.1f, new Vector3(1, 0.8f, 1), 6, 3, LeafMid);
        return b.Build("CanopyTree");
    }

    /// <summary>A tall tree of stacked cones, about 6.5 units tall.</summary>
    public static Mesh SpireTree()
    {
        var b = new MeshBuilder();
        MeshParts.Limb(b, Vector3.Zero, new Vector3(0, 2.0f, 0), 0.2f, 6, Bark);
        MeshParts.Spike(b, new Vector3(0, 1.6f, 0), Vector3.UnitY, 1.6f, 2.4f, 7, LeafDark);
        MeshParts.Spike(b, new Vector3(0, 2.9f, 0), Vector3.UnitY, 1.25f, 2.2f, 7, LeafMid);
        MeshParts.Spike(b, new Vector3(0, 4.1f, 0), Vector3.UnitY, 0.85f, 2.3f, 7, LeafLight);
        return b.Build("SpireTree");
    }

    /// <summary>A leaning palm with drooping fronds, about 5 units tall.</summary>
    public static Mesh Palm()
    {
        var b = new MeshBuilder();
        var joints = new[] { Vector3.Zero, new Vector3(0.25f, 1.7f, 0), new Vector3(0.7f, 3.3f, 0), new Vector3(1.3f, 4.6f, 0) };
        for (int i = 0; i + 1 < joints.Length; i++) MeshParts.Limb(b, joints[i], joints[i + 1], 0.17f - i * 0.03f, 5, Bark);
        var crown = joints[^1];
        const int fronds = 5;
        for (int i = 0; i < fronds; i++)
        {
            float angle = MathF.Tau * i / fronds;
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = Vector3.Cross(Vector3.UnitY, outward) * 0.35f;
            var mid = crown + outward * 1.3f + new Vector3(0, 0.35f, 0);
            var tip = crown + outward * 2.4f - new Vector3(0, 0.6f, 0);
            DoubleSided(b, crown, mid + side, mid - side, Frond);
            DoubleSided(b, mid + side, tip, mid - side, Frond);
        }
        return b.Build("Palm");
    }

    /// <summary>A low leafy bush, about 1.3 units tall.</summary>
    public static Mesh Bush()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, new Vector3(0, 0.5f, 0), 0.9f, new Vector3(1.25f, 0.7f, 1.25f), 6, 3, LeafDark);
        MeshParts.Ball(b, new Vector3(0.45f, 0.85f, 0.2f), 0.6f, Vector3.One, 5, 3, LeafMid);
        return b.Build("Bush");
    }

    // Fronds are thin sheets seen from above and below, so each face is added both ways round.
    private static void DoubleSided(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color color)
    {
        b.AddFlatTriangle(p, q, r, color);
        b.AddFlatTriangle(p, r, q, color);
    }
}
