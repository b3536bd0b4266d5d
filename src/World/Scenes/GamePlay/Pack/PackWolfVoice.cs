using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A friend wolf's snarl and bite as each attack starts, quieter the farther it is from the player wolf
/// (the sound has no position of its own), and silent when the sound switch is off.
/// </summary>
public sealed class PackWolfVoice : Behaviour
{
    private const float HeardWithin = 35f;

    public Animator Animator;
    public AudioSource Voice;
    public AudioClip[] Bites = [];
    public My_NPC_Controller Npc;

    private bool _wasAttacking;
    private int _next;

    protected override void LateUpdate()
    {
        if (Animator == null || Voice == null) return;
        bool attacking = Animator.GetBool(WolfClips.Bite) || Animator.GetBool(WolfClips.JumpAttack);
        if (attacking && !_wasAttacking && Bites.Length > 0 && Constant.IsSoundOn())
        {
            Voice.PlayOneShot(Bites[_next], Loudness());
            _next = (_next + 1) % Bites.Length;
        }
        _wasAttacking = attacking;
    }

    private float Loudness()
    {
        if (Npc == null || Npc.player == null) return 1f;
        float d = Vector3.Distance(Npc.player.Transform.Position, Transform.Position);
        return Math.Clamp(1f - d / HeardWithin, 0f, 1f);
    }
}
