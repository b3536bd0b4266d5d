/*
 * Builds the lion's animator controller on first use, and LionModel.Create hands that same one to
 * each lion. The clips move parts by the names LionModel gives its child objects, and setting the
 * Roar trigger fades from the watch into the roar.
 */
namespace Howlwood.World;

/// <summary>The lion's poses: a slow breathing watch with a swishing tail, and a short roar with each shot.</summary>
public static class LionMotion
{
    public const string Roar = "Roar";

    private static readonly Lazy<AnimatorController> LazyController = new(Build);

    public static AnimatorController Controller => LazyController.Value;

    private static AnimatorController Build()
    {
        var watch = AnimationClip.Looping("Watch", 3.2f)
            .Bob(LionModel.BodyPart, new Vector3(0, 0.015f, 0))
            .Swing(LionModel.HeadPart, Vector3.UnitY, 6f, 1f, 0.25f)
            .Swing(LionModel.TailPart, Vector3.UnitY, 25f, 2f)
            .Swing(LionModel.TailPart, Vector3.UnitX, 8f, 1f);
        // The head and body pulses peak a quarter of the way in, 0.15 s into the clip, and the
        // negative pitch lifts the muzzle.
        var roar = AnimationClip.Once("Roar", 0.6f)
            .Pulse(LionModel.HeadPart, 0f, 0.25f, 1f, new Vector3(-18, 0, 0), new Vector3(0, 0.04f, 0.08f))
            .Pulse(LionModel.BodyPart, 0f, 0.25f, 1f, Vector3.Zero, new Vector3(0, 0, 0.05f))
            .Swing(LionModel.TailPart, Vector3.UnitY, 30f, 1f);
        var controller = new AnimatorController()
            .AddTrigger(Roar)
            .AddState("Watch", watch)
            .AddState("Roar", roar);
        controller.When("Roar", AnimatorCondition.True(Roar)).FadeIn(0.05f);
        return controller;
    }
}
