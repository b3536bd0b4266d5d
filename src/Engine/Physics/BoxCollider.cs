using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

    /// <summary>The box's full size in the object's space.</summary>
    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var half = Vector3.Abs(_size * t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(_center), t.Rotation, half);
    }
}
