using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// One animal of the demo's herd: it walks to where it is sent, its gait following its agent's real speed, fills
/// its bar with the share of the way it has come, and grazes with a call once it is there.
/// </summary>
public sealed class DemoWalker : Behaviour
{
    /// <summary>Within this of its goal an animal counts as there.</summary>
    public const float Arrival = 0.6f;

    public NavMeshAgent Agent;
    public Animator Animator;
    public Image Bar;
    public AudioSource Voice;
    public AudioClip CallClip;

    private Vector3 _goal;
    private float _journey;
    private bool _walking;

    /// <summary>Where the animal was last sent: the walkable point the agent plans to.</summary>
    public Vector3 Goal => _goal;

    public bool Arrived => !_walking;

    /// <summary>Ground distance left to the goal.</summary>
    public float Remaining => Vector2.Distance(Flat(Transform.Position), Flat(_goal));

    /// <summary>The share of the way it has come, 0..1; 1 once there.</summary>
    public float Progress => !_walking || _journey <= 0f ? 1f : Math.Clamp(1f - Remaining / _journey, 0f, 1f);

    protected override void Start()
    {
        _goal = Transform.Position;
        Animator.SetBool(AnimalMotion.Grazing, true);
    }

    public void GoTo(Vector3 target, float speed)
    {
        Agent.Speed = speed;
        if (!Agent.SetDestination(target)) return;
        _goal = Agent.Destination;
        _journey = Remaining;
        _walking = _journey > Arrival;
        Animator.SetBool(AnimalMotion.Grazing, false);
    }

    /// <summary>Calls, unless the sound switch is off.</summary>
    public void Call()
    {
        if (Constant.IsSoundOn()) Voice.PlayOneShot(CallClip, 0.8f);
    }

    protected override void Update()
    {
        Animator.SetFloat(AnimalMotion.Speed, Agent.Velocity.Length());
        if (_walking && Remaining <= Arrival && Agent.Velocity.Length() < 0.2f)
        {
            _walking = false;
            Animator.SetBool(AnimalMotion.Grazing, true);
            Call();
        }
        Bar.FillAmount = Progress;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
