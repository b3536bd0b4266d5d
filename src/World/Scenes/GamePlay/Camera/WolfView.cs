using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A gameplay view of the wolf: it sits <see cref="Distance"/> behind and <see cref="Height"/> above the wolf,
/// swinging round behind it as it turns and easing after it as it runs, and looks at a point over its back.
/// </summary>
public sealed class WolfView : Behaviour
{
    private const int GroundLayer = 8;
    private const float GroundClearance = 0.6f;
    private const float ProbeHeight = 60f;

    public Transform Target;
    public float Distance = 7f;
    public float Height = 3f;
    public float LookHeight = 1.2f;
    /// <summary>How quickly the view catches up with the wolf's position (per second).</summary>
    public float Sharpness = 6f;
    /// <summary>How quickly the view swings round behind the wolf when it turns (per second).</summary>
    public float TurnSharpness = 3f;
    public CameraShakePulse Shake;

    private Vector3 _pivot;
    private float _yaw;
    private bool _snapNext;

    // A view switched to starts in place rather than swooping in from wherever it was left; the snap waits
    // for the late step so that it sees where this frame has put the wolf.
    protected override void OnEnable() => _snapNext = true;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (_snapNext)
        {
            _pivot = Target.Position;
            _yaw = TargetYaw();
            _snapNext = false;
        }
        else
        {
            float dt = Time.DeltaTime;
            _pivot = Vector3.Lerp(_pivot, Target.Position, MathX.Damp(Sharpness, dt));
            _yaw += MathX.DeltaAngle(_yaw, TargetYaw()) * MathX.Damp(TurnSharpness, dt);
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
        Transform.Position = AboveGround(_pivot - ahead * Distance + new Vector3(0f, Height, 0f)) + shake;
        Transform.LookAt(_pivot + new Vector3(0f, LookHeight, 0f));
    }
}
