using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Angle and interpolation helpers. Angles are in degrees, and a positive angle about an axis turns
/// clockwise when looking along the axis, so a positive yaw turns right and a positive pitch looks down.
/// </summary>
public static class MathX
{
    /// <summary>Degrees to radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Radians to degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The rightward axis at rest (the world is right-handed with +Z forward).</summary>
    public static readonly Vector3 RightAxis = -Vector3.UnitX;

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
        => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -degrees * Deg2Rad);

    /// <summary>Rotation from Euler angles: roll about forward, then pitch about right, then yaw about up.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public static Quaternion Euler(float pitch, float yaw, float roll)
        => AngleAxis(yaw, Vector3.UnitY) * AngleAxis(pitch, RightAxis) * AngleAxis(roll, Vector3.UnitZ);

    /// <summary>A rotation from Euler angles in degrees (pitch, yaw, roll).</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles (pitch, yaw, roll) in 0..360 that <see cref="Euler(Vector3)"/> turns back into <paramref name="q"/>.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        float yaw = MathF.Atan2(-f.X, f.Z) * Rad2Deg;
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f)) * Rad2Deg;
        var rest = Quaternion.Inverse(AngleAxis(pitch, RightAxis)) * Quaternion.Inverse(AngleAxis(yaw, Vector3.UnitY)) * q;
        var up = Vector3.Transform(Vector3.UnitY, rest);
        float roll = MathF.Atan2(up.X, up.Y) * Rad2Deg;
        return new Vector3(Wrap360(pitch), Wrap360(yaw), Wrap360(roll));
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(f, up);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(f, MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(r, f);
        var m = new Matrix4x4(
            -r.X, -r.Y, -r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Yaw in degrees of a direction on the ground plane (0 = +Z, 90 = right).</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, direction.Z) * Rad2Deg;

    /// <summary><paramref name="degrees"/> brought into 0..360.</summary>
    public static float Wrap360(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0) degrees += 360f;
        return degrees >= 359.9995f ? 0f : degrees;
    }

    /// <summary>Shortest signed difference from <paramref name="from"/> to <paramref name="to"/>, in −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Where <paramref name="v"/> lies between <paramref name="a"/> and <paramref name="b"/>, clamped to 0..1 (0 when they are equal).</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    /// <summary>Smooth ease in and out of <paramref name="t"/>, clamped to 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A frame-rate independent exponential approach: the share of the gap closed in <paramref name="dt"/>.</summary>
    public static float Damp(float sharpness, float dt) => 1f - MathF.Exp(-sharpness * dt);

    /// <summary><paramref name="from"/> turned towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, Math.Min(1f, maxDegrees / angle));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float d = a.Length() * b.Length();
        return d < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Rad2Deg;
    }

    /// <summary><paramref name="v"/> flattened onto the ground plane (y = 0).</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
