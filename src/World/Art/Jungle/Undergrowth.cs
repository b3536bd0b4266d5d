/*
 * Models the jungle's small ground cover in code, each plant or prop as a fresh mesh standing at
 * about y = 0. Flat blades and fronds go through TwoSided, while rounded parts come from MeshParts
 * as low-sided balls and open cylinders. Nothing is kept between calls, so a caller drawing many
 * copies should hold on to the mesh it gets.
 */
namespace Howlwood.World;

/// <summary>The small plants and props of the jungle floor, each a handful of triangles, drawn instanced.</summary>
public static class Undergrowth
{
    private static readonly Color Blade = Color.Rgb(110, 158, 64);
    private static readonly Color BladeTip = Color.Rgb(150, 182, 82);
    private static readonly Color FernLeaf = Color.Rgb(58, 120, 52);
    private static readonly Color Bark = Color.Rgb(96, 70, 48);
    private static readonly Color Cut = Color.Rgb(178, 146, 100);
    private static readonly Color Petal = Color.Rgb(236, 120, 84);

    /// <summary>A tuft of three crossed blades, about 0.6 units tall.</summary>
    public static Mesh GrassTuft()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Each base runs both ways from the centre, so half a turn spreads the blades evenly,
            // at 0, 60 and 120 degrees.
            float a = MathF.PI * i / 3f;
            var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.22f;
            var lean = new Vector3(MathF.Sin(a) * 0.12f, 0.6f, -MathF.Cos(a) * 0.12f);
            TwoSided(b, -side, side, lean, Blade, BladeTip);
        }
        return b.Build("GrassTuft");
    }

    /// <summary>A fern of arching fronds, about 0.8 units tall.</summary>
    public static Mesh Fern()
    {
        var b = new MeshBuilder();
        const int fronds = 6;
        for (int i = 0; i < fronds; i++)
        {
            float a = MathF.Tau * i / fronds;
            var out1 = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, out1) * 0.16f;
            // The frond rises to 0.7 at 0.45 out, then droops to 0.25 at 0.95. Both halves share
            // the edge at mid, so they fold there without a gap.
            var mid = out1 * 0.45f + new Vector3(0, 0.7f, 0);
            var tip = out1 * 0.95f + new Vector3(0, 0.25f, 0);
            TwoSided(b, Vector3.Zero, mid + side, mid - side, FernLeaf, FernLeaf);
            TwoSided(b, mid - side, mid + side, tip, FernLeaf, Blade);
        }
        return b.Build("Fern");
    }

    /// <summary>A flowering shrub: a few leaves around bright blooms, about 0.7 units tall.</summary>
    public static Mesh Flowers()
    {
        var b = new MeshBuilder();
        MeshParts.Ball(b, new Vector3(0, 0.3f, 0), 0.5f, new Vector3(1.2f, 0.7f, 1.2f), 5, 2, FernLeaf);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            MeshParts.Ball(b, new Vector3(MathF.Cos(a) * 0.3f, 0.55f, MathF.Sin(a) * 0.3f), 0.12f, Vector3.One, 4, 2, Petal);
        }
        return b.Build("Flowers");
    }

    /// <summary>A fallen log lying along X, about 3 units long.</summary>
    public static Mesh Log()
    {
        var b = new MeshBuilder();
        MeshParts.Limb(b, new Vector3(-1.5f, 0.3f, 0), new Vector3(1.5f, 0.3f, 0), 0.3f, 6, Bark);
        // Limb leaves its cylinder open, so a thin disc covers each end. The sign of x also gives
        // the outward direction.
        foreach (float x in new[] { -1.5f, 1.5f })
            b.Append(MeshFactory.Cylinder(0.28f, 0.02f, 6), MeshParts.Pointing(new Vector3(x, 0.3f, 0), new Vector3(x, 0, 0)), Cut);
        MeshParts.Limb(b, new Vector3(0.4f, 0.45f, 0), new Vector3(0.8f, 1.0f, 0.2f), 0.08f, 4, Bark);
        return b.Build("Log");
    }

    /// <summary>
    /// The second triangle swaps q and r to face the other way, and swaps their colours too, so r
    /// keeps the high colour on both sides.
    /// </summary>
    private static void TwoSided(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color low, Color high)
    {
        b.AddFlatTriangle(p, q, r, low, low, high);
        b.AddFlatTriangle(p, r, q, low, high, low);
    }
}
