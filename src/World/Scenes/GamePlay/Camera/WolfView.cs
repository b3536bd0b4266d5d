using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A gameplay view of the wolf: it sits <see cref="Distance"/> behind and <see cref="Height"/> above the wolf,
/// swinging round behind it as it turns and easing after it as it runs, and looks at a point over its back.
/// The mouse wheel brings it closer or takes it further out.
/// When a solid obstacle (a trunk, a rock, the den) stands between it and the wolf, it pulls in in front of it
/// at once and eases back out once the way is clear; animals, friends and foliage never make it jump.
/// </summary>
public sealed class WolfView : Behaviour
{
    private const int GroundLayer = 8;
    private const float GroundClearance = 0.6f;
    private const float ProbeHeight = 60f;

    // Only what stands still blocks the view: not the "Ignore Raycast" volumes (2), not the animals (4), and
    // not the ground (8), which the view rides over instead.
    private const int SolidLayers = ~((1 << 2) | (1 << 4) | (1 << GroundLayer));

    // Kept between the view and the obstacle, so its near plane never cuts into the bark.
    private const float ObstacleMargin = 0.35f;
    private const float NearestBoom = 1.2f;

    public Transform Target;
    public float Distance = 7f;
    public float Height = 3f;
    public float LookHeight = 1.2f;
    /// <summary>How quickly the view catches up with the wolf's position (per second).</summary>
    public float Sharpness = 6f;
    /// <summary>How quickly the view swings round behind the wolf when it turns (per second).</summary>
    public float TurnSharpness = 3f;
    /// <summary>How quickly the view eases back out to its distance once an obstacle is passed (per second).</summary>
    public float ReleaseSharpness = 2.5f;
    public CameraShakePulse Shake;

    // Each notch of the mouse wheel moves the view a tenth of its distance in (up) or out (down).
    public const float ZoomStep = 0.1f, NearestZoom = 0.5f, FarthestZoom = 1.8f;

    /// <summary>The wheel's pull on the view: its distance and height are scaled by this.</summary>
    public float Zoom { get; private set; } = 1f;

    private Vector3 _pivot;
    private float _yaw;
    private float _boom;
    private bool _snapNext;

    // A view switched to starts in place rather than swooping in from wherever it was left; the snap waits
    // for the late step so that it sees where this frame has put the wolf.
    protected override void OnEnable() => _snapNext = true;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        Zoom = Math.Clamp(Zoom - Input.ScrollDelta * ZoomStep, NearestZoom, FarthestZoom);
        if (_snapNext)
        {
            _pivot = Target.Position;
            _yaw = TargetYaw();
            _boom = 1f;
            _snapNext = false;
        }
        else
        {
            float dt = Time.DeltaTime;
            _pivot = Vector3.Lerp(_pivot, Target.Position, MathX.Damp(Sharpness, dt));
            _yaw += MathX.DeltaAngle(_yaw, TargetYaw()) * MathX.Damp(TurnSharpness, dt);
            _boom += (1f - _boom) * MathX.Damp(ReleaseSharpness, dt);
        }
        Place();
    }

    // On a slope that rises behind the wolf the view would sink into the hill; it rides over it instead.
    private static Vector3 AboveGround(Vector3 spot)
    {
        var probe = spot + new Vector3(0f, ProbeHeight, 0f);
        if (Physics.Raycast(probe, -Vector3.UnitY, out var hit, ProbeHeight * 2f, 1 << GroundLayer))
            spot.Y = Math.Max(spot.Y, hit.Point.Y + GroundClearance);
        return spot;
    }

    private float TargetYaw() => MathX.YawOf(Target.Forward);

    private void Place()
    {
        float radians = _yaw * MathX.Deg2Rad;
        var ahead = new Vector3(-MathF.Sin(radians), 0f, MathF.Cos(radians));
        var shake = Shake == null ? Vector3.Zero : Shake.Offset;
        var look = _pivot + new Vector3(0f, LookHeight, 0f);
        var boom = _pivot - ahead * (Distance * Zoom) + new Vector3(0f, Height * Zoom, 0f) - look;
        _boom = MathF.Min(_boom, ClearShare(look, boom));
        Transform.Position = AboveGround(look + boom * _boom) + shake;
        Transform.LookAt(look);
    }

    /// <summary>The share of <paramref name="boom"/> from <paramref name="look"/> that no solid obstacle cuts.</summary>
    private float ClearShare(Vector3 look, Vector3 boom)
    {
        float length = boom.Length();
        if (length < 1e-4f) return 1f;
        var hits = Physics.RaycastAll(look, boom / length, length + ObstacleMargin, SolidLayers, QueryTriggerInteraction.Ignore);
        foreach (var hit in hits)
        {
            // The wolf's own body, and whatever it holds in its jaws, never blocks the view of it.
            if (IsPartOfTarget(hit.Transform)) continue;
            return Math.Clamp((hit.Distance - ObstacleMargin) / length, MathF.Min(1f, NearestBoom / length), 1f);
        }
        return 1f;
    }

    private bool IsPartOfTarget(Transform t)
    {
        for (; t != null; t = t.Parent)
            if (t == Target) return true;
        return false;
    }
}
