namespace Howlwood.Engine;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>. Flat faces get their own vertices so
/// each face keeps its own normal, which is what gives the low-poly look. Colours and UVs are
/// optional: the built mesh has them only if some vertex was given one (the others get white
/// and zero).
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The most vertices one mesh can hold with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();
    private List<Color> _colors;
    private List<Vector2> _uvs;

    /// <summary>How many vertices have been added.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>How many triangles have been added.</summary>
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    /// <exception cref="InvalidOperationException">The mesh would exceed <see cref="MaxVertices"/>.</exception>
    public int AddVertex(Vector3 position, Vector3 normal, Color? color = null, Vector2? uv = null)
    {
        EnsureRoomFor(1);
        if (color.HasValue && _colors == null) _colors = Filled(Color.White);
        if (uv.HasValue && _uvs == null) _uvs = Filled(Vector2.Zero);

        _vertices.Add(position);
        _normals.Add(normal);
        _colors?.Add(color ?? Color.White);
        _uvs?.Add(uv ?? Vector2.Zero);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle over existing vertices, counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a flat triangle with its own three vertices, counter-clockwise seen from its front.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color? color = null)
    {
        var normal = FaceNormal(b - a, c - a);
        int first = AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Adds a flat triangle whose corners have their own colours.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        var normal = FaceNormal(b - a, c - a);
        int first = AddVertex(a, normal, colorA);
        AddVertex(b, normal, colorB);
        AddVertex(c, normal, colorC);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Adds a flat planar quad as two triangles over four vertices, corners counter-clockwise seen from its front.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null)
    {
        // The diagonals span the quad's plane, and unlike two edges they never line up on a trapezoid.
        var normal = FaceNormal(c - a, d - b);
        int first = AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddVertex(d, normal, color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// Copies a mesh in, moved by <paramref name="transform"/>. With <paramref name="color"/> every copied
    /// vertex takes that colour, so one part mesh can be reused in several colours.
    /// </summary>
    /// <exception cref="InvalidOperationException">The mesh would exceed <see cref="MaxVertices"/>; nothing is added.</exception>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!Matrix4x4.Invert(transform, out var inverse))
            throw new ArgumentException("The transform cannot be inverted, so normals cannot follow it.", nameof(transform));
        EnsureRoomFor(mesh.VertexCount);

        // Normals follow the inverse transpose, which keeps them perpendicular under non-uniform scale.
        var normalTransform = Matrix4x4.Transpose(inverse);
        int offset = _vertices.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            AddVertex(
                Vector3.Transform(mesh.Vertices[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalTransform)),
                color ?? mesh.Colors?[i],
                mesh.Uvs?[i]);
        }

        // A mirroring transform turns the faces inside out unless each triangle is wound the other way.
        bool mirrored = transform.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = offset + indices[i], b = offset + indices[i + 1], c = offset + indices[i + 2];
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    /// <summary>A mesh called <paramref name="name"/> of what has been added.</summary>
    public Mesh Build(string name)
        => new(name, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors?.ToArray(), _uvs?.ToArray());

    private static Vector3 FaceNormal(Vector3 edgeA, Vector3 edgeB)
    {
        var cross = Vector3.Cross(edgeA, edgeB);
        // A degenerate sliver has no direction; an up normal beats NaN in the shader.
        return cross == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(cross);
    }

    private void EnsureRoomFor(int count)
    {
        if (_vertices.Count + count > MaxVertices)
            throw new InvalidOperationException(
                $"A mesh holds at most {MaxVertices} vertices (16-bit indices); adding {count} to {_vertices.Count} would exceed it. Split it into chunks.");
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_vertices.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_vertices.Count} vertices.");
    }

    private List<T> Filled<T>(T value)
    {
        var list = new List<T>(_vertices.Count + 1);
        for (int i = 0; i < _vertices.Count; i++) list.Add(value);
        return list;
    }
}
