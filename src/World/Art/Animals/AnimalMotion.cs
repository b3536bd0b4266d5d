using System.Runtime.CompilerServices;

namespace Howlwood.World;

/// <summary>
/// The clips of a four-legged creature (idle, walk, run, graze, attack, die) and the rules that pick them from
/// the parameters "Speed", "Grazing", "Attack" and "Dead". One controller per body plan, shared by every animal
/// of that kind: the fall on death depends on how tall the kind stands.
/// </summary>
public static class AnimalMotion
{
    public const string Speed = "Speed";
    public const string Grazing = "Grazing";
    public const string Attack = "Attack";
    public const string Dead = "Dead";

    /// <summary>Ground speed above which the creature gallops.</summary>
    public const float RunFrom = 3.2f;

    private static readonly ConditionalWeakTable<BodyPlan, AnimatorController> Controllers = new();

    public static AnimatorController For(BodyPlan plan) => Controllers.GetValue(plan, Build);

    private static AnimatorController Build(BodyPlan plan)
    {
        var c = new AnimatorController();
        c.AddFloat(Speed).AddBool(Grazing).AddTrigger(Attack).AddBool(Dead);
        c.AddState("Idle", Idle());
        c.AddState("Walk", Gait("Walk", 1.0f, 24f, 0.03f, [0f, 0.5f, 0.5f, 0f]));
        c.AddState("Run", Gait("Run", 0.5f, 42f, 0.09f, [0f, 0.1f, 0.5f, 0.6f]).Swing("Body", Vector3.UnitX, 5f, 1f, 0.25f));
        c.AddState("Graze", Graze());
        c.AddState("Attack", Lunge());
        c.AddState("Die", Fall(plan));
        c.DefaultState = "Idle";
        c.When("Die", AnimatorCondition.True(Dead)).WithPriority(100).FadeIn(0.15f);
        c.When("Attack", AnimatorCondition.True(Attack)).WithPriority(50).FadeIn(0.08f);
        c.When("Run", AnimatorCondition.Greater(Speed, RunFrom)).WithPriority(20);
        c.When("Walk", AnimatorCondition.Greater(Speed, 0.25f)).WithPriority(10);
        c.When("Graze", AnimatorCondition.True(Grazing)).WithPriority(5).FadeIn(0.5f);
        return c;
    }

    private static AnimationClip Idle() => AnimationClip.Looping("Idle", 2.6f)
        .Swing("Tail", Vector3.UnitY, 18f, 2f)
        .Swing("Head", Vector3.UnitY, 6f, 1f)
        .Bob("Body", new Vector3(0, 0.012f, 0), 1f);

    /// <summary>Legs swinging by <paramref name="degrees"/>, each at its own share of the stride (FL, FR, BL, BR).</summary>
    private static AnimationClip Gait(string name, float stride, float degrees, float bob, float[] phases)
    {
        var clip = AnimationClip.Looping(name, stride);
        for (int i = 0; i < AnimalModel.Legs.Length; i++) clip.Swing(AnimalModel.Legs[i], Vector3.UnitX, degrees, 1f, phases[i]);
        return clip.Bob("Body", new Vector3(0, bob, 0), 2f)
            .Swing("Neck", Vector3.UnitX, degrees * 0.15f, 2f)
            .Swing("Tail", Vector3.UnitY, 12f, 1f);
    }

    private static AnimationClip Graze() => AnimationClip.Looping("Graze", 3f)
        .Track("Neck", u => PartPose.Euler(new Vector3(62f + 4f * MathF.Sin(u * MathF.Tau * 2f), 0, 0)))
        .Swing("Head", Vector3.UnitZ, 6f, 3f)
        .Swing("Tail", Vector3.UnitY, 16f, 2f);

    private static AnimationClip Lunge() => AnimationClip.Once("Attack", 0.7f)
        .Pulse("Body", 0.0f, 0.35f, 1f, new Vector3(-8f, 0, 0), new Vector3(0, 0.05f, 0.35f))
        .Pulse("Neck", 0.1f, 0.4f, 1f, new Vector3(28f, 0, 0))
        .Pulse("Head", 0.2f, 0.45f, 1f, new Vector3(-20f, 0, 0))
        .Pulse("LegFL", 0f, 0.35f, 1f, new Vector3(-30f, 0, 0))
        .Pulse("LegFR", 0f, 0.35f, 1f, new Vector3(-30f, 0, 0));

    private static AnimationClip Fall(BodyPlan plan)
    {
        var clip = AnimationClip.Once("Die", 1.1f)
            .Ramp("Body", 0f, 0.8f, new Vector3(0, 0, 84f), new Vector3(0, -plan.FallDrop, 0), Ease.In)
            .Ramp("Neck", 0.3f, 1f, new Vector3(-25f, 0, -10f))
            .Ramp("Tail", 0.5f, 1f, new Vector3(40f, 0, 0));
        for (int i = 0; i < AnimalModel.Legs.Length; i++)
            clip.Ramp(AnimalModel.Legs[i], 0.4f, 1f, new Vector3(i < 2 ? -30f : 30f, 0, 0));
        return clip;
    }
}
