using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// GPU copies of the scene's meshes, uploaded on first use and again when a mesh's version moves, each with a
/// buffer of instance matrices that lives as long as it does. Copies that no frame has asked for in a while are
/// released, so old scenes do not pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private const int GlFloat = 0x1406;
    private static readonly int MatrixBytes = sizeof(float) * 16;

    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public int LastUsed;
        public uint InstanceBuffer;
        public int InstanceCapacity;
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
            Release(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of <paramref name="mesh"/> with the shader in use, whose instance
    /// matrix attribute starts at <paramref name="matrixAttribute"/>. Raylib's own instanced draw makes and frees a
    /// matrix buffer on every call, which the software rasteriser pays for dearly; here the buffer stays bound to
    /// the mesh's vertex array and is only refilled.
    /// </summary>
    public unsafe void DrawInstanced(Mesh mesh, int matrixAttribute, Matrix4x4* instances, int count)
    {
        var entry = Current(mesh);
        int bytes = count * MatrixBytes;
        if (TempAb.Old("vbo")) { entry.InstanceCapacity = 0; }
        if (count > entry.InstanceCapacity) Reserve(entry, matrixAttribute, instances, count);
        else Rlgl.UpdateVertexBuffer(entry.InstanceBuffer, instances, bytes, 0);
        Rlgl.EnableVertexArray(entry.Gpu.VaoId);
        Rlgl.DrawVertexArrayElementsInstanced(0, entry.Gpu.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
    }

    private Entry Current(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            Release(entry);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        return entry;
    }

    /// <summary>A new matrix buffer with room for at least <paramref name="count"/> (doubling), filled and wired into the mesh's vertex array.</summary>
    private static unsafe void Reserve(Entry entry, int matrixAttribute, Matrix4x4* instances, int count)
    {
        if (entry.InstanceBuffer != 0) Rlgl.UnloadVertexBuffer(entry.InstanceBuffer);
        int capacity = TempAb.Old("vbo") ? count : Math.Max(count, Math.Max(16, entry.InstanceCapacity * 2));
        Rlgl.EnableVertexArray(entry.Gpu.VaoId);
        entry.InstanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
        Rlgl.UpdateVertexBuffer(entry.InstanceBuffer, instances, count * MatrixBytes, 0);
        // A matrix attribute takes four vec4 slots, advancing once per instance.
        for (int column = 0; column < 4; column++)
        {
            uint slot = (uint)(matrixAttribute + column);
            Rlgl.EnableVertexAttribute(slot);
            Rlgl.SetVertexAttribute(slot, 4, GlFloat, false, MatrixBytes, column * sizeof(float) * 4);
            Rlgl.SetVertexAttributeDivisor(slot, 1);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        entry.InstanceCapacity = capacity;
    }

    private static void Release(Entry entry)
    {
        if (entry.InstanceBuffer != 0) Rlgl.UnloadVertexBuffer(entry.InstanceBuffer);
        entry.InstanceBuffer = 0;
        entry.InstanceCapacity = 0;
        UnloadMesh(entry.Gpu);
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
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
    }
}
