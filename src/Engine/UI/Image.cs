namespace Howlwood.Engine;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite or a plain rounded box; filled images show only a share of themselves (bars, timers).</summary>
public sealed class Image : Graphic
{
    /// <summary>Drawn inside the rect; null draws a plain box of the image's colour.</summary>
    public Sprite Sprite;

    /// <summary>The sprite shown instead of <see cref="Sprite"/> when set (a switch's on and off looks).</summary>
    public Sprite OverrideSprite;

    public ImageType Type;
    public FillMethod FillMethod;

    /// <summary>Horizontal and vertical fills grow from the left and the bottom; radial ones clockwise from the top.</summary>
    public int FillOrigin;

    private float _fillAmount = 1f;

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
    public Color OutlineColor = new(0, 0, 0, 0.35f);

    public Sprite ActiveSprite => OverrideSprite ?? Sprite;
}
