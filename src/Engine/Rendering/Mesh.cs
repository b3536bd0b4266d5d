namespace Howlwood.Engine;

/// <summary>An axis-aligned box, inclusive of its faces.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>The box's extent along each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>Whether <paramref name="point"/> lies in the box or on its faces.</summary>
    public bool Contains(Vector3 point)
        => point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z
        && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The smallest box around the points; an empty set gives a zero box at the origin.</summary>
    public static BoundingBox FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new BoundingBox(min, max);
    }
}

/// <summary>
/// Indexed triangle data the renderer uploads. Triangles wind counter-clockwise seen from their
/// front. After editing the arrays, call <see cref="RecalculateBounds"/> if positions moved and
/// <see cref="MarkChanged"/> so the renderer uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    /// <summary>Makes a mesh and computes its bounds. Colours and UVs are optional, one per vertex when given.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, ushort[] indices, Color[] colors = null, Vector2[] uvs = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex is required.", nameof(normals));
        if (colors != null && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex is required.", nameof(colors));
        if (uvs != null && uvs.Length != vertices.Length) throw new ArgumentException("One UV per vertex is required.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Uvs = uvs;
        RecalculateBounds();
    }

    /// <summary>The mesh's name, for logs and the renderer's cache.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Vertices { get; set; }

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get; set; }

    /// <summary>Per-vertex colours, or null when the material colour alone is used.</summary>
    public Color[] Colors { get; set; }

    /// <summary>Per-vertex texture coordinates, or null.</summary>
    public Vector2[] Uvs { get; set; }

    /// <summary>Three indices per triangle. 16-bit, as the renderer uploads them.</summary>
    public ushort[] Indices { get; set; }

    /// <summary>The box around the vertices as of the last <see cref="RecalculateBounds"/>.</summary>
    public BoundingBox Bounds { get; private set; }

    /// <summary>How many vertices the mesh has.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>How many triangles the mesh has.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>Fits <see cref="Bounds"/> to the vertices again.</summary>
    public void RecalculateBounds() => Bounds = BoundingBox.FromPoints(Vertices);

    /// <summary>Tells the renderer the mesh changed, so it uploads it again.</summary>
    public void MarkChanged() => Version++;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
