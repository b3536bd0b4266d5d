using System.Runtime.CompilerServices;
namespace Howlwood.World;

/// <summary>
/// The shape of the jungle: rolling hills inside a ring of high ridges, a winding river from south to north
/// with three shallow fords, a lake in the west, and the level grounds levelled off. One height function
/// serves the height field, the drawn chunks and everything placed on the ground.
/// </summary>
public static class JungleTerrain
{
    public const int Cells = 128;
    public const float CellSize = 2.5f;
    public const float Size = Cells * CellSize;
    public const float WaterLevel = 0f;
    public const float Half = Size / 2;
    private const int Seed = 31;

    public static readonly Vector3 Origin = new(-Half, 0, -Half);

    public static readonly Vector2 LakeCentre = new(-55, 40);
    public const float LakeRadius = 19f;

    private static readonly float[] FordsZ = [-75f, 15f, 95f];

    /// <summary>Flat grounds where levels start and their animals gather, set by the level table.</summary>
    private static readonly List<Vector2> Clearings = new();

    public static void SetClearings(IEnumerable<Vector2> spots)
    {
        Clearings.Clear();
        Clearings.AddRange(spots);
    }

    /// <summary>The river's centre line at <paramref name="z"/>.</summary>
    public static float RiverX(float z) => 52f + 16f * MathF.Sin(z * 0.024f) + 6f * MathF.Sin(z * 0.071f + 1.3f);

    // Run hundreds of thousands of times while a level or the sounds are made: compiled fully at once, not
    // first in the quick unoptimised form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float HeightAt(float x, float z)
    {
        float h = 1.4f + ValueNoise.Fractal(x * 0.011f, z * 0.011f, 4, Seed) * 4.2f;
        h += MathF.Max(0f, ValueNoise.At(x * 0.02f + 7f, z * 0.02f, Seed + 5)) * 5f;
        foreach (var c in Clearings)
        {
            float d = Vector2.Distance(new Vector2(x, z), c);
            h = MathX.Lerp(h, 1.3f, 1f - MathX.SmoothStep(MathX.InverseLerp(9f, 20f, d)));
        }

        float river = MathF.Abs(x - RiverX(z));
        float ford = 0f;
        foreach (float f in FordsZ) ford = MathF.Max(ford, 1f - MathX.InverseLerp(3f, 8f, MathF.Abs(z - f)));
        float bed = MathX.Lerp(-1.7f, -0.3f, ford);
        h = MathX.Lerp(h, bed, 1f - MathX.SmoothStep(MathX.InverseLerp(3.5f, 10f, river)));

        float lake = Vector2.Distance(new Vector2(x, z), LakeCentre);
        h = MathX.Lerp(h, -2.2f, 1f - MathX.SmoothStep(MathX.InverseLerp(LakeRadius - 6f, LakeRadius + 6f, lake)));

        float rim = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        h += MathX.SmoothStep(MathX.InverseLerp(126f, 158f, rim)) * (16f + 6f * ValueNoise.At(x * 0.05f, z * 0.05f, Seed + 9));
        return h;
    }

    /// <summary>Dry ground where animals and plants may stand.</summary>
    public static bool IsDry(float x, float z, float margin = 0.4f) => HeightAt(x, z) > WaterLevel + margin;

    public static Vector3 Ground(float x, float z) => new(x, HeightAt(x, z), z);

    public static Vector3 Ground(Vector2 p) => Ground(p.X, p.Y);

    public static bool InsideRim(Vector2 p, float inset = 0f) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) < 124f - inset;

    public static HeightField BuildField()
    {
        var heights = new float[Cells + 1, Cells + 1];
        // Every sample depends on its place alone, so the rows are worked out side by side.
        Parallel.For(0, Cells + 1, i =>
        {
            for (int j = 0; j <= Cells; j++)
                heights[i, j] = HeightAt(Origin.X + i * CellSize, Origin.Z + j * CellSize);
        });
        return new HeightField(heights, CellSize, Origin);
    }
}
