using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>A sphere around <see cref="Center"/>; the radius grows with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

    /// <summary>The sphere's radius.</summary>
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(_center);
        return WorldShape.Rounded(c, c, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
