namespace Howlwood.World;

/// <summary>
/// Stands the wolf on its ground every physics step. The wolf walks by its transform, so its body only ever
/// falls: while it stands, its capsule is set to rest just on the terrain (front, middle and back), with no
/// gravity and no speed, so the terrain never pushes it along a slope (off a carcass it eats, down into the
/// water it drinks). In water deeper than <see cref="WadeDepth"/> it wades on that depth instead, its body above
/// the surface. More than <see cref="StepDown"/> above its footing (a rock it was pushed onto, a drop) it falls.
/// </summary>
public sealed class WolfFooting : Behaviour
{
    /// <summary>How deep the wolf's feet go below the water's surface at most.</summary>
    public const float WadeDepth = 0.25f;

    /// <summary>Below this gap the wolf keeps to the ground going downhill instead of stepping off into a fall.</summary>
    public const float StepDown = 0.5f;

    // Kept between the capsule and the ground, inside the contact offset, so the wolf still touches the ground.
    private const float Clearance = 0.002f;

    private Rigidbody _body;
    private CapsuleCollider _capsule;
    private HeightField _ground;
    private float _waterLevel = float.NegativeInfinity;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        _capsule = GetComponent<CapsuleCollider>();
        _ground = FindObjectOfType<TerrainCollider>()?.HeightField;
        if (FindObjectOfType<WorldBounds>() is { } world) _waterLevel = world.WaterLevel;
    }

    /// <summary>Where the wolf's root stands at <paramref name="at"/>: on the ground, or wading on deep water.</summary>
    public float Footing(Vector3 at)
    {
        float stand = _ground != null && _capsule != null ? RestingHeight(at) : at.Y;
        return MathF.Max(stand, _waterLevel - WadeDepth);
    }

    protected override void FixedUpdate()
    {
        if (_body == null) return;
        var at = Transform.Position;
        float footing = Footing(at);
        bool stands = at.Y <= footing + StepDown && _body.Velocity.Y <= 0f;
        _body.UseGravity = !stands;
        _body.Velocity = stands ? Vector3.Zero : new Vector3(0, _body.Velocity.Y, 0);
        if (stands && at.Y != footing) Transform.Position = at with { Y = footing };
    }

    // The root height at which the capsule's lowest point over each of its ends and its middle just clears the ground.
    private float RestingHeight(Vector3 at)
    {
        var centre = Transform.TransformPoint(_capsule.Center);
        float radius = _capsule.Radius;
        float halfCore = MathF.Max(0f, _capsule.Height * 0.5f - radius);
        var along = _capsule.Direction switch
        {
            CapsuleDirection.X => Transform.Right,
            CapsuleDirection.Y => Transform.Up,
            _ => Transform.Forward,
        } * halfCore;
        float lift = at.Y - centre.Y;
        return MathF.Max(Clear(centre, radius), MathF.Max(Clear(centre + along, radius), Clear(centre - along, radius))) + lift + Clearance;
    }

    // The height a sphere of this radius must have its centre at to rest on the ground under it.
    private float Clear(Vector3 centre, float radius)
    {
        float cos = MathF.Max(0.2f, _ground.SampleNormal(centre.X, centre.Z).Y);
        return _ground.SampleHeight(centre.X, centre.Z) + radius / cos;
    }
}
