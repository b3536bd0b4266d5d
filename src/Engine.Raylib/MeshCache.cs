using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// GPU copies of the scene's meshes, uploaded on first use and again when a mesh's version moves.
/// Copies that no frame has asked for in a while are released, so old scenes do not pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>Advances the clock that decides which copies are stale, releasing those.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0) return;
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
    }

    /// <summary>The uploaded copy of <paramref name="mesh"/>, current with its version.</summary>
    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>
    /// Copies positions, normals, colours and 16-bit indices into Raylib's buffers; Raylib frees them on unload.
    /// The engine's meshes already index with 16 bits, so no mesh needs splitting here.
    /// </summary>
    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        if (mesh.Colors != null)
        {
            gpu.AllocColors();
            var colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < mesh.Colors.Length; i++) colors[i] = mesh.Colors[i].ToRaylib();
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
