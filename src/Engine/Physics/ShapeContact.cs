using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>How two shapes touch: <see cref="Normal"/> pushes the first out of the second by <see cref="Depth"/>.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth, Vector3 Point);

/// <summary>
/// Contact between two world shapes. Depth is positive when they overlap and negative (the gap) when apart,
/// so one test serves triggers (depth ≥ 0) and resting contacts (depth ≥ −contact offset).
/// </summary>
internal static class ShapeContact
{
    private const float Epsilon = 1e-6f;

    /// <summary>True when the shapes overlap or lie within <paramref name="margin"/> of each other.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Rounded, ShapeKind.Rounded): contact = RoundedRounded(a, b); break;
            case (ShapeKind.Rounded, ShapeKind.Box): contact = RoundedBox(a, b); break;
            case (ShapeKind.Box, ShapeKind.Rounded): contact = Flip(RoundedBox(b, a)); break;
            case (ShapeKind.Box, ShapeKind.Box): contact = BoxBox(a, b, margin); break;
            case (ShapeKind.Terrain, ShapeKind.Terrain): contact = default; return false;
            case (ShapeKind.Terrain, _): contact = Flip(AgainstTerrain(b, a)); break;
            default: contact = AgainstTerrain(a, b); break;
        }
        return contact.Depth >= -margin;
    }

    private static Contact Flip(Contact c) => c with { Normal = -c.Normal };

    private static Contact RoundedRounded(in WorldShape a, in WorldShape b)
    {
        ClosestOnSegments(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var d = pa - pb;
        float dist = d.Length();
        var n = dist > Epsilon ? d / dist : Perpendicular(a.B - a.A, b.B - b.A);
        float depth = a.Radius + b.Radius - dist;
        return new Contact(n, depth, pb + n * (b.Radius - depth * 0.5f));
    }

    /// <summary>A push direction for cores that cross: across both segments, else up.</summary>
    private static Vector3 Perpendicular(Vector3 u, Vector3 v)
    {
        var c = Vector3.Cross(u, v);
        if (c.LengthSquared() > Epsilon) return Vector3.Normalize(c.Y < 0 ? -c : c);
        var s = u.LengthSquared() > Epsilon ? u : v;
        if (s.LengthSquared() <= Epsilon) return Vector3.UnitY;
        c = Vector3.Cross(s, Vector3.UnitY);
        if (c.LengthSquared() <= Epsilon) c = Vector3.Cross(s, Vector3.UnitX);
        return Vector3.Normalize(c);
    }

    /// <summary>The closest points of segments p1–q1 and p2–q2.</summary>
    internal static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) s = t = 0f;
        else if (a <= Epsilon) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private static Contact RoundedBox(in WorldShape s, in WorldShape box)
    {
        var a = box.ToLocal(s.A);
        var b = box.ToLocal(s.B);
        var h = box.Half;
        if (SegmentCrossesBox(a, b, h)) return CrossingRoundedBox(s, box, a, b);

        float t = ClosestParameterToBox(a, b, h);
        var p = Vector3.Lerp(a, b, t);
        var q = Vector3.Clamp(p, -h, h);
        var d = p - q;
        float dist = d.Length();
        if (dist < Epsilon) return CrossingRoundedBox(s, box, a, b);
        var n = box.ToWorldDirection(d / dist);
        return new Contact(n, s.Radius - dist, box.ToWorld(q));
    }

    private static bool SegmentCrossesBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < Epsilon)
            {
                if (MathF.Abs(a[i]) > h[i]) return false;
                continue;
            }
            float u = (-h[i] - a[i]) / d[i], v = (h[i] - a[i]) / d[i];
            if (u > v) (u, v) = (v, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, v);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Distance from a segment to a box is convex along the segment, so a golden-section search finds its minimum.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private static float ClosestParameterToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        if (Vector3.DistanceSquared(a, b) < Epsilon) return 0f;
        const float golden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - golden * (hi - lo), x2 = lo + golden * (hi - lo);
        float f1 = GapSquared(Vector3.Lerp(a, b, x1), h), f2 = GapSquared(Vector3.Lerp(a, b, x2), h);
        for (int i = 0; i < 24; i++)
        {
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - golden * (hi - lo);
                f1 = GapSquared(Vector3.Lerp(a, b, x1), h);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + golden * (hi - lo);
                f2 = GapSquared(Vector3.Lerp(a, b, x2), h);
            }
        }
        float best = (lo + hi) * 0.5f;
        // The search never samples the ends exactly; a segment pointing away from the box is closest there.
        float fb = GapSquared(Vector3.Lerp(a, b, best), h);
        if (GapSquared(a, h) <= fb) return 0f;
        return GapSquared(b, h) < fb ? 1f : best;
    }

    private static float GapSquared(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    /// <summary>
    /// The core segment passes through the box: separating axes give the exact way out. The box's faces and the
    /// segment crossed with each box edge are the only faces of their Minkowski difference.
    /// </summary>
    private static Contact CrossingRoundedBox(in WorldShape s, in WorldShape box, Vector3 a, Vector3 b)
    {
        var h = box.Half;
        var d = b - a;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            var axis = i switch
            {
                0 => Vector3.UnitX, 1 => Vector3.UnitY, 2 => Vector3.UnitZ,
                3 => new Vector3(0, d.Z, -d.Y), 4 => new Vector3(-d.Z, 0, d.X), _ => new Vector3(d.Y, -d.X, 0),
            };
            float len = axis.Length();
            if (len < Epsilon) continue;
            axis /= len;
            float rb = MathF.Abs(axis.X) * h.X + MathF.Abs(axis.Y) * h.Y + MathF.Abs(axis.Z) * h.Z;
            float pa = Vector3.Dot(a, axis), pb = Vector3.Dot(b, axis);
            float lo = MathF.Min(pa, pb) - s.Radius, hi = MathF.Max(pa, pb) + s.Radius;
            float towardNegative = hi + rb, towardPositive = rb - lo;
            // Faces are tried first and win ties, so a capsule lying on a box is pushed up, not sideways.
            if (towardNegative < best - 1e-5f) { best = towardNegative; bestAxis = -axis; }
            if (towardPositive < best - 1e-5f) { best = towardPositive; bestAxis = axis; }
        }
        var n = box.ToWorldDirection(bestAxis);
        var inside = Vector3.Clamp((a + b) * 0.5f, -h, h);
        return new Contact(n, best, box.ToWorld(inside));
    }

    private static Contact BoxBox(in WorldShape a, in WorldShape b, float margin)
    {
        var d = b.A - a.A;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            var axis = i < 3 ? a.Axis(i) : i < 6 ? b.Axis(i - 3) : Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
            float len = axis.Length();
            if (len < 1e-4f) continue;
            axis /= len;
            float ra = Project(a, axis), rb = Project(b, axis), dist = Vector3.Dot(d, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap < -margin) return new Contact(axis, overlap, a.A);
            // Edge axes must beat a face clearly, or resting boxes would jitter between nearly equal ways out.
            float bias = i < 6 ? 0f : 1e-3f;
            if (overlap + bias < best)
            {
                best = overlap;
                bestAxis = dist > 0 ? -axis : axis;
            }
        }
        var point = a.A - bestAxis * (Project(a, bestAxis) - best * 0.5f);
        return new Contact(bestAxis, best, point);
    }

    private static float Project(in WorldShape box, Vector3 axis)
        => MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X
         + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y
         + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z;

    /// <summary>
    /// A shape against the height field: sample points of the shape (segment points for a rounded shape,
    /// corners for a box) are compared with the surface under them; the deepest one decides.
    /// </summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private static Contact AgainstTerrain(in WorldShape s, in WorldShape terrain)
    {
        var field = terrain.Field;
        var best = new Contact(Vector3.UnitY, float.NegativeInfinity, s.A);
        if (s.Kind == ShapeKind.Box)
        {
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? -s.Half.X : s.Half.X, (i & 2) == 0 ? -s.Half.Y : s.Half.Y, (i & 4) == 0 ? -s.Half.Z : s.Half.Z);
                Sample(field, s.ToWorld(local), 0f, ref best);
            }
            return best;
        }
        float length = Vector3.Distance(s.A, s.B);
        int steps = Math.Clamp((int)MathF.Ceiling(length / field.CellSize), 1, 8);
        for (int i = 0; i <= steps; i++) Sample(field, Vector3.Lerp(s.A, s.B, i / (float)steps), s.Radius, ref best);
        return best;
    }

    private static void Sample(HeightField field, Vector3 p, float radius, ref Contact best)
    {
        if (!field.Contains(p.X, p.Z)) return;
        float h = field.SampleHeight(p.X, p.Z);
        var n = field.SampleNormal(p.X, p.Z);
        float depth = radius - (p.Y - h) * n.Y;
        if (depth > best.Depth) best = new Contact(n, depth, new Vector3(p.X, h, p.Z));
    }
}
