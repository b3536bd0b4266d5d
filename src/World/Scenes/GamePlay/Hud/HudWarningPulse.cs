namespace Howlwood.World;

/// <summary>
/// A bar's warning glow. Game code switches the warning by the animator on this object; while that is on,
/// the glow pulses on real time, so it keeps beating behind a frozen game, and the bar's value label beats
/// with it in the warning colour.
/// </summary>
public sealed class HudWarningPulse : Behaviour
{
    private const float BeatsPerSecond = 1.6f;

    public Animator animator;
    public Image glow;
    public Text label;
    public Color labelColor;

    protected override void LateUpdate()
    {
        if (glow == null) return;
        bool on = animator != null && animator.Enabled;
        float beat = 0.5f + 0.5f * MathF.Sin(Time.RealtimeSinceStartup * BeatsPerSecond * 2 * MathF.PI);
        glow.Color = glow.Color.WithAlpha(on ? 0.15f + 0.45f * beat : 0f);
        if (label != null) label.Color = on ? Color.Lerp(labelColor, glow.Color.WithAlpha(1f), 0.4f + 0.6f * beat) : labelColor;
    }
}
