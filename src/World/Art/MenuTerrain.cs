namespace Howlwood.World;

/// <summary>
/// The land behind the menus: a shallow jungle valley, a rise in the middle where the wolf stands,
/// and hills fading into the fog. Heights come from one function, so foliage sits exactly on the mesh.
/// </summary>
public sealed class MenuTerrain
{
    public const int Cells = 64;
    public const float CellSize = 2f;
    private const int Seed = 7;

    /// <summary>World position of the first sample; the grid runs +X and +Z from here.</summary>
    public static readonly Vector3 Origin = new(-Cells * CellSize / 2, 0, -24);

    /// <summary>Centre of the rise, on the ground plane.</summary>
    public static readonly Vector2 Rise = new(0, 18);

    private static readonly Color Valley = Color.Rgb(38, 84, 44);
    private static readonly Color Meadow = Color.Rgb(70, 116, 56);
    private static readonly Color Ridge = Color.Rgb(104, 112, 64);
    private static readonly Color Scree = Color.Rgb(112, 96, 74);

    public static float HeightAt(float x, float z)
    {
        float h = ValueNoise.Fractal(x * 0.045f, z * 0.045f, 3, Seed) * 2.2f;
        float dx = x - Rise.X, dz = z - Rise.Y;
        h += 7.5f * MathF.Exp(-(dx * dx + dz * dz) / (2 * 7.5f * 7.5f));
        float distant = Math.Clamp((z - 40f) / 60f, 0f, 1f);
        h += distant * distant * (10f + 6f * ValueNoise.At(x * 0.04f, z * 0.04f, Seed + 50));
        return h;
    }

    public static bool Contains(float x, float z)
        => x >= Origin.X && z >= Origin.Z && x <= Origin.X + Cells * CellSize && z <= Origin.Z + Cells * CellSize;

    /// <summary>The terrain mesh, its first sample at the origin: place it at <see cref="Origin"/>.</summary>
    public static Mesh BuildMesh()
    {
        var heights = new float[Cells + 1, Cells + 1];
        for (int i = 0; i <= Cells; i++)
            for (int j = 0; j <= Cells; j++)
                heights[i, j] = HeightAt(Origin.X + i * CellSize, Origin.Z + j * CellSize);
        return MeshFactory.HeightField(heights, CellSize, (i, j) => ColorAt(heights, i, j));
    }

    private static Color ColorAt(float[,] heights, int i, int j)
    {
        float h = heights[i, j];
        int i1 = Math.Min(i + 1, Cells), j1 = Math.Min(j + 1, Cells);
        float slope = MathF.Max(MathF.Abs(heights[i1, j] - h), MathF.Abs(heights[i, j1] - h)) / CellSize;
        var c = Color.Lerp(Valley, Meadow, (h + 1.5f) / 4f);
        c = Color.Lerp(c, Ridge, (h - 3.5f) / 4f);
        c = Color.Lerp(c, Scree, (slope - 0.45f) * 2.5f);
        // A little unevenness per sample keeps the flat faces from looking like a table cloth.
        float grain = 1f + 0.07f * ValueNoise.At(i * 0.9f, j * 0.9f, Seed + 90);
        return c * grain;
    }
}
