namespace Howlwood.World;

/// <summary>
/// Draws a HUD slider as a bar: its fill image shows the slider's share, and turns to the warning colour
/// when the share runs low, so a glance tells how much is left. The game's components only set the slider.
/// </summary>
public sealed class HudBar : Behaviour
{
    public Slider slider;
    public Image fill;
    public Color fullColor;
    public Color lowColor;

    /// <summary>The share below which the bar shows <see cref="lowColor"/>.</summary>
    public float lowShare = 0.3f;

    /// <summary>Shows the share as a percentage when set.</summary>
    public Text percentTxt;

    private int _shownPercent = -1;

    // Late, so a value written anywhere in the frame shows in that frame.
    protected override void LateUpdate()
    {
        if (slider == null || fill == null) return;
        float share = slider.NormalizedValue;
        fill.FillAmount = share;
        fill.Color = share < lowShare ? lowColor : fullColor;
        int percent = (int)MathF.Round(share * 100);
        if (percentTxt == null || percent == _shownPercent) return;
        _shownPercent = percent;
        percentTxt.Value = percent + "%";
    }
}
