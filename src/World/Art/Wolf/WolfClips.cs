/*
 * Builds the one animator controller that all wolves share, on the first read of Controller. Make
 * declares a bool for each pose, gives each a state with its clip, then adds a rule that enters
 * the state while its bool is true. Several bools may be true at once, so the rules carry
 * priorities to settle which pose shows. The clips are made by small methods that layer holds,
 * swings, pulses and ramps on named wolf parts, with times given as shares of the clip and angles
 * in degrees.
 */
using static Howlwood.World.WolfParts;

namespace Howlwood.World;

/// <summary>
/// The wolf's animation controller: one bool parameter per pose and "Speed" for the pace of the gaits. Each pose
/// is a procedural clip on the parts of <see cref="WolfModel"/>; a positive pitch tips a part nose-down (a leg's
/// foot back), a positive yaw turns it right.
/// </summary>
public static class WolfClips
{
    /// <summary>
    /// Each of these strings names a bool parameter, a state and a clip alike. Some differ from
    /// their constant, such as "Attack" for Bite, so code that sets a pose should use the constant.
    /// </summary>
    public const string Idle = "GroundedIdle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string ReverseWalk = "ReverseWalk";
    public const string Jump = "Jump";
    public const string Bite = "Attack";
    public const string JumpAttack = "JumpAttack";
    public const string Drink = "Drink";
    public const string Death = "Death";
    public const string Sit = "Sit";
    public const string Sleep = "Sleep";
    public const string Roar = "Roar";

    private static readonly Vector3 Pitch = -Vector3.UnitX;
    private static readonly Vector3 Yaw = Vector3.UnitY;
    private static readonly Vector3 Roll = Vector3.UnitZ;

    /// <summary>
    /// Lazy's default mode lets a single thread run Make while others wait, so two controllers are
    /// never built.
    /// </summary>
    private static readonly Lazy<AnimatorController> LazyController = new(Make);

    /// <summary>Shared by every wolf: the player, the pack and the shop's preview.</summary>
    public static AnimatorController Controller => LazyController.Value;

    private static AnimatorController Make()
    {
        var c = new AnimatorController { DefaultFade = 0.18f };
        // A new pose needs an entry here, an AddState call below and a place in byPriority, or it
        // has no parameter, no clip or no way in.
        string[] poses = [Idle, Walk, Run, ReverseWalk, Jump, Bite, JumpAttack, Drink, Death, Sit, Sleep, Roar];
        foreach (var pose in poses) c.AddBool(pose);
        c.AddFloat("Speed");
        c.AddState(Idle, IdleClip());
        // The phases pair the legs diagonally: front left moves with hind right, and the other two
        // follow half a cycle later, 0.45 s at this length.
        c.AddState(Walk, Gait(Walk, 0.9f, 24f, 0.03f, [0f, 0.5f, 0.5f, 0f]));
        // The front legs land close together, 0.12 of a cycle or about 0.05 s apart, and the hind
        // pair follows half a cycle later. The extra body pitch rocks the wolf as it bounds.
        c.AddState(Run, Gait(Run, 0.45f, 42f, 0.08f, [0f, 0.12f, 0.5f, 0.62f]).Swing(Body, Pitch, 5f));
        c.AddState(ReverseWalk, Gait(ReverseWalk, 1.1f, -18f, 0.02f, [0f, 0.5f, 0.5f, 0f]));
        c.AddState(Jump, JumpClip());
        c.AddState(Bite, BiteClip());
        c.AddState(JumpAttack, PounceClip());
        c.AddState(Drink, DrinkClip());
        c.AddState(Death, DeathClip());
        c.AddState(Sit, SitClip());
        c.AddState(Sleep, SleepClip());
        c.AddState(Roar, RoarClip());
        c.DefaultState = Idle;
        // The handler sets one pose at a time, but sit, sleep and roar linger until the idle pose clears them.
        string[] byPriority = [Roar, Sleep, Sit, Death, Drink, Jump, JumpAttack, Bite, Run, Walk, ReverseWalk, Idle];
        // Earlier names get higher numbers: Roar 12, Sit 10, Walk 3, Idle 1. With Sit and Walk
        // both true, Sit therefore wins.
        for (int i = 0; i < byPriority.Length; i++)
            c.When(byPriority[i], AnimatorCondition.True(byPriority[i])).WithPriority(byPriority.Length - i);
        return c;
    }

    private static AnimationClip IdleClip() => AnimationClip.Looping(Idle, 3f)
        .Bob(Body, new Vector3(0, 0.012f, 0), 1f)
        .Swing(Tail, Yaw, 9f, 1f)
        .Swing(Head, Yaw, 6f, 0.5f)
        .Hold(Tail, new Vector3(-10, 0, 0));

    /// <summary>A four-beat gait; <paramref name="phases"/> are the legs' shares of the cycle, FL, FR, BL, BR.</summary>
    private static AnimationClip Gait(string name, float length, float stride, float bob, float[] phases) =>
        AnimationClip.Looping(name, length)
            .Swing(FrontLeft, Pitch, stride, 1f, phases[0])
            .Swing(FrontRight, Pitch, stride, 1f, phases[1])
            .Swing(HindLeft, Pitch, stride, 1f, phases[2])
            .Swing(HindRight, Pitch, stride, 1f, phases[3])
            .Bob(Body, new Vector3(0, bob, 0), 2f)
            .Swing(Neck, Pitch, 4f, 2f, 0.25f)
            .Swing(Tail, Yaw, 12f, 1f)
            .Hold(Tail, new Vector3(-18, 0, 0));

    /// <summary>
    /// Front feet reach forward and hind feet stretch back, peaking at 0.28 s, just before the body
    /// tops out 0.7 up at about 0.32 s.
    /// </summary>
    private static AnimationClip JumpClip() => AnimationClip.Once(Jump, 0.7f)
        .Pulse(Body, 0f, 0.45f, 1f, new Vector3(-10, 0, 0), new Vector3(0, 0.7f, 0.2f), Ease.Out)
        .Pulse(FrontLeft, 0f, 0.4f, 1f, new Vector3(-45, 0, 0))
        .Pulse(FrontRight, 0f, 0.4f, 1f, new Vector3(-45, 0, 0))
        .Pulse(HindLeft, 0f, 0.4f, 1f, new Vector3(45, 0, 0))
        .Pulse(HindRight, 0f, 0.4f, 1f, new Vector3(45, 0, 0))
        .Pulse(Tail, 0f, 0.5f, 1f, new Vector3(-35, 0, 0));

    /// <summary>
    /// The jaw is widest at 0.15 s and shut by 0.3 s, so it is already closing when the neck
    /// reaches its full lunge at about 0.23 s.
    /// </summary>
    private static AnimationClip BiteClip() => AnimationClip.Once(Bite, 0.5f)
        .Pulse(Neck, 0f, 0.45f, 1f, new Vector3(22, 0, 0), new Vector3(0, -0.04f, 0.16f), Ease.Out)
        .Pulse(Jaw, 0f, 0.3f, 0.6f, new Vector3(34, 0, 0))
        .Pulse(Body, 0f, 0.45f, 1f, new Vector3(6, 0, 0), new Vector3(0, -0.03f, 0.12f))
        .Pulse(HindLeft, 0f, 0.45f, 1f, new Vector3(14, 0, 0))
        .Pulse(HindRight, 0f, 0.45f, 1f, new Vector3(14, 0, 0));

    /// <summary>
    /// Over the clip the body tips from -12 to 6 degrees along an arc. Halfway, at u = 0.5, it is
    /// at -3 degrees, 0.75 up and 0.25 forward.
    /// </summary>
    private static AnimationClip PounceClip() => AnimationClip.Looping(JumpAttack, 0.8f)
        .Track(Body, u => PartPose.Euler(new Vector3(-12 + 18 * u, 0, 0), new Vector3(0, 0.75f * MathF.Sin(MathF.PI * u), 0.5f * u)))
        .Hold(FrontLeft, new Vector3(-70, 0, 0))
        .Hold(FrontRight, new Vector3(-62, 0, 0))
        .Hold(HindLeft, new Vector3(50, 0, 0))
        .Hold(HindRight, new Vector3(55, 0, 0))
        .Hold(Neck, new Vector3(12, 0, 0))
        .Swing(Jaw, Pitch, 18f, 2f)
        .Hold(Jaw, new Vector3(18, 0, 0))
        .Hold(Tail, new Vector3(-40, 0, 0));

    /// <summary>
    /// The jaw's hold equals its swing, so it moves between 0 and 28 degrees and never closes past
    /// shut. Raise both together.
    /// </summary>
    private static AnimationClip DrinkClip() => AnimationClip.Looping(Drink, 0.7f)
        .Hold(Body, new Vector3(10, 0, 0), new Vector3(0, -0.08f, 0))
        .Hold(Neck, new Vector3(62, 0, 0))
        .Swing(Head, Pitch, 8f, 1f)
        .Swing(Jaw, Pitch, 14f, 1f, 0.25f)
        .Hold(Jaw, new Vector3(14, 0, 0))
        .Hold(FrontLeft, new Vector3(-8, 0, 6))
        .Hold(FrontRight, new Vector3(-8, 0, -6))
        .Swing(Tail, Yaw, 15f, 1f);

    /// <summary>
    /// Ramps stay at their end values where pulses return, so the wolf remains down. The body rolls
    /// over by 0.77 s, and the legs begin to go slack at 0.44 s, while it is still falling.
    /// </summary>
    private static AnimationClip DeathClip() => AnimationClip.Once(Death, 1.1f)
        .Ramp(Body, 0f, 0.7f, new Vector3(0, 0, 88), new Vector3(0.1f, -0.52f, 0), Ease.In)
        .Ramp(Neck, 0.3f, 1f, new Vector3(-10, 0, 10))
        .Ramp(FrontLeft, 0.4f, 1f, new Vector3(-30, 0, 0))
        .Ramp(FrontRight, 0.4f, 1f, new Vector3(-20, 0, 0))
        .Ramp(HindLeft, 0.4f, 1f, new Vector3(25, 0, 0))
        .Ramp(HindRight, 0.4f, 1f, new Vector3(35, 0, 0))
        .Ramp(Jaw, 0.6f, 1f, new Vector3(12, 0, 0))
        .Ramp(Tail, 0.5f, 1f, new Vector3(40, 0, 0));

    /// <summary>
    /// The front legs' 28 degrees is the body's tilt with the sign turned round, so change the two
    /// together.
    /// </summary>
    private static AnimationClip SitClip() => AnimationClip.Looping(Sit, 3f)
        .Hold(Body, new Vector3(-28, 0, 0), new Vector3(0, -0.2f, -0.12f))
        .Hold(FrontLeft, new Vector3(28, 0, 0))
        .Hold(FrontRight, new Vector3(28, 0, 0))
        .Hold(HindLeft, new Vector3(-62, 0, 0), new Vector3(0, 0.1f, 0.05f))
        .Hold(HindRight, new Vector3(-62, 0, 0), new Vector3(0, 0.1f, 0.05f))
        .Hold(Neck, new Vector3(18, 0, 0))
        .Hold(Tail, new Vector3(55, 0, 0))
        .Swing(Head, Yaw, 10f, 1f)
        .Swing(Tail, Yaw, 6f, 1f);

    /// <summary>
    /// The small bob rides on the lowered body as breathing, so the 0.58 drop must stay a hold
    /// beneath it.
    /// </summary>
    private static AnimationClip SleepClip() => AnimationClip.Looping(Sleep, 3.6f)
        .Hold(Body, new Vector3(0, 0, 0), new Vector3(0, -0.58f, 0))
        .Bob(Body, new Vector3(0, 0.015f, 0), 1f)
        .Hold(FrontLeft, new Vector3(-82, 0, 0), new Vector3(0, 0.04f, 0))
        .Hold(FrontRight, new Vector3(-78, 12, 0), new Vector3(0, 0.04f, 0))
        .Hold(HindLeft, new Vector3(-80, 0, 0), new Vector3(0, 0.05f, 0.1f))
        .Hold(HindRight, new Vector3(-80, 0, 0), new Vector3(0, 0.05f, 0.1f))
        .Hold(Neck, new Vector3(58, 28, 0))
        .Hold(Head, new Vector3(10, 0, 14))
        .Hold(Tail, new Vector3(70, 55, 0));

    /// <summary>
    /// The head shakes about six times in the 2 s. The sin(πu) factor fades the shake to nothing at
    /// both ends; without it the clip would stop with the head rolled about 4.5 degrees.
    /// </summary>
    private static AnimationClip RoarClip() => AnimationClip.Once(Roar, 2f)
        .Pulse(Body, 0f, 0.2f, 1f, new Vector3(-8, 0, 0), new Vector3(0, -0.06f, -0.05f))
        .Pulse(Neck, 0f, 0.2f, 1f, new Vector3(-38, 0, 0))
        .Pulse(Jaw, 0.05f, 0.2f, 0.95f, new Vector3(38, 0, 0))
        .Track(Head, u => PartPose.Euler(new Vector3(0, 0, 6 * MathF.Sin(u * 40f) * MathF.Sin(MathF.PI * u))))
        .Pulse(Tail, 0f, 0.2f, 1f, new Vector3(-45, 0, 0));
}
