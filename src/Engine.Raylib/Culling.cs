namespace Howlwood.Engine.Raylib;

/// <summary>
/// The visible volume of one camera for one frame: its six planes, cut off at the draw distance.
/// Bounding spheres outside it, or too small on screen to cover a pixel, are not sent to the GPU.
/// </summary>
internal readonly struct Culling
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;
    private readonly Vector3 _eye;
    private readonly float _drawDistance;
    private readonly float _focal;

    /// <summary>Spheres whose radius on screen is under this many pixels (eyes, claws, far flowers) are skipped.</summary>
    public const float MinimumRadiusPixels = 1f;

    /// <summary>
    /// From the world-to-clip matrix in System.Numerics' row-vector order (view × projection). <paramref name="focal"/>
    /// is the camera's pixels per unit at one unit's distance (half the window's height over the tangent of half
    /// its field of view).
    /// </summary>
    public Culling(Matrix4x4 viewProjection, Vector3 eye, float drawDistance, float focal)
    {
        var m = viewProjection;
        // Each plane is the fourth column plus or minus another one; depth runs 0..1 as CreatePerspectiveFieldOfView makes it.
        _left = Normalized(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Normalized(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Normalized(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Normalized(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _near = Normalized(m.M13, m.M23, m.M33, m.M43);
        _far = Normalized(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
        _eye = eye;
        _drawDistance = drawDistance;
        _focal = focal;
    }

    /// <summary>Whether a sphere lies at least partly within the view and the draw distance, and is big enough on screen to show.</summary>
    public bool IsVisible(Vector3 centre, float radius)
    {
        float reach = _drawDistance + radius;
        float distanceSquared = Vector3.DistanceSquared(centre, _eye);
        if (distanceSquared > reach * reach) return false;
        float pixels = radius * _focal;
        if (pixels * pixels < MinimumRadiusPixels * MinimumRadiusPixels * distanceSquared) return false;
        return InFrustum(centre, radius);
    }

    /// <summary>Whether a sphere lies at least partly within the six planes, whatever its distance.</summary>
    public bool InFrustum(Vector3 centre, float radius)
        => Inside(_left, centre, radius) && Inside(_right, centre, radius)
        && Inside(_bottom, centre, radius) && Inside(_top, centre, radius)
        && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>A sphere around a mesh's bounds once <paramref name="world"/> has moved and scaled it.</summary>
    public static (Vector3 Centre, float Radius) BoundingSphere(BoundingBox bounds, in Matrix4x4 world)
    {
        var centre = Vector3.Transform(bounds.Center, world);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (centre, bounds.Size.Length() * 0.5f * scale);
    }

    private static bool Inside(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Normalized(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));
}
