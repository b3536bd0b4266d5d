/*
 * At picks a gradient for each of the four corners around a point by hashing the corner through a
 * shuffled table, dots it with the offset from that corner, and blends the four results. Both
 * tables are filled once and only read afterwards.
 */
namespace Howlwood.Game;

/// <summary>Two-dimensional gradient noise in [0, 1], smooth everywhere and repeating every 256 units.</summary>
public static class PerlinNoise
{
    // 2D gradient noise with unit gradients peaks at ±√½; this maps that span onto [0, 1].
    private const float ToUnit = 0.70710678f;

    /// <summary>
    /// The fixed seed gives the same table, and so the same noise, on every run.
    /// </summary>
    private static readonly byte[] Lattice = Shuffled(1987);

    private static readonly Vector2[] Gradients = MakeGradients();

    public static float At(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        // The mask wraps negative cells too: x = -0.25 floors to -1, which becomes cell 255 with
        // dx = 0.75.
        int ix = (int)fx & 255, iy = (int)fy & 255;
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        float a = Corner(ix, iy, dx, dy);
        float b = Corner(ix + 1, iy, dx - 1, dy);
        float c = Corner(ix, iy + 1, dx, dy - 1);
        float d = Corner(ix + 1, iy + 1, dx - 1, dy - 1);
        float n = Lerp(Lerp(a, b, u), Lerp(c, d, u), v);
        return Math.Clamp(0.5f + n * ToUnit, 0f, 1f);
    }

    private static float Corner(int x, int y, float dx, float dy)
    {
        // At passes ix + 1, which can be 256, and the hashed sum can exceed 255, so both are
        // masked before indexing.
        var g = Gradients[Lattice[(Lattice[x & 255] + y) & 255] & 7];
        return g.X * dx + g.Y * dy;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte[] Shuffled(int seed)
    {
        var table = new byte[256];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        new Random(seed).Shuffle(table);
        return table;
    }

    private static Vector2[] MakeGradients()
    {
        var gradients = new Vector2[8];
        for (int i = 0; i < 8; i++)
            gradients[i] = new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
        return gradients;
    }
}
