using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Shows the lion's aim: it turns on its rock towards the shooters' target and roars with each shot.</summary>
public sealed class LionPoser : Behaviour
{
    public LionController Lion;
    public Animator Animator;

    /// <summary>Degrees a second the lion turns while it has a target.</summary>
    public float TurnSpeed = 120f;

    private float _lastDelay;

    protected override void Start() => _lastDelay = Lion != null ? Lion.fireDelay : 0f;

    protected override void Update()
    {
        var target = PlayerBullet.enemyTarget;
        if (target == null) return;
        var toTarget = MathX.Flat(target.Transform.Position - Transform.Position);
        if (toTarget.LengthSquared() < 1e-4f) return;
        float yaw = MathX.YawOf(Transform.Forward);
        float step = Math.Clamp(MathX.DeltaAngle(yaw, MathX.YawOf(toTarget)), -TurnSpeed * Time.DeltaTime, TurnSpeed * Time.DeltaTime);
        Transform.Rotation = MathX.Euler(0, yaw + step, 0);
    }

    // The countdown only ever climbs when the lion has just fired.
    protected override void LateUpdate()
    {
        if (Lion == null) return;
        if (Lion.fireDelay > _lastDelay && Animator != null) Animator.SetTrigger(LionMotion.Roar);
        _lastDelay = Lion.fireDelay;
    }
}
