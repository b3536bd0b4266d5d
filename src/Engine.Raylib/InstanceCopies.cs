namespace Howlwood.Engine.Raylib;

/// <summary>
/// The renderer's copy of each instance batch: packed matrices and cull centres, rebuilt only when
/// the batch's version, its mesh or its material colour changes, so a frame just culls and copies.
/// </summary>
internal sealed class InstanceCopies
{
    private sealed class Copy
    {
        public int Version = -1;
        public Color MaterialColor;
        public Mesh Mesh;
        public int MeshVersion;
        public float BatchRadius;
        public float Radius;
        public Matrix4x4[] Packed = [];
        public Vector3[] Centres = [];
        public int LastUsed;
    }

    private readonly Dictionary<InstanceBatch, Copy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<InstanceBatch> _stale = new();
    private int _frame;

    /// <summary>Drops the copies of batches that were destroyed or have not been drawn for a while.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 300 != 0) return;
        _stale.Clear();
        foreach (var (batch, copy) in _copies)
            if (batch.Destroyed || _frame - copy.LastUsed > 300) _stale.Add(batch);
        foreach (var batch in _stale) _copies.Remove(batch);
    }

    /// <summary>Adds the batch's instances that survive thinning and culling to the draw list.</summary>
    public void AddVisible(InstanceBatch batch, in Culling culling, float foliageDensity, DrawList list, Vector3 eye)
    {
        var copy = Refresh(batch);
        var shade = Shade.Of(batch.Material);
        float density = batch.ThinsWithQuality ? foliageDensity : 1f;
        float radius = copy.Radius;
        var faded = batch.Opacity;
        var seeThrough = shade with { Transparent = true };
        for (int i = 0; i < copy.Centres.Length; i++)
        {
            if (!Keeps(i, density) || !culling.IsVisible(copy.Centres[i], radius)) continue;
            if (faded.Count > 0 && faded.TryGetValue(i, out float opacity) && opacity < 1f)
                list.Add(batch.Mesh, seeThrough, Faded(copy.Packed[i], opacity), copy.Centres[i], eye);
            else list.Add(batch.Mesh, shade, copy.Packed[i], copy.Centres[i], eye);
        }
    }

    // The packed matrix carries the instance's colour; its alpha sits where the transpose left M44.
    private static Matrix4x4 Faded(Matrix4x4 packed, float opacity)
    {
        packed.M44 *= opacity;
        return packed;
    }

    /// <summary>
    /// Whether instance <paramref name="index"/> is drawn at <paramref name="density"/>: a golden-ratio
    /// sequence keeps an evenly spread share, and the instances kept at a low density stay kept at higher ones.
    /// </summary>
    internal static bool Keeps(int index, float density)
    {
        if (density >= 1f) return true;
        double position = index * 0.6180339887498949;
        return position - Math.Floor(position) < density;
    }

    private Copy Refresh(InstanceBatch batch)
    {
        if (!_copies.TryGetValue(batch, out var copy))
        {
            copy = new Copy();
            _copies[batch] = copy;
        }
        copy.LastUsed = _frame;
        var materialColor = batch.Material.Color;
        var mesh = batch.Mesh;
        if (copy.Version == batch.Version && copy.MaterialColor == materialColor && copy.Mesh == mesh
            && copy.MeshVersion == mesh.Version && copy.BatchRadius == batch.Radius) return copy;

        int count = Math.Min(batch.Transforms.Count, batch.Tints.Count);
        if (copy.Packed.Length != count)
        {
            copy.Packed = new Matrix4x4[count];
            copy.Centres = new Vector3[count];
        }
        // Cull around the middle of each placed mesh, not its foot: a tall tree's crown shows long after its base leaves the view.
        float radius = batch.Radius;
        for (int i = 0; i < count; i++)
        {
            var world = batch.Transforms[i];
            var (centre, meshRadius) = Culling.BoundingSphere(mesh.Bounds, world);
            copy.Centres[i] = centre;
            radius = MathF.Max(radius, meshRadius);
            copy.Packed[i] = DrawList.Pack(world, Colors.Multiply(materialColor, batch.Tints[i]));
        }
        copy.Version = batch.Version;
        copy.MaterialColor = materialColor;
        copy.Mesh = mesh;
        copy.MeshVersion = mesh.Version;
        copy.BatchRadius = batch.Radius;
        copy.Radius = radius;
        return copy;
    }
}
