namespace Howlwood.Engine;

/// <summary>
/// Low-poly indexed primitives, centred at the origin unless noted. Round shapes are built around
/// the Y axis and flat-shaded unless a smooth variant is asked for. Keep segment counts low:
/// foliage meshes have a budget of about a hundred triangles.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of the given size: 24 vertices, 12 triangles, one normal per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MathF.Min(size.X, MathF.Min(size.Y, size.Z)), nameof(size));
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        // Each face is given by its normal and two in-plane axes whose cross product is that normal.
        AddBoxFace(builder, half, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddBoxFace(builder, half, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddBoxFace(builder, half, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        AddBoxFace(builder, half, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(builder, half, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(builder, half, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return builder.Build("Box");
    }

    /// <summary>A latitude-longitude sphere; <paramref name="rings"/> counts the bands from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, bool flat = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        if (!flat) return SmoothSphere(radius, segments, rings);
        var profile = new List<(float Radius, float Y)>(rings + 1);
        AddArc(profile, radius, 0f, 0f, MathF.PI, rings);
        return Lathe("Sphere", profile, segments);
    }

    /// <summary>A flat-sided cylinder standing on the origin, its top at <paramref name="height"/>.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 10, bool caps = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var builder = new MeshBuilder();
        AddBand(builder, (radius, height), (radius, 0f), segments);
        if (caps)
        {
            AddDisc(builder, radius, height, segments, facingUp: true);
            AddDisc(builder, radius, 0f, segments, facingUp: false);
        }
        return builder.Build("Cylinder");
    }

    /// <summary>A flat-sided cone with its base on the origin and its apex at <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius, float height, int segments = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var builder = new MeshBuilder();
        AddBand(builder, (0f, height), (radius, 0f), segments);
        AddDisc(builder, radius, 0f, segments, facingUp: false);
        return builder.Build("Cone");
    }

    /// <summary>
    /// A flat-shaded capsule along Y, <paramref name="height"/> tall including its round ends;
    /// <paramref name="rings"/> counts the bands of each end.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 10, int rings = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2 * radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        float halfShaft = height * 0.5f - radius;
        var profile = new List<(float Radius, float Y)>(2 * rings + 2);
        AddArc(profile, radius, halfShaft, 0f, MathF.PI / 2, rings);
        // With no shaft the two equators coincide, and a second one would add a band of zero height.
        bool hasShaft = halfShaft > 0;
        AddArc(profile, radius, -halfShaft, MathF.PI / 2, MathF.PI, rings, skipFirst: !hasShaft);
        return Lathe("Capsule", profile, segments);
    }

    /// <summary>A plane in XZ facing +Y, split into cells, with UVs running 0 to 1 over X and Z.</summary>
    public static Mesh Plane(float sizeX, float sizeZ, int cellsX = 1, int cellsZ = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeZ);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsZ);
        var builder = new MeshBuilder();
        for (int x = 0; x <= cellsX; x++)
        {
            for (int z = 0; z <= cellsZ; z++)
            {
                var uv = new Vector2((float)x / cellsX, (float)z / cellsZ);
                var position = new Vector3((uv.X - 0.5f) * sizeX, 0f, (uv.Y - 0.5f) * sizeZ);
                builder.AddVertex(position, Vector3.UnitY, uv: uv);
            }
        }
        AddGridTriangles(builder, cellsX + 1, cellsZ + 1);
        return builder.Build("Plane");
    }

    /// <summary>
    /// A terrain grid with its first sample at the origin: sample [x, z] sits at
    /// (x · cellSize, heights[x, z], z · cellSize) and takes <paramref name="colorAt"/>(x, z) when given.
    /// Flat gives each triangle its own vertices; smooth shares them with slope normals.
    /// Split large terrain into chunks before calling: one mesh holds at most 65 535 vertices.
    /// </summary>
    /// <exception cref="InvalidOperationException">The grid needs more than 65 535 vertices.</exception>
    public static Mesh HeightField(float[,] heights, float cellSize, Func<int, int, Color> colorAt = null, bool flat = true)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        int countX = heights.GetLength(0), countZ = heights.GetLength(1);
        if (countX < 2 || countZ < 2) throw new ArgumentException("A height field needs at least 2 × 2 samples.", nameof(heights));
        int needed = flat ? 6 * (countX - 1) * (countZ - 1) : countX * countZ;
        if (needed > MeshBuilder.MaxVertices)
            throw new InvalidOperationException(
                $"A {countX} × {countZ} height field needs {needed} vertices, more than the {MeshBuilder.MaxVertices} a mesh holds; split it into chunks.");

        var builder = new MeshBuilder();
        if (flat) AddFlatHeightField(builder, heights, cellSize, colorAt);
        else AddSmoothHeightField(builder, heights, cellSize, colorAt);
        return builder.Build("HeightField");
    }

    private static void AddBoxFace(MeshBuilder builder, Vector3 half, Vector3 normal, Vector3 u, Vector3 v)
    {
        var centre = normal * half;
        var du = u * half;
        var dv = v * half;
        builder.AddFlatQuad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv);
    }

    /// <summary>Appends points of a circular arc in the (radius, y) half plane, from the top down.</summary>
    private static void AddArc(List<(float Radius, float Y)> profile, float radius, float centreY,
        float fromAngle, float toAngle, int steps, bool skipFirst = false)
    {
        for (int i = skipFirst ? 1 : 0; i <= steps; i++)
        {
            float angle = i == steps ? toAngle : fromAngle + (toAngle - fromAngle) * i / steps;
            // The poles must be exactly on the axis, so bands there close into triangles.
            float ringRadius = angle == 0f || angle == MathF.PI ? 0f : radius * MathF.Sin(angle);
            profile.Add((ringRadius, centreY + radius * MathF.Cos(angle)));
        }
    }

    /// <summary>Turns a profile, listed from the top down, around the Y axis into flat bands.</summary>
    private static Mesh Lathe(string name, List<(float Radius, float Y)> profile, int segments)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i + 1 < profile.Count; i++) AddBand(builder, profile[i], profile[i + 1], segments);
        return builder.Build(name);
    }

    /// <summary>A ring of flat faces between an upper and a lower circle; a circle of radius 0 closes to a point.</summary>
    private static void AddBand(MeshBuilder builder, (float Radius, float Y) top, (float Radius, float Y) bottom, int segments)
    {
        for (int j = 0; j < segments; j++)
        {
            var topA = OnCircle(top.Radius, top.Y, j, segments);
            var topB = OnCircle(top.Radius, top.Y, j + 1, segments);
            var bottomA = OnCircle(bottom.Radius, bottom.Y, j, segments);
            var bottomB = OnCircle(bottom.Radius, bottom.Y, j + 1, segments);
            if (top.Radius == 0f) builder.AddFlatTriangle(bottomA, bottomB, topA);
            else if (bottom.Radius == 0f) builder.AddFlatTriangle(bottomA, topB, topA);
            else builder.AddFlatQuad(bottomA, bottomB, topB, topA);
        }
    }

    /// <summary>A flat polygon cap as a fan over its rim, without a centre vertex.</summary>
    private static void AddDisc(MeshBuilder builder, float radius, float y, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int first = builder.VertexCount;
        for (int j = 0; j < segments; j++) builder.AddVertex(OnCircle(radius, y, j, segments), normal);
        for (int j = 1; j + 1 < segments; j++)
        {
            if (facingUp) builder.AddTriangle(first, first + j, first + j + 1);
            else builder.AddTriangle(first, first + j + 1, first + j);
        }
    }

    /// <summary>Point <paramref name="step"/> of a circle, going counter-clockwise seen from above.</summary>
    private static Vector3 OnCircle(float radius, float y, int step, int segments)
    {
        float angle = MathF.Tau * (step % segments) / segments;
        return new Vector3(radius * MathF.Cos(angle), y, -radius * MathF.Sin(angle));
    }

    private static Mesh SmoothSphere(float radius, int segments, int rings)
    {
        var builder = new MeshBuilder();
        int top = builder.AddVertex(new Vector3(0, radius, 0), Vector3.UnitY);
        for (int i = 1; i < rings; i++)
        {
            float angle = MathF.PI * i / rings;
            for (int j = 0; j < segments; j++)
            {
                var position = OnCircle(radius * MathF.Sin(angle), radius * MathF.Cos(angle), j, segments);
                builder.AddVertex(position, Vector3.Normalize(position));
            }
        }
        int bottom = builder.AddVertex(new Vector3(0, -radius, 0), -Vector3.UnitY);

        int Ring(int ring, int step) => 1 + (ring - 1) * segments + step % segments;
        for (int j = 0; j < segments; j++)
        {
            builder.AddTriangle(Ring(1, j), Ring(1, j + 1), top);
            for (int i = 1; i + 1 < rings; i++)
            {
                int upperA = Ring(i, j), upperB = Ring(i, j + 1), lowerA = Ring(i + 1, j), lowerB = Ring(i + 1, j + 1);
                builder.AddTriangle(lowerA, lowerB, upperB);
                builder.AddTriangle(lowerA, upperB, upperA);
            }
            builder.AddTriangle(bottom, Ring(rings - 1, j + 1), Ring(rings - 1, j));
        }
        return builder.Build("Sphere");
    }

    /// <summary>Two triangles per cell over vertices laid out x-major, counter-clockwise seen from +Y.</summary>
    private static void AddGridTriangles(MeshBuilder builder, int countX, int countZ)
    {
        for (int x = 0; x + 1 < countX; x++)
        {
            for (int z = 0; z + 1 < countZ; z++)
            {
                int here = x * countZ + z, nextZ = here + 1, nextX = here + countZ, nextXz = nextX + 1;
                builder.AddTriangle(here, nextZ, nextX);
                builder.AddTriangle(nextX, nextZ, nextXz);
            }
        }
    }

    private static void AddFlatHeightField(MeshBuilder builder, float[,] heights, float cellSize, Func<int, int, Color> colorAt)
    {
        Vector3 At(int x, int z) => new(x * cellSize, heights[x, z], z * cellSize);
        void Triangle(int ax, int az, int bx, int bz, int cx, int cz)
        {
            if (colorAt == null) builder.AddFlatTriangle(At(ax, az), At(bx, bz), At(cx, cz));
            else builder.AddFlatTriangle(At(ax, az), At(bx, bz), At(cx, cz), colorAt(ax, az), colorAt(bx, bz), colorAt(cx, cz));
        }

        for (int x = 0; x + 1 < heights.GetLength(0); x++)
        {
            for (int z = 0; z + 1 < heights.GetLength(1); z++)
            {
                Triangle(x, z, x, z + 1, x + 1, z);
                Triangle(x + 1, z, x, z + 1, x + 1, z + 1);
            }
        }
    }

    private static void AddSmoothHeightField(MeshBuilder builder, float[,] heights, float cellSize, Func<int, int, Color> colorAt)
    {
        int countX = heights.GetLength(0), countZ = heights.GetLength(1);
        for (int x = 0; x < countX; x++)
        {
            for (int z = 0; z < countZ; z++)
            {
                // Slope from the neighbours on either side; one-sided at the edges.
                int left = Math.Max(x - 1, 0), right = Math.Min(x + 1, countX - 1);
                int back = Math.Max(z - 1, 0), front = Math.Min(z + 1, countZ - 1);
                float slopeX = (heights[right, z] - heights[left, z]) / ((right - left) * cellSize);
                float slopeZ = (heights[x, front] - heights[x, back]) / ((front - back) * cellSize);
                var normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
                builder.AddVertex(new Vector3(x * cellSize, heights[x, z], z * cellSize), normal, colorAt?.Invoke(x, z));
            }
        }
        AddGridTriangles(builder, countX, countZ);
    }
}
