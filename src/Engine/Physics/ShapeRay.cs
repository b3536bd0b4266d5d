/*
 * Answers where a ray first enters a collider's world shape, and which way the surface faces
 * there. Cast picks one routine by shape kind and then applies the distance limit to its result.
 * Rounded shapes and boxes are solved in closed form, while terrain is searched step by step
 * between the two distances that Clip gives for its bounds. HitsBounds runs the same Clip as a
 * cheap yes or no. Everything is static and keeps no state, and distances equal lengths only
 * because the direction is a unit vector.
 */
namespace Howlwood.Engine;

/// <summary>
/// Exact ray tests against world shapes. A ray reports where it enters a surface, so a ray that starts
/// inside a shape does not hit that shape. <c>direction</c> is a unit vector.
/// </summary>
internal static class ShapeRay
{
    private const float Epsilon = 1e-7f;

    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.Kind switch
        {
            ShapeKind.Rounded => Rounded(s, origin, direction, out distance, out normal),
            ShapeKind.Box => Box(s, origin, direction, out distance, out normal),
            _ => Terrain(s, origin, direction, maxDistance, out distance, out normal),
        };
        // Rounded and Box search the endless ray, so the limit is applied here. On a false result
        // the distance and normal carry no meaning: a miss may leave infinity, zero or a hit
        // beyond the limit.
        return hit && distance <= maxDistance;
    }

    /// <summary>A slab test against an axis-aligned box; used to skip shapes whose bounds the ray misses.</summary>
    public static bool HitsBounds(in BoundingBox b, Vector3 origin, Vector3 direction, float maxDistance)
        => Clip(b, origin, direction, maxDistance, out _, out _);

    /// <summary>A capsule is the union of a cylinder and two end spheres: the ray enters it at the earliest of their entries.</summary>
    private static bool Rounded(in WorldShape s, Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = s.Radius;
        // Passing the origin as both ends of the first segment turns the segment query into a
        // point query. An origin on the surface counts as inside.
        ShapeContact.ClosestOnSegments(o, o, s.A, s.B, out _, out var nearest);
        if (Vector3.DistanceSquared(o, nearest) <= r * r) return false;

        var axis = s.B - s.A;
        float length = axis.Length();
        if (length > Epsilon)
        {
            axis /= length;
            var oc = o - s.A;
            // Dropping the parts along the axis leaves a ray against a circle of radius r, solved
            // as a quadratic in t.
            var op = oc - axis * Vector3.Dot(oc, axis);
            var dp = d - axis * Vector3.Dot(d, axis);
            float a = dp.LengthSquared(), b = Vector3.Dot(op, dp), c = op.LengthSquared() - r * r;
            float disc = b * b - a * c;
            // Here a is the squared sine of the angle between ray and axis. Near zero the ray runs
            // along the cylinder and can only enter through an end sphere.
            if (a > Epsilon && disc >= 0f)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float along = Vector3.Dot(oc + d * t, axis);
                if (t >= 0f && along >= 0f && along <= length)
                {
                    distance = t;
                    normal = (op + dp * t) / r;
                }
            }
        }
        TrySphere(s.A, r, o, d, ref distance, ref normal);
        if (length > Epsilon) TrySphere(s.B, r, o, d, ref distance, ref normal);
        return !float.IsPositiveInfinity(distance);
    }

    private static void TrySphere(Vector3 center, float r, Vector3 o, Vector3 d, ref float distance, ref Vector3 normal)
    {
        var oc = o - center;
        float b = Vector3.Dot(oc, d), c = oc.LengthSquared() - r * r;
        float disc = b * b - c;
        if (disc < 0f) return;
        float t = -b - MathF.Sqrt(disc);
        // Replaces the result only when nearer, so the order of the cylinder and sphere tests does
        // not matter.
        if (t < 0f || t >= distance) return;
        distance = t;
        normal = (oc + d * t) / r;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = s.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, s.AxisX), Vector3.Dot(direction, s.AxisY), Vector3.Dot(direction, s.AxisZ));
        var h = s.Half;
        // Starting at minus infinity keeps entries behind the origin negative, which is how a ray
        // starting inside is rejected below. With half extent 1, origin -3 and direction 1 on an
        // axis, u is 2 and v is 4, so the ray enters at 2 with the normal facing back along that
        // axis.
        float t0 = float.NegativeInfinity, t1 = float.PositiveInfinity;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < Epsilon)
            {
                if (MathF.Abs(o[i]) > h[i]) return false;
                continue;
            }
            float u = (-h[i] - o[i]) / d[i], v = (h[i] - o[i]) / d[i];
            if (u > v) (u, v) = (v, u);
            if (u > t0) { t0 = u; enterAxis = i; }
            t1 = MathF.Min(t1, v);
            if (t0 > t1) return false;
        }
        if (enterAxis < 0 || t0 < 0f) return false;
        distance = t0;
        normal = s.Axis(enterAxis) * -MathF.Sign(d[enterAxis]);
        return true;
    }

    /// <summary>
    /// Marches along the ray in half-cell steps inside the field's bounds until it passes from above the surface
    /// to below, then bisects that step.
    /// </summary>
    private static bool Terrain(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var field = s.Field;
        if (!Clip(s.Bounds, o, d, maxDistance, out float t0, out float t1)) return false;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        // Dividing by the horizontal share makes each step cover half a cell of ground: with cells
        // of 1 and a share of 0.5, the step is 1. A vertical ray stays over one point, so one step
        // spans the whole range.
        float step = horizontal > Epsilon ? MathF.Min(field.CellSize * 0.5f / horizontal, t1 - t0) : t1 - t0;
        step = MathF.Max(step, 1e-4f);

        float prevT = t0, prevGap = Gap(field, o + d * t0);
        // The ray starts underground or comes into the bounds through their side below the
        // surface, so it has no entry from above.
        if (prevGap < 0f) return false;
        while (prevT < t1)
        {
            float t = MathF.Min(prevT + step, t1);
            float gap = Gap(field, o + d * t);
            if (gap <= 0f)
            {
                float lo = prevT, hi = t;
                // Twenty halvings shrink the step about a million times; lo stays above the
                // surface and hi on or below it.
                for (int i = 0; i < 20; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Gap(field, o + d * mid) > 0f) lo = mid;
                    else hi = mid;
                }
                distance = hi;
                var p = o + d * hi;
                normal = field.SampleNormal(p.X, p.Z);
                return true;
            }
            prevT = t;
        }
        return false;
    }

    private static float Gap(HeightField field, Vector3 p) => p.Y - field.SampleHeight(p.X, p.Z);

    /// <summary>The part of the ray inside the box, as distances along it.</summary>
    private static bool Clip(in BoundingBox b, Vector3 o, Vector3 d, float maxDistance, out float t0, out float t1)
    {
        // Starting at zero makes an origin inside the box count as a hit, unlike in Box, and
        // rejects boxes wholly behind it.
        t0 = 0f;
        t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], lo = b.Min[i], hi = b.Max[i];
            if (MathF.Abs(di) < Epsilon)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float u = (lo - oi) / di, v = (hi - oi) / di;
            if (u > v) (u, v) = (v, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, v);
            if (t0 > t1) return false;
        }
        return true;
    }
}
