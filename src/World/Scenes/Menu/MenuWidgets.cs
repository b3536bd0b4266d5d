namespace Howlwood.World;

/// <summary>The pieces the menu's panels share: full-window overlays that slide, dialogs, icon buttons and the star balance.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    private const float SlideSeconds = 0.35f;

    /// <summary>
    /// A hidden panel covering the window. While shown it owns the input (its <see cref="Modal"/>), so nothing
    /// behind it can be pressed; <paramref name="dim"/> is how dark it makes what lies behind.
    /// </summary>
    public static GameObject Overlay(Transform parent, string name, float dim)
    {
        var image = UiKit.ImageNode(parent, name, new Color(0, 0, 0, dim));
        image.RectTransform.Stretch();
        var go = image.GameObject;
        go.AddComponent<Modal>();
        go.SetActive(false);
        return go;
    }

    /// <summary>Makes the back key press <paramref name="control"/> while <paramref name="panel"/> is the top-most one open.</summary>
    public static void BackPresses(GameObject panel, Selectable control) => panel.GetComponent<Modal>().BackControl = control;

    /// <summary>The overlay's content holder, its first child, carrying the tween that slides it up from below the window.</summary>
    public static Transform Slide(GameObject overlay)
    {
        var content = new GameObject("Slide", overlay.Transform);
        content.AddComponent<RectTransform>().Stretch();
        AddSlide(content);
        return content.Transform;
    }

    /// <summary>Makes <paramref name="go"/> slide up from below the window into the place it was built at.</summary>
    public static UiTween AddSlide(GameObject go)
    {
        var tween = go.AddComponent<UiTween>();
        tween.To = go.GetComponent<RectTransform>().AnchoredPosition;
        tween.From = tween.To + new Vector2(0, Canvas.ReferenceHeight);
        tween.Duration = SlideSeconds;
        return tween;
    }

    /// <summary>A hidden dialog: a title, a message and a row of buttons, each named after the operation it calls.</summary>
    public static GameObject Dialog(Transform parent, string name, string title, string message, bool slides,
        params (string Name, string Caption, Action Click)[] buttons)
    {
        var root = Overlay(parent, name, 0.55f);
        var holder = slides ? Slide(root) : root.Transform;
        var panel = UiKit.Panel(holder, "Panel", UiKit.Centre, new Vector2(580, 290)).Transform;
        UiKit.Label(panel, "Title", title, Theme.HeadingSize - 16, Theme.Amber, UiKit.TopCentre, new Vector2(540, 60), new Vector2(0, 22), bold: true);
        UiKit.Label(panel, "Message", message, Theme.BodySize, Theme.Cream, UiKit.TopCentre, new Vector2(520, 84), new Vector2(0, 92));

        const float width = 200, gap = 28;
        float left = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2 + width / 2;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (control, caption, click) = buttons[i];
            var button = UiKit.Button(panel, control, caption, click, UiKit.BottomCentre, new Vector2(width, 58), new Vector2(left + i * (width + gap), -26));
            // The first choice is the one that acts; the others are quiet, and the last one is how the back key backs out.
            if (i > 0) Quiet(button);
            if (i == buttons.Length - 1) BackPresses(root, button);
        }
        return root;
    }

    /// <summary>A button with an icon before its caption (or the icon alone when the caption is empty).</summary>
    public static Button IconButton(Transform parent, string name, string caption, Sprite icon, Action onClick,
        Vector2 anchor, Vector2 size, Vector2 offset = default, bool quiet = false, int fontSize = Theme.BodySize)
    {
        var button = UiKit.Button(parent, name, caption, onClick, anchor, size, offset, fontSize);
        float side = size.Y * 0.56f;
        var ink = quiet ? Theme.Cream : Theme.ButtonText;
        if (string.IsNullOrEmpty(caption))
        {
            UiKit.Picture(button.Transform, "Icon", icon, ink, UiKit.Centre, new Vector2(side, side));
        }
        else
        {
            float pad = size.Y * 0.3f;
            UiKit.Picture(button.Transform, "Icon", icon, ink, MiddleLeft, new Vector2(side, side), new Vector2(pad, 0));
            button.Transform.Find("Label").GetComponent<RectTransform>().Stretch(left: pad + side);
        }
        if (quiet) Quiet(button);
        return button;
    }

    /// <summary>A pill with a gold star and the balance; returns the balance's label.</summary>
    public static Text StarBalance(Transform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var pill = UiKit.Panel(parent, name, anchor, new Vector2(200, 58), offset);
        pill.CornerRadius = 29;
        UiKit.Picture(pill.Transform, "Star", MenuIcons.GoldStar(), Color.White, MiddleLeft, new Vector2(40, 40), new Vector2(12, 0));
        var balance = UiKit.Label(pill.Transform, "Balance", "0", Theme.BodySize + 2, Theme.Cream, MiddleLeft, new Vector2(136, 50), new Vector2(58, 0), bold: true);
        balance.Alignment = TextAnchor.MiddleLeft;
        return balance;
    }

    /// <summary>Turns a button dark with light text, for the less important choices.</summary>
    public static void Quiet(Button button)
    {
        button.TargetGraphic.Color = Theme.Leaf;
        var label = button.Transform.Find("Label")?.GetComponent<Text>();
        if (label != null) label.Color = Theme.Cream;
    }
}
