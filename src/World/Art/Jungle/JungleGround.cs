using System.Runtime.CompilerServices;
namespace Howlwood.World;

/// <summary>
/// The drawn ground: the height field cut into 32 × 32-cell chunks, each one indexed mesh culled on its own,
/// coloured from sand at the water's edge through layered greens to bare rock on the ridges, with earth paths.
/// The water is only laid where the ground dips below it, so no pixel is spent on water under the hills.
/// </summary>
public static class JungleGround
{
    public const int ChunkCells = 32;

    private static readonly Color Sand = Color.Rgb(196, 176, 122);
    private static readonly Color Mud = Color.Rgb(104, 84, 58);
    private static readonly Color Floor = Color.Rgb(52, 92, 40);
    private static readonly Color Meadow = Color.Rgb(96, 142, 56);
    private static readonly Color Moss = Color.Rgb(70, 118, 48);
    private static readonly Color Ridge = Color.Rgb(98, 110, 70);
    private static readonly Color Stone = Color.Rgb(122, 110, 94);
    private static readonly Color Trail = Color.Rgb(150, 116, 74);
    private static readonly Color WaterColor = Color.Rgb(58, 132, 150);

    /// <summary>Each chunk's ground mesh and water mesh (null where no water lies), made from the field alone.</summary>
    internal static (Mesh Ground, Mesh Water)[] MakeChunks(HeightField field)
    {
        int chunks = JungleTerrain.Cells / ChunkCells;
        // Each chunk's meshes depend on the field alone, so they are made side by side.
        var made = new (Mesh Ground, Mesh Water)[chunks * chunks];
        Parallel.For(0, made.Length, k =>
        {
            int x0 = k / chunks * ChunkCells, z0 = k % chunks * ChunkCells;
            made[k] = (Chunk(field, x0, z0), Water(field, x0, z0));
        });
        return made;
    }

    /// <summary>Places the chunks made by <see cref="MakeChunks"/> in order under <paramref name="parent"/>.</summary>
    internal static void Place(Transform parent, IReadOnlyList<(Mesh Ground, Mesh Water)> made)
    {
        var ground = new Material("Ground", Color.White);
        var water = new Material("Water", WaterColor) { Shimmer = 0.6f };
        int chunks = JungleTerrain.Cells / ChunkCells;
        for (int cx = 0; cx < chunks; cx++)
            for (int cz = 0; cz < chunks; cz++)
            {
                var origin = JungleTerrain.Origin + new Vector3(cx * ChunkCells * JungleTerrain.CellSize, 0, cz * ChunkCells * JungleTerrain.CellSize);
                var (chunk, pool) = made[cx * chunks + cz];
                Place(parent, $"Ground {cx},{cz}", chunk, ground, origin);
                if (pool != null) Place(parent, $"Water {cx},{cz}", pool, water, origin);
            }
    }

    private static void Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name, parent) { Layer = 8 };
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }

    private static Mesh Chunk(HeightField field, int x0, int z0)
    {
        var heights = new float[ChunkCells + 1, ChunkCells + 1];
        for (int i = 0; i <= ChunkCells; i++)
            for (int j = 0; j <= ChunkCells; j++) heights[i, j] = field.Heights[x0 + i, z0 + j];
        var mesh = MeshFactory.HeightField(heights, field.CellSize, (i, j) => ColorAt(field, x0 + i, z0 + j));
        mesh.Name = "GroundChunk";
        return mesh;
    }

    // Run hundreds of thousands of times while a level or the sounds are made: compiled fully at once, not
    // first in the quick unoptimised form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color ColorAt(HeightField field, int i, int j)
    {
        var h = field.Heights;
        float y = h[i, j];
        int i1 = Math.Min(i + 1, field.SamplesX - 1), j1 = Math.Min(j + 1, field.SamplesZ - 1);
        float slope = MathF.Max(MathF.Abs(h[i1, j] - y), MathF.Abs(h[i, j1] - y)) / field.CellSize;
        float x = field.Origin.X + i * field.CellSize, z = field.Origin.Z + j * field.CellSize;

        float patch = ValueNoise.Fractal(x * 0.04f, z * 0.04f, 2, 77);
        var c = Color.Lerp(Floor, Meadow, 0.5f + patch * 0.9f);
        c = Color.Lerp(c, Moss, MathX.InverseLerp(0.2f, 0.6f, ValueNoise.At(x * 0.09f, z * 0.09f, 78)));
        c = Color.Lerp(c, Ridge, MathX.InverseLerp(7f, 14f, y));
        c = Color.Lerp(c, Stone, MathX.InverseLerp(0.55f, 0.95f, slope));
        c = Color.Lerp(c, Trail, 1f - MathX.InverseLerp(1.2f, 2.6f, JungleTrails.Distance(new Vector2(x, z))));
        c = Color.Lerp(c, Sand, 1f - MathX.InverseLerp(0.4f, 1.1f, y));
        c = Color.Lerp(c, Mud, 1f - MathX.InverseLerp(-0.8f, 0.1f, y));
        // A little grain per sample keeps the flat faces from reading as one cloth.
        return c * (1f + 0.06f * ValueNoise.At(i * 0.9f, j * 0.9f, 79));
    }

    /// <summary>Water quads over every cell of the chunk that dips below the surface; null when there is none.</summary>
    private static Mesh Water(HeightField field, int x0, int z0)
    {
        var b = new MeshBuilder();
        float s = field.CellSize, y = JungleTerrain.WaterLevel;
        for (int i = 0; i < ChunkCells; i++)
            for (int j = 0; j < ChunkCells; j++)
            {
                var h = field.Heights;
                float low = MathF.Min(MathF.Min(h[x0 + i, z0 + j], h[x0 + i + 1, z0 + j]), MathF.Min(h[x0 + i, z0 + j + 1], h[x0 + i + 1, z0 + j + 1]));
                if (low >= y) continue;
                var a = new Vector3(i * s, y, j * s);
                b.AddFlatQuad(a, a + new Vector3(0, 0, s), a + new Vector3(s, 0, s), a + new Vector3(s, 0, 0));
            }
        return b.VertexCount == 0 ? null : b.Build("WaterSheet");
    }
}
