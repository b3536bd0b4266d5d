using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Shows the lion's aim: it turns on its rock towards the shooters' target and roars with each shot.</summary>
public sealed class LionPoser : Behaviour
{
    public LionController lion;
    public Animator animator;

    /// <summary>Degrees a second the lion turns while it has a target.</summary>
    public float turnSpeed = 120f;

    private float _lastDelay;

    protected override void Start() => _lastDelay = lion != null ? lion.fireDelay : 0f;

    protected override void Update()
    {
        var target = PlayerBullet.enemyTarget;
        if (target == null) return;
        var toTarget = MathX.Flat(target.Transform.Position - Transform.Position);
        if (toTarget.LengthSquared() < 1e-4f) return;
        float yaw = MathX.YawOf(Transform.Forward);
        float step = Math.Clamp(MathX.DeltaAngle(yaw, MathX.YawOf(toTarget)), -turnSpeed * Time.DeltaTime, turnSpeed * Time.DeltaTime);
        Transform.Rotation = MathX.Euler(0, yaw + step, 0);
    }

    // The countdown only ever climbs when the lion has just fired.
    protected override void LateUpdate()
    {
        if (lion == null) return;
        if (lion.fireDelay > _lastDelay && animator != null) animator.SetTrigger(LionMotion.Roar);
        _lastDelay = lion.fireDelay;
    }
}
