using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

internal enum ShapeKind { Rounded, Box, Terrain }

/// <summary>
/// A collider's shape in world space. Spheres and capsules are one kind, a core segment swept by a radius
/// (a sphere's segment has no length), so every pair test deals with three kinds only.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Rounded: the core segment's ends. Box: <see cref="A"/> is the centre.</summary>
    public Vector3 A, B;

    public float Radius;

    /// <summary>Box axes (unit) and half extents along them.</summary>
    public Vector3 AxisX, AxisY, AxisZ, Half;

    public HeightField Field;

    public BoundingBox Bounds;

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded, A = a, B = b, Radius = radius,
            Bounds = new BoundingBox(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box, A = center, AxisX = x, AxisY = y, AxisZ = z, Half = half,
            Bounds = new BoundingBox(center - extent, center + extent),
        };
    }

    public static WorldShape Terrain(HeightField field, float minHeight, float maxHeight)
    {
        var o = field.Origin;
        // A little thickness, so a flat field still has a volume for rays to enter.
        minHeight -= 0.01f;
        maxHeight += 0.01f;
        return new WorldShape
        {
            Kind = ShapeKind.Terrain, Field = field,
            Bounds = new BoundingBox(new Vector3(o.X, minHeight, o.Z), new Vector3(o.X + field.SizeX, maxHeight, o.Z + field.SizeZ)),
        };
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>A world point in the box's frame (centre at the origin, axes along X, Y, Z).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 ToWorld(Vector3 local) => A + ToWorldDirection(local);

    public static bool Overlaps(in BoundingBox a, in BoundingBox b, float margin = 0f)
        => a.Min.X <= b.Max.X + margin && b.Min.X <= a.Max.X + margin
        && a.Min.Y <= b.Max.Y + margin && b.Min.Y <= a.Max.Y + margin
        && a.Min.Z <= b.Max.Z + margin && b.Min.Z <= a.Max.Z + margin;
}
