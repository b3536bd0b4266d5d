namespace Howlwood.World;

/// <summary>
/// Paces a friend wolf: a walking friend moves at a walk and a running one at a run, and its legs keep step
/// with how fast its agent really goes.
/// </summary>
public sealed class PackWolfPace : Behaviour
{
    public NavMeshAgent agent;
    public Animator animator;
    public float walkSpeed = 5f;
    public float runSpeed = 11f;

    protected override void LateUpdate()
    {
        if (agent == null || animator == null) return;
        agent.Speed = animator.GetBool(WolfClips.Run) ? runSpeed : walkSpeed;
        // The gait reads the distance of one physics step, as the player's movement writes it.
        animator.SetFloat("Speed", agent.Velocity.Length() * Time.FixedDeltaTime);
    }
}
