namespace Howlwood.World;

/// <summary>
/// A bar's warning glow. Game code switches the warning by the animator on this object; while that is on,
/// the glow pulses on real time, so it keeps beating behind a frozen game, and the bar's value label beats
/// with it in the warning colour.
/// </summary>
public sealed class HudWarningPulse : Behaviour
{
    private const float BeatsPerSecond = 1.6f;

    public Animator Animator;
    public Image Glow;
    public Text Label;
    public Color LabelColor;

    protected override void LateUpdate()
    {
        if (Glow == null) return;
        bool on = Animator != null && Animator.Enabled;
        float beat = 0.5f + 0.5f * MathF.Sin(Time.RealtimeSinceStartup * BeatsPerSecond * 2 * MathF.PI);
        Glow.Color = Glow.Color.WithAlpha(on ? 0.15f + 0.45f * beat : 0f);
        if (Label != null) Label.Color = on ? Color.Lerp(LabelColor, Glow.Color.WithAlpha(1f), 0.4f + 0.6f * beat) : LabelColor;
    }
}
