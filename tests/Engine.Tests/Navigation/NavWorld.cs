namespace Howlwood.Engine.Tests;

/// <summary>Terrain and obstacles for navigation tests: a square field of 1-unit cells baked after the builder's objects.</summary>
internal static class NavWorld
{
    public static HeightField Field(int size, Func<float, float, float> height = null)
    {
        var h = new float[size + 1, size + 1];
        for (int x = 0; x <= size; x++)
            for (int z = 0; z <= size; z++)
                h[x, z] = height?.Invoke(x, z) ?? 0f;
        return new HeightField(h, 1f, Vector3.Zero);
    }

    /// <summary>A gentle round hill, steepest at about 30 degrees, six units high at (cx, cz).</summary>
    public static Func<float, float, float> Hill(float cx, float cz)
        => (x, z) => 6f * MathF.Exp(-((x - cx) * (x - cx) + (z - cz) * (z - cz)) / 80f);

    public static NavObstacle Box(float x, float z, float sizeX, float sizeZ)
    {
        var o = new GameObject("Wall").AddComponent<NavObstacle>();
        o.Transform.Position = new Vector3(x, 0, z);
        o.Shape = NavObstacleShape.Box;
        o.Size = new Vector3(sizeX, 2, sizeZ);
        return o;
    }

    public static NavMeshAgent Agent(string name, float x, float z)
    {
        var a = new GameObject(name).AddComponent<NavMeshAgent>();
        a.Transform.Position = new Vector3(x, 0, z);
        return a;
    }

    /// <summary>Every point along the corners, a twentieth of a unit apart.</summary>
    public static IEnumerable<Vector3> Along(IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            int n = Math.Max(1, (int)(Vector3.Distance(corners[i - 1], corners[i]) * 20));
            for (int k = 0; k <= n; k++) yield return Vector3.Lerp(corners[i - 1], corners[i], k / (float)n);
        }
    }
}
