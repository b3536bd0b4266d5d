using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Makes a HUD slider read at a glance: its fill turns to the warning colour when the share runs low, and a
/// label beside it may show the share as a percentage. The game's components only set the slider.
/// </summary>
public sealed class HudBar : Behaviour
{
    public Slider Slider;
    public Color FullColor;
    public Color LowColor;

    /// <summary>The share below which the bar shows <see cref="LowColor"/>.</summary>
    public float LowShare = 0.3f;

    /// <summary>Shows the share as a percentage when set.</summary>
    public Text PercentTxt;

    private static readonly CountLabels Percents = new(100, "%");

    private int _shownPercent = -1;

    // Late, so a value written anywhere in the frame shows in that frame.
    protected override void LateUpdate()
    {
        if (Slider == null) return;
        float share = Slider.NormalizedValue;
        Slider.FillColor = share < LowShare ? LowColor : FullColor;
        int percent = (int)MathF.Round(share * 100);
        if (PercentTxt == null || percent == _shownPercent) return;
        _shownPercent = percent;
        PercentTxt.Value = Percents.For(percent);
    }
}
