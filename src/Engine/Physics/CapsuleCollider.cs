using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>The local axis a capsule lies along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along the local X axis.</summary>
    X,

    /// <summary>Along the local Y axis (upright).</summary>
    Y,

    /// <summary>Along the local Z axis.</summary>
    Z,
}

/// <summary>
/// A capsule of total <see cref="Height"/> (end caps included) along <see cref="Direction"/>. The height scales with
/// that axis of the lossy scale and the radius with the larger of the other two; a height below twice the
/// radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>The capsule's centre in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

    /// <summary>The radius of the capsule's body and caps.</summary>
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    /// <summary>The total length, end caps included.</summary>
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule lies along.</summary>
    public CapsuleDirection Direction { get => _direction; set { _direction = value; ShapeChanged(); } }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var (axis, along, across) = _direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        float radius = _radius * across;
        float halfCore = MathF.Max(0f, _height * along * 0.5f - radius);
        var c = t.TransformPoint(_center);
        var offset = Vector3.Transform(axis, t.Rotation) * halfCore;
        return WorldShape.Rounded(c - offset, c + offset, radius);
    }
}
