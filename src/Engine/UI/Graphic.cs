namespace Howlwood.Engine;

/// <summary>A visible UI element. One that is a raycast target catches the pointer, blocking what lies below.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour drawn (tints a sprite).</summary>
    public Color Color = Color.White;
    /// <summary>Whether the widget catches the pointer.</summary>
    public bool RaycastTarget = true;

    /// <summary>The widget's box.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>();

    /// <summary>The element's box in canvas units.</summary>
    public Rect ScreenRect => RectTransform?.WorldRect ?? default;

    /// <summary>The canvas this element belongs to.</summary>
    public Canvas Canvas => GetComponentInParent<Canvas>();
}
