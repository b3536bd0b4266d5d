/*
 * Shapes a boulder mesh by scaling the twelve corners of an icosahedron by random amounts,
 * flattening the low ones and joining them into faces; the same seed gives the same rock.
 */
namespace Howlwood.World;

/// <summary>A boulder: an icosahedron with its corners pushed in and out, 20 flat faces.</summary>
public static class Rock
{
    public static readonly Color Stone = Color.Rgb(122, 114, 102);

    public static Mesh Build(int seed)
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        var corners = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        var random = new Random(seed);
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners end up 0.375 to 0.625 from the centre before flattening. Even at the least
            // push the four lower ones fall below -0.15 (-0.526 × 0.375 is about -0.197), so they
            // share one level base.
            float push = 0.75f + 0.5f * random.NextSingle();
            // Flattened underneath so the rock sits on the ground instead of balancing on a point.
            var c = Vector3.Normalize(corners[i]) * push * 0.5f;
            corners[i] = new Vector3(c.X, MathF.Max(c.Y, -0.15f), c.Z);
        }
        // Three corner indices per face. Neighbours share the moved corners, so the surface stays
        // closed.
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var b = new MeshBuilder();
        for (int i = 0; i < faces.Length; i += 3)
            b.AddFlatTriangle(corners[faces[i]], corners[faces[i + 1]], corners[faces[i + 2]], Stone);
        return b.Build("Rock");
    }
}
