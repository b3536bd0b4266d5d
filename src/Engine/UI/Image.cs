namespace Howlwood.Engine;

/// <summary>How an image is drawn.</summary>
public enum ImageType
{
    /// <summary>Whole.</summary>
    Simple,

    /// <summary>Only the share set by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From one side to the other.</summary>
    Horizontal,

    /// <summary>From the bottom up (or the top down).</summary>
    Vertical,

    /// <summary>Round the centre, a full turn.</summary>
    Radial360,
}

/// <summary>A sprite or a plain rounded box; filled images show only a share of themselves (bars, timers).</summary>
public sealed class Image : Graphic
{
    /// <summary>Drawn inside the rect; null draws a plain box of the image's colour.</summary>
    public Sprite Sprite;

    /// <summary>The sprite shown instead of <see cref="Sprite"/> when set (a switch's on and off looks).</summary>
    public Sprite OverrideSprite;

    /// <summary>Whether the image is drawn whole or filled by a share.</summary>
    public ImageType Type;
    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod;

    /// <summary>Horizontal and vertical fills grow from the left and the bottom; radial ones clockwise from the top.</summary>
    public int FillOrigin;

    private float _fillAmount = 1f;

    /// <summary>The share of a filled image that shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius of a plain box, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>A soft drop shadow under the box (panels, buttons).</summary>
    public bool Shadow;

    /// <summary>Outline thickness in canvas units, 0 for none.</summary>
    public float Outline;
    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor = new(0, 0, 0, 0.35f);

    /// <summary>The sprite drawn now: the override when set, else the sprite.</summary>
    public Sprite ActiveSprite => OverrideSprite ?? Sprite;
}
