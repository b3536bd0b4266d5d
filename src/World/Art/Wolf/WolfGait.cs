namespace Howlwood.World;

/// <summary>
/// Paces the wolf's gaits by its "Speed" parameter (a physics step's distance, as the movement writes it) and
/// plays every other pose at its own pace, since the animator's speed is shared by all its states.
/// </summary>
public sealed class WolfGait : Behaviour
{
    // Per second, the speeds at which the walk and run clips' strides meet the ground.
    private const float WalkPace = 5f;
    private const float RunPace = 10f;

    private Animator _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator == null) return;
        float step = MathF.Abs(_animator.GetFloat("Speed")) / Time.FixedDeltaTime;
        _animator.Speed = _animator.CurrentState switch
        {
            WolfClips.Walk => Math.Clamp(step / WalkPace, 0.35f, 2.2f),
            WolfClips.Run => Math.Clamp(step / RunPace, 0.5f, 1.8f),
            _ => 1f,
        };
    }
}
