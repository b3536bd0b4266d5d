namespace Howlwood.Engine;

/// <summary>
/// A UI element's box inside its parent's box, in canvas units (1280×720 reference, y down; anchors (0,0) = top left).
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The parent point (0..1, y down) the box's top-left corner hangs from.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>The parent point (0..1, y down) the box's bottom-right corner hangs from.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The box's own point (0..1) that its position places.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchors, in canvas units.</summary>
    public Vector2 AnchoredPosition;
    /// <summary>The box's size beyond the span of its anchors, in canvas units.</summary>
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>The box in canvas units, from the parent's box (or the canvas area for a root).</summary>
    public Rect GetRect(Rect parent)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
        float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(px - Pivot.X * w, py - Pivot.Y * h, w, h);
    }

    /// <summary>The box in canvas units, walking up to the canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            var parent = Transform.Parent;
            var parentRt = parent?.GameObject.GetComponent<RectTransform>();
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null && canvas.IsRoot) return canvas.Area;
            if (parentRt == null) return GetRect(new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
            return GetRect(parentRt.WorldRect);
        }
    }

    /// <summary>Fills the parent with the given insets.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>Places a box of <paramref name="size"/> at <paramref name="anchor"/> of the parent, offset by <paramref name="offset"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }
}
