using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Carries the pack's detection volume with the player wolf, so the pack meets the animals the wolf meets.
/// While the pack has no target it re-arms the volume now and then: switched off for one physics step and on
/// again, the animals already inside enter afresh, so after a hunt ends the next one nearby is taken up.
/// </summary>
public sealed class PackSenses : Behaviour
{
    private static readonly Vector3 Lift = new(0, 1f, 0);

    public Transform Wolf;
    public BoxCollider Volume;

    /// <summary>Seconds without a target between two re-arms.</summary>
    public float RearmEvery = 1f;

    private float _idleFor;

    protected override void FixedUpdate()
    {
        if (Wolf != null) Transform.Position = Wolf.Position + Lift;
        if (Volume == null) return;
        if (!Volume.Enabled)
        {
            Volume.Enabled = true;
            return;
        }
        if (My_NPC_Controller.isTargetAvailable)
        {
            _idleFor = 0;
            return;
        }
        _idleFor += Time.FixedDeltaTime;
        if (_idleFor < RearmEvery) return;
        _idleFor = 0;
        Volume.Enabled = false;
    }
}
