namespace Howlwood.World;

/// <summary>
/// Builds the widgets of a screen-space canvas in the game's theme: the one kit every panel is made with (the
/// HUD's helpers dress these same widgets). Positions are in 1280×720 canvas units; an anchor picks the point
/// of the parent (and of the widget) that the offset starts from.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI node in <paramref name="parent"/>, not yet placed.</summary>
    public static RectTransform Node(Transform parent, string name) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>An empty box placed in <paramref name="parent"/>.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
        => Node(parent, name).Place(anchor, size, offset);

    /// <summary>A plain image of <paramref name="color"/>, not yet placed; it catches the pointer.</summary>
    public static Image ImageNode(Transform parent, string name, Color color)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text, not yet placed.</summary>
    public static Text TextNode(Transform parent, string name, string value, int fontSize, Color color, bool bold = false)
    {
        var text = Node(parent, name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>A picture that fills its parent and lets the pointer through.</summary>
    public static Image Fill(Transform parent, string name, Color color, Sprite sprite = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture, or a plain rounded box when <paramref name="sprite"/> is null; it lets the pointer through.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = ImageNode(parent, name, color);
        image.RectTransform.Place(anchor, size, offset);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow; it catches the pointer so the world behind does not.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = Picture(parent, name, null, Theme.Panel, anchor, size, offset);
        image.CornerRadius = Theme.Corner;
        image.Shadow = true;
        image.Outline = 2f;
        image.OutlineColor = Theme.Amber.WithAlpha(0.35f);
        image.RaycastTarget = true;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, int fontSize, Color color,
        Vector2 anchor, Vector2 size, Vector2 offset = default, bool bold = false)
    {
        var text = TextNode(parent, name, value, fontSize, color, bold);
        text.RectTransform.Place(anchor, size, offset);
        text.Shadow = true;
        return text;
    }

    /// <summary>A labelled push button named after the operation it calls, bound to <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string caption, Action onClick,
        Vector2 anchor, Vector2 size, Vector2 offset = default, int fontSize = Theme.BodySize)
    {
        var face = ImageNode(parent, name, Theme.ButtonFace);
        face.RectTransform.Place(anchor, size, offset);
        face.CornerRadius = Theme.Corner;
        face.Shadow = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        var label = Label(face.Transform, "Label", caption, fontSize, Theme.ButtonText, Centre, Vector2.Zero, bold: true);
        label.RectTransform.Stretch();
        label.Shadow = false;
        return button;
    }
}
