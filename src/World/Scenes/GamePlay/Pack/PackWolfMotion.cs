using static Howlwood.World.WolfParts;

namespace Howlwood.World;

/// <summary>
/// The friend wolves' animation controller: the four pose flags of the pack, with the walk, run, idle and bite
/// of every wolf. A friend raises its jump-attack flag for a single frame per attack, so its pounce is a
/// one-shot lunge that plays out in full rather than the player's held pounce.
/// </summary>
public static class PackWolfMotion
{
    private static readonly Lazy<AnimatorController> LazyController = new(Make);

    public static AnimatorController Controller => LazyController.Value;

    private static AnimatorController Make()
    {
        var wolf = WolfClips.Controller.StateList.ToDictionary(s => s.Name, s => s.Clip);
        var c = new AnimatorController { DefaultFade = 0.18f };
        string[] flags = [WolfClips.Walk, WolfClips.Run, WolfClips.JumpAttack, WolfClips.Bite];
        foreach (var flag in flags) c.AddBool(flag);
        c.AddFloat("Speed");
        c.AddState(WolfClips.Idle, wolf[WolfClips.Idle]);
        c.AddState(WolfClips.Walk, wolf[WolfClips.Walk]);
        c.AddState(WolfClips.Run, wolf[WolfClips.Run]);
        c.AddState(WolfClips.Bite, wolf[WolfClips.Bite]);
        c.AddState(WolfClips.JumpAttack, Lunge());
        c.DefaultState = WolfClips.Idle;
        string[] byPriority = [WolfClips.JumpAttack, WolfClips.Bite, WolfClips.Run, WolfClips.Walk];
        for (int i = 0; i < byPriority.Length; i++)
            c.When(byPriority[i], AnimatorCondition.True(byPriority[i])).WithPriority(byPriority.Length - i).FadeIn(0.08f);
        return c;
    }

    private static AnimationClip Lunge() => AnimationClip.Once(WolfClips.JumpAttack, 0.8f)
        .Track(Body, u => PartPose.Euler(new Vector3(-14 + 24 * u, 0, 0),
            new Vector3(0, 0.7f * MathF.Sin(MathF.PI * u), 0.6f * MathF.Sin(MathF.PI * u))))
        .Pulse(FrontLeft, 0f, 0.35f, 1f, new Vector3(-70, 0, 0))
        .Pulse(FrontRight, 0f, 0.35f, 1f, new Vector3(-62, 0, 0))
        .Pulse(HindLeft, 0f, 0.35f, 1f, new Vector3(50, 0, 0))
        .Pulse(HindRight, 0f, 0.35f, 1f, new Vector3(55, 0, 0))
        .Pulse(Neck, 0.2f, 0.6f, 1f, new Vector3(14, 0, 0))
        .Pulse(Jaw, 0.3f, 0.6f, 0.9f, new Vector3(30, 0, 0))
        .Pulse(Tail, 0f, 0.4f, 1f, new Vector3(-40, 0, 0));
}
