namespace Howlwood.World;

/// <summary>
/// Paces a friend wolf: a walking friend moves at a walk and a running one at a run, and its legs keep step
/// with how fast its agent really goes.
/// </summary>
public sealed class PackWolfPace : Behaviour
{
    public NavMeshAgent Agent;
    public Animator Animator;
    public float WalkSpeed = 5f;
    public float RunSpeed = 11f;

    protected override void LateUpdate()
    {
        if (Agent == null || Animator == null) return;
        Agent.Speed = Animator.GetBool(WolfClips.Run) ? RunSpeed : WalkSpeed;
        // The gait reads the distance of one physics step, as the player's movement writes it.
        Animator.SetFloat("Speed", Agent.Velocity.Length() * Time.FixedDeltaTime);
    }
}
