namespace Howlwood.Engine.Raylib;

/// <summary>
/// Soft round shadows: one dark disc on the ground under each object whose parts cast shadows,
/// stretched along the object's heading and fading out at its rim. All discs go in one instanced call.
/// </summary>
internal sealed class BlobShadows
{
    private const float Darkness = 0.42f;
    private const float Lift = 0.04f;

    private struct Caster
    {
        public Vector3 Root;
        public Vector3 Forward;
        public float Ground;
        public float HalfLength;
        public float HalfWidth;
    }

    private readonly Dictionary<Transform, Caster> _casters = new(ReferenceEqualityComparer.Instance);

    /// <summary>The disc: opaque at the centre, clear at the rim, facing up, radius 1. An inner ring keeps the
    /// middle dark, so the shadow has a body and a soft edge; x and −z wind it counter-clockwise seen from above.</summary>
    public Mesh Disc { get; } = SoftDisc.Build("BlobShadow", 16, 0.6f, new Color(1, 1, 1, 0.8f), Vector3.UnitX, -Vector3.UnitZ);

    public static readonly Shade DiscShade = new(Lit: false, Fog: true, Emission: 0f, Shimmer: 0f, Transparent: true);

    public void Clear() => _casters.Clear();

    /// <summary>Counts a shadow-casting part towards the shadow of the object it belongs to (its root).</summary>
    public void AddPart(Transform part, BoundingBox bounds, in Matrix4x4 world, Vector3 centre, float radius)
    {
        var root = part.Root;
        if (!_casters.TryGetValue(root, out var caster))
        {
            var forward = MathX.Flat(root.Forward);
            caster = new Caster
            {
                Root = root.Position,
                Forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ,
                Ground = float.MaxValue,
            };
        }
        // The part's lowest point: the feet of a creature standing on the ground, the base of a prop.
        var half = bounds.Size * 0.5f;
        float drop = MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z;
        caster.Ground = MathF.Min(caster.Ground, centre.Y - drop);

        var offset = MathX.Flat(centre - caster.Root);
        var side = new Vector3(caster.Forward.Z, 0f, -caster.Forward.X);
        float footprint = radius * 0.75f;
        caster.HalfLength = MathF.Max(caster.HalfLength, MathF.Abs(Vector3.Dot(offset, caster.Forward)) + footprint);
        caster.HalfWidth = MathF.Max(caster.HalfWidth, MathF.Abs(Vector3.Dot(offset, side)) + footprint);
        _casters[root] = caster;
    }

    /// <summary>Adds a disc for every caster in view to <paramref name="list"/>.</summary>
    public void AddDiscs(in Culling culling, DrawList list, Vector3 eye)
    {
        var color = new Color(0f, 0f, 0f, Darkness);
        foreach (var caster in _casters.Values)
        {
            var f = caster.Forward;
            var centre = new Vector3(caster.Root.X, caster.Ground + Lift, caster.Root.Z);
            float reach = MathF.Max(caster.HalfLength, caster.HalfWidth);
            if (!culling.InFrustum(centre, reach)) continue;
            // Rows are the disc's axes in world space: across, up and along the heading, then its place.
            var world = new Matrix4x4(
                f.Z * caster.HalfWidth, 0f, -f.X * caster.HalfWidth, 0f,
                0f, 1f, 0f, 0f,
                f.X * caster.HalfLength, 0f, f.Z * caster.HalfLength, 0f,
                centre.X, centre.Y, centre.Z, 1f);
            list.Add(Disc, DiscShade, DrawList.Pack(world, color), centre, eye);
        }
    }
}
