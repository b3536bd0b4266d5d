namespace Howlwood.Engine.Raylib;

/// <summary>The instances of one mesh drawn with one shading in one instanced call.</summary>
internal sealed class DrawBatch(Mesh mesh, Shade shade)
{
    public readonly Mesh Mesh = mesh;
    public readonly Shade Shade = shade;
    public Matrix4x4[] Instances = new Matrix4x4[8];
    public int Count;

    public void Add(in Matrix4x4 packed)
    {
        if (Count == Instances.Length) Array.Resize(ref Instances, Count * 2);
        Instances[Count++] = packed;
    }
}

/// <summary>One see-through instance, kept apart so the frame can draw them back to front.</summary>
internal readonly record struct SeeThrough(float DistanceSquared, DrawBatch Batch, Matrix4x4 Packed);

/// <summary>
/// The frame's draw calls: opaque instances grouped by mesh and shading, see-through ones listed singly.
/// Batches and their arrays live on between frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private readonly Dictionary<(Mesh, Shade), DrawBatch> _batches = new();
    private readonly List<DrawBatch> _opaque = new();
    private readonly List<SeeThrough> _seeThrough = new();
    private readonly DrawBatch _run = new(null, default);

    public IReadOnlyList<DrawBatch> Opaque => _opaque;

    public void Clear()
    {
        foreach (var b in _opaque) b.Count = 0;
        _opaque.Clear();
        _seeThrough.Clear();
        // Scenes come and go; batches of meshes that left with them are not worth keeping.
        if (_batches.Count > 4096) _batches.Clear();
    }

    /// <summary>Adds an instance with its colour packed into its matrix (see <see cref="Pack"/>).</summary>
    public void Add(Mesh mesh, Shade shade, in Matrix4x4 packed, Vector3 position, Vector3 eye)
    {
        var batch = BatchFor(mesh, shade);
        if (shade.Transparent)
        {
            _seeThrough.Add(new SeeThrough(Vector3.DistanceSquared(position, eye), batch, packed));
            return;
        }
        if (batch.Count == 0) _opaque.Add(batch);
        batch.Add(packed);
    }

    /// <summary>
    /// Walks the see-through instances from far to near; each run that shares a mesh and shading is
    /// handed over as one batch.
    /// </summary>
    public void ForEachSeeThroughRun(Action<Mesh, Shade, Matrix4x4[], int> draw)
    {
        if (_seeThrough.Count == 0) return;
        _seeThrough.Sort((a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        int start = 0;
        while (start < _seeThrough.Count)
        {
            var batch = _seeThrough[start].Batch;
            _run.Count = 0;
            int end = start;
            while (end < _seeThrough.Count && _seeThrough[end].Batch == batch) _run.Add(_seeThrough[end++].Packed);
            draw(batch.Mesh, batch.Shade, _run.Instances, _run.Count);
            start = end;
        }
    }

    private DrawBatch BatchFor(Mesh mesh, Shade shade)
    {
        if (!_batches.TryGetValue((mesh, shade), out var batch))
        {
            batch = new DrawBatch(mesh, shade);
            _batches[(mesh, shade)] = batch;
        }
        return batch;
    }

    /// <summary>
    /// The instance matrix as the shader reads it: the colour goes into the fourth column, which an
    /// affine System.Numerics matrix leaves (0, 0, 0, 1), and the whole is transposed into Raylib's layout.
    /// </summary>
    public static Matrix4x4 Pack(Matrix4x4 world, Color color)
    {
        world.M14 = color.R;
        world.M24 = color.G;
        world.M34 = color.B;
        world.M44 = color.A;
        return Matrix4x4.Transpose(world);
    }
}
