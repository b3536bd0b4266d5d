using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A friend wolf's snarl and bite as each attack starts, quieter the farther it is from the player wolf
/// (the sound has no position of its own), and silent when the sound switch is off.
/// </summary>
public sealed class PackWolfVoice : Behaviour
{
    private const float HeardWithin = 35f;

    public Animator animator;
    public AudioSource voice;
    public AudioClip[] bites = [];
    public My_NPC_Controller npc;

    private bool _wasAttacking;
    private int _next;

    protected override void LateUpdate()
    {
        if (animator == null || voice == null) return;
        bool attacking = animator.GetBool(WolfClips.Bite) || animator.GetBool(WolfClips.JumpAttack);
        if (attacking && !_wasAttacking && bites.Length > 0 && Constant.IsSoundOn())
        {
            voice.PlayOneShot(bites[_next], Loudness());
            _next = (_next + 1) % bites.Length;
        }
        _wasAttacking = attacking;
    }

    private float Loudness()
    {
        if (npc == null || npc.player == null) return 1f;
        float d = Vector3.Distance(npc.player.Transform.Position, Transform.Position);
        return Math.Clamp(1f - d / HeardWithin, 0f, 1f);
    }
}
