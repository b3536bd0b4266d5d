namespace Howlwood.World;

/// <summary>
/// An animal's time out of its own legs: held in the wolf's jaws, tossed from them, or let go above the
/// ground. Its rigid body stays kinematic while the legs walk it; a velocity given to it while the wolf holds
/// it is a toss, so the body flies under gravity until it comes down on the ground, and an animal let go in
/// the air falls the same way. Once it is down it stands on its navigation again (a carcass just lies there).
/// Added before the animal's navigation, so that it takes the animal over in the very frame it is caught.
/// </summary>
public sealed class AnimalFlight : Behaviour
{
    private const float Settled = 0.05f;
    private const float ProbeHeight = 50f;

    // However a throw goes wrong, an animal is back on its legs after this long.
    private const float LongestFlight = 5f;

    public Rigidbody Body;
    public NavMeshAgent Agent;
    public WildAnimal Animal;

    private bool _flying;
    private bool _wasHeld;
    private float _flyingSince;

    /// <summary>In the jaws of the player wolf: somewhere under its hierarchy.</summary>
    public bool IsHeld => Transform.Parent != null && Transform.Root.GameObject.CompareTag("Player");

    /// <summary>Tossed or falling, not yet down.</summary>
    public bool IsFlying => _flying;

    /// <summary>Held or in the air: the animal's legs do not steer it.</summary>
    public bool OutOfItsLegs => IsHeld || _flying;

    protected override void Update()
    {
        bool held = IsHeld;
        if (held) Hold();
        else if (_flying && (HasLanded() || Time.GameTime - _flyingSince > LongestFlight)) Land();
        else if (_wasHeld && !_flying)
        {
            if (AboveGround()) TakeOff();
            else Land();
        }
        _wasHeld = held;
    }

    private void Hold()
    {
        if (Agent != null) Agent.Enabled = false;
        if (!_flying && Body != null && Body.IsKinematic && Body.Velocity != Vector3.Zero) TakeOff();
    }

    private void TakeOff()
    {
        _flying = true;
        _flyingSince = Time.GameTime;
        if (Agent != null) Agent.Enabled = false;
        if (Body != null) Body.IsKinematic = false;
    }

    private bool HasLanded()
    {
        if (AboveGround()) return false;
        return Body == null || Body.IsKinematic || Body.Velocity.Y <= 0f;
    }

    private void Land()
    {
        _flying = false;
        if (Body != null)
        {
            Body.Velocity = Vector3.Zero;
            Body.IsKinematic = true;
        }
        var at = Transform.Position;
        if (Ground(out float ground)) Transform.Position = new Vector3(at.X, ground, at.Z);
        if (Agent == null || (Animal != null && Animal.IsDead)) return;
        Agent.Enabled = true;
        Agent.Warp(Transform.Position);
    }

    private bool AboveGround() => Ground(out float ground) && Transform.Position.Y > ground + Settled;

    // With no ground below (a bare test stage), wherever the animal is counts as the ground.
    private bool Ground(out float height)
    {
        var probe = Transform.Position + new Vector3(0, ProbeHeight, 0);
        bool found = Physics.Raycast(probe, -Vector3.UnitY, out var hit, ProbeHeight * 2f, 1 << JungleWorld.GroundLayer,
            QueryTriggerInteraction.Ignore);
        height = found ? hit.Point.Y : Transform.Position.Y;
        return found;
    }
}
