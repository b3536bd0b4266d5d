using System.Runtime.CompilerServices;
namespace Howlwood.World;

/// <summary>The beaten earth paths between the level grounds: drawn on the ground and kept clear of trees.</summary>
public static class JungleTrails
{
    private static readonly List<(Vector2 A, Vector2 B)> Segments = new();

    /// <summary>Lays each of <paramref name="paths"/> through its points in order.</summary>
    public static void Set(IEnumerable<Vector2[]> paths)
    {
        Segments.Clear();
        foreach (var path in paths)
            for (int i = 0; i + 1 < path.Length; i++) Segments.Add((path[i], path[i + 1]));
    }

    /// <summary>Distance from <paramref name="p"/> to the nearest path.</summary>
    // Run hundreds of thousands of times while a level or the sounds are made: compiled fully at once, not
    // first in the quick unoptimised form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var (a, b) in Segments)
        {
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
