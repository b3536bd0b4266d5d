namespace Howlwood.World;

/// <summary>
/// The four shots of the lion, each its own shape and colour so a player tells them apart in flight: a
/// fireball, a thorn, a stone and a spirit star. Each is small (about half a unit), points along +Z and glows
/// a little so it reads against the jungle.
/// </summary>
public static class ProjectileModels
{
    public static readonly (string Name, Func<Mesh> Build)[] Kinds =
    [
        ("Fireball", Fireball),
        ("Thorn", Thorn),
        ("Stone", Stone),
        ("SpiritStar", SpiritStar),
    ];

    private static Mesh Fireball()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, Vector3.Zero, 0.22f, Vector3.One, 8, 5, Color.Rgb(255, 214, 90));
        MeshParts.Ball(b, new Vector3(0, 0, -0.12f), 0.17f, new Vector3(1, 1, 1.5f), 7, 4, Color.Rgb(255, 120, 30));
        foreach (var (x, y) in new[] { (0.1f, 0f), (-0.1f, 0f), (0f, 0.1f), (0f, -0.1f) })
            MeshParts.Spike(b, new Vector3(x, y, -0.1f), new Vector3(x, y, -1f), 0.08f, 0.38f, 5, Color.Rgb(230, 70, 20));
        return b.Build("Fireball");
    }

    private static Mesh Thorn()
    {
        var b = new MeshBuilder();
        MeshParts.Limb(b, new Vector3(0, 0, -0.35f), new Vector3(0, 0, 0.1f), 0.05f, 6, Color.Rgb(110, 80, 40));
        MeshParts.Spike(b, new Vector3(0, 0, 0.1f), Vector3.UnitZ, 0.09f, 0.32f, 6, Color.Rgb(160, 220, 90));
        foreach (float side in new[] { -1f, 1f })
            MeshParts.Spike(b, new Vector3(0, 0, -0.3f), new Vector3(side, 0, -1.2f), 0.06f, 0.2f, 4, Color.Rgb(70, 150, 50));
        return b.Build("Thorn");
    }

    private static Mesh Stone()
    {
        var b = new MeshBuilder();
        b.Append(Rock.Build(7), Matrix4x4.CreateScale(0.5f, 0.42f, 0.55f));
        return b.Build("Stone");
    }

    private static Mesh SpiritStar()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, Vector3.Zero, 0.13f, Vector3.One, 6, 3, Color.Rgb(230, 220, 255));
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            MeshParts.Spike(b, direction * 0.08f, direction, 0.07f, 0.24f, 4, Color.Rgb(160, 130, 255));
        return b.Build("SpiritStar");
    }
}
