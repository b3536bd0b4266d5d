namespace Howlwood.World;

/// <summary>
/// Makes a HUD slider read at a glance: its fill turns to the warning colour when the share runs low, and a
/// label beside it may show the share as a percentage. The game's components only set the slider.
/// </summary>
public sealed class HudBar : Behaviour
{
    public Slider slider;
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
        if (slider == null) return;
        float share = slider.NormalizedValue;
        slider.FillColor = share < lowShare ? lowColor : fullColor;
        int percent = (int)MathF.Round(share * 100);
        if (percentTxt == null || percent == _shownPercent) return;
        _shownPercent = percent;
        percentTxt.Value = percent + "%";
    }
}
