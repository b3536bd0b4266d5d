using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>A footprint's shape.</summary>
public enum NavObstacleShape
{
    /// <summary>A disc of the obstacle's radius.</summary>
    Circle,

    /// <summary>A box of the obstacle's size.</summary>
    Box,
}

/// <summary>
/// A footprint on the ground (trees, rocks, walls) that navigation keeps agents out of. A carving obstacle
/// is baked into the grid; one that does not carve (something that moves) only pushes agents away.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>The footprint's shape.</summary>
    public NavObstacleShape Shape = NavObstacleShape.Circle;

    /// <summary>Radius of a circle, in world units, scaled by the object's largest horizontal scale.</summary>
    public float Radius = 0.5f;

    /// <summary>Full size of a box; only X and Z count. Scaled by the object's scale and turned with its yaw.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Offset of the footprint's centre in the object's own axes.</summary>
    public Vector3 Center;

    /// <summary>Baked into the grid (true) or only pushes agents away (false).</summary>
    public bool Carve = true;

    /// <summary>Horizontal distance from <paramref name="point"/> to the footprint: negative inside, 0 on its edge.</summary>
    public float DistanceTo(Vector3 point) => DistanceAndAway(point, out _);

    /// <summary>A circle on the ground that holds the whole footprint, for a quick test before the exact one.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    internal (Vector2 Centre, float Reach) Bounds()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var c = t.TransformPoint(Center);
        float reach = Shape == NavObstacleShape.Circle
            ? Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))
            : 0.5f * new Vector2(Size.X * scale.X, Size.Z * scale.Z).Length();
        return (new Vector2(c.X, c.Z), reach);
    }

    /// <summary>Half the width and depth of the smallest box along the world's axes that holds the whole footprint.</summary>
    internal Vector2 HalfExtent()
    {
        var t = Transform;
        var scale = t.LossyScale;
        if (Shape == NavObstacleShape.Circle)
        {
            float r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            return new Vector2(r, r);
        }
        var (axisX, axisZ) = FlatAxes(t);
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Z * scale.Z)) * 0.5f;
        return new Vector2(MathF.Abs(axisX.X) * half.X + MathF.Abs(axisZ.X) * half.Y, MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisZ.Y) * half.Y);
    }

    // A box's own axes on the ground, turned by the object's yaw only: obstacles stand upright.
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private static (Vector2 X, Vector2 Z) FlatAxes(Transform t)
    {
        var fwd = t.Forward;
        var flat = new Vector2(fwd.X, fwd.Z);
        var axisZ = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        return (new Vector2(axisZ.Y, -axisZ.X), axisZ);
    }

    /// <summary>Distance as <see cref="DistanceTo"/>, and the horizontal direction that leads out of the footprint.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public float DistanceAndAway(Vector3 point, out Vector2 away)
    {
        var t = Transform;
        var scale = t.LossyScale;
        var c = t.TransformPoint(Center);
        var d = new Vector2(point.X - c.X, point.Z - c.Z);
        if (Shape == NavObstacleShape.Circle)
        {
            float r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            float len = d.Length();
            away = len > 1e-6f ? d / len : Vector2.UnitX;
            return len - r;
        }
        var (axisX, axisZ) = FlatAxes(t);
        var local = new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisZ));
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Z * scale.Z)) * 0.5f;
        var q = new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y)) - half;
        Vector2 grad;
        float dist;
        if (q.X > 0 || q.Y > 0)
        {
            var outside = Vector2.Max(q, Vector2.Zero);
            dist = outside.Length();
            grad = new Vector2(MathF.CopySign(outside.X, local.X), MathF.CopySign(outside.Y, local.Y)) / dist;
        }
        else
        {
            dist = MathF.Max(q.X, q.Y);
            grad = q.X > q.Y ? new Vector2(MathF.CopySign(1, local.X), 0) : new Vector2(0, MathF.CopySign(1, local.Y));
        }
        away = axisX * grad.X + axisZ * grad.Y;
        return dist;
    }
}
