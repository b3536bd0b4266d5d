namespace Howlwood.Engine;

/// <summary>A text label laid out in its rect.</summary>
public sealed class Text : Graphic
{
    /// <summary>The text shown.</summary>
    public string Value = "";
    /// <summary>Font size in canvas units.</summary>
    public int FontSize = 24;
    /// <summary>Where the text sits in its box.</summary>
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    /// <summary>Whether the text is bold.</summary>
    public bool Bold;

    /// <summary>A dark shadow one unit below the text, for labels over the 3D view.</summary>
    public bool Shadow;

    /// <summary>Wraps words onto more lines within the rect's width.</summary>
    public bool Wrap = true;

    /// <summary>A label lets the pointer through unless told otherwise.</summary>
    public Text() => RaycastTarget = false;
}
