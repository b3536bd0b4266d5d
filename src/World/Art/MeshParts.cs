namespace Howlwood.World;

/// <summary>Placing primitives that are built along +Y (cylinders, cones, capsules) between two points.</summary>
public static class MeshParts
{
    /// <summary>The rotation that turns <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }

    /// <summary>Carries a part whose base is at the origin and which grows along +Y so that it starts at <paramref name="start"/> pointing along <paramref name="direction"/>.</summary>
    public static Matrix4x4 Pointing(Vector3 start, Vector3 direction)
        => Matrix4x4.CreateFromQuaternion(FromTo(Vector3.UnitY, Vector3.Normalize(direction))) * Matrix4x4.CreateTranslation(start);

    /// <summary>A cylinder from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Limb(MeshBuilder builder, Vector3 a, Vector3 b, float radius, int segments, Color color)
        => builder.Append(MeshFactory.Cylinder(radius, Vector3.Distance(a, b), segments, caps: false), Pointing(a, b - a), color);

    /// <summary>A cone with its base at <paramref name="start"/> and its tip <paramref name="length"/> along <paramref name="direction"/>.</summary>
    public static void Spike(MeshBuilder builder, Vector3 start, Vector3 direction, float radius, float length, int segments, Color color)
        => builder.Append(MeshFactory.Cone(radius, length, segments), Pointing(start, direction), color);

    /// <summary>A capsule whose ends are centred on <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static void Capsule(MeshBuilder builder, Vector3 a, Vector3 b, float radius, Color color)
    {
        float length = Vector3.Distance(a, b) + 2 * radius;
        var capsule = MeshFactory.Capsule(radius, length, segments: 8, rings: 3);
        builder.Append(capsule, Pointing((a + b) / 2, b - a), color);
    }

    /// <summary>A low flat-shaded ball at <paramref name="centre"/>, squashed or stretched by <paramref name="scale"/>.</summary>
    public static void Ball(MeshBuilder builder, Vector3 centre, float radius, Vector3 scale, int segments, int rings, Color color)
        => builder.Append(MeshFactory.Sphere(radius, segments, rings), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(centre), color);
}
