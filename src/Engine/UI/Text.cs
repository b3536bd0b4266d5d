namespace Howlwood.Engine;

/// <summary>A text label laid out in its rect.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public int FontSize = 24;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;

    /// <summary>A dark shadow one unit below the text, for labels over the 3D view.</summary>
    public bool Shadow;

    /// <summary>Wraps words onto more lines within the rect's width.</summary>
    public bool Wrap = true;

    public Text() => RaycastTarget = false;
}
