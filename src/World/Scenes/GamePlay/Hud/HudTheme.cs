namespace Howlwood.World;

/// <summary>A button of a panel: its control name (what it calls), caption, action and keys.</summary>
internal readonly record struct HudButton(
    string Name, string Caption, Action OnClick, KeyCode Key, GamepadButton? Pad = null, bool Primary = false);

/// <summary>
/// The gameplay HUD's look, in the game's one theme: rounded jungle-green panels with amber edges and soft
/// shadows over a dimmed view, amber primary buttons, cream text. These helpers dress the widgets of
/// <see cref="UiKit"/>, so the HUD and the menus are made of the same parts.
/// </summary>
internal static class HudTheme
{
    public static readonly Color Dim = Theme.Deep.WithAlpha(0.6f);
    public static readonly Color Card = Theme.Panel;
    public static readonly Color CardEdge = Theme.Amber.WithAlpha(0.55f);
    public static readonly Color Title = Theme.Amber;
    public static readonly Color Body = Theme.Cream;
    public static readonly Color Muted = Theme.Muted;
    public static readonly Color Primary = Theme.ButtonFace;
    public static readonly Color Secondary = Theme.Leaf;

    /// <summary>The translucent plate under HUD readouts, dark enough to read over a bright sky.</summary>
    public static readonly Color Chip = Theme.Deep.WithAlpha(0.72f);
    public static readonly Color Track = Theme.Track;

    private const float PanelRadius = 20f;
    private const float ButtonRadius = 14f;
    private const float ButtonHeight = 58f;
    private const float ButtonGap = 18f;

    /// <summary>A box-less UI node that fills its parent.</summary>
    public static RectTransform Layer(string name, Transform parent) => UiKit.Node(parent, name).Stretch();

    public static Image Box(string name, Transform parent, Color color, float radius = 0f, bool shadow = false)
    {
        var image = UiKit.ImageNode(parent, name, color);
        image.CornerRadius = radius;
        image.Shadow = shadow;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, int size, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = UiKit.TextNode(parent, name, value, size, color, bold);
        text.Alignment = align;
        return text;
    }

    /// <summary>
    /// A hidden full-screen panel: a dimmed backdrop that keeps the pointer off the world, and a card of
    /// <paramref name="size"/> in the middle with <paramref name="title"/> at its top. While shown it owns the
    /// input (its <see cref="Modal"/>; the builder names the button the back key presses).
    /// </summary>
    public static (GameObject Panel, RectTransform Card) Modal(string name, Transform parent, string title, Vector2 size)
    {
        var backdrop = Box(name, parent, Dim);
        backdrop.RectTransform.Stretch();
        var card = Box("Card", backdrop.Transform, Card, PanelRadius, shadow: true);
        card.Outline = 2f;
        card.OutlineColor = CardEdge;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), size);
        var heading = Label("Title", card.Transform, title, 40, Title, bold: true);
        heading.Shadow = true;
        heading.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(size.X - 40, 60), new Vector2(0, 22));
        backdrop.GameObject.AddComponent<Modal>();
        backdrop.GameObject.SetActive(false);
        return (backdrop.GameObject, card.RectTransform);
    }

    public static Button Button(Transform parent, HudButton entry, Vector2 size)
    {
        var image = Box(entry.Name, parent, entry.Primary ? Primary : Secondary, ButtonRadius, shadow: true);
        image.Outline = 1.5f;
        image.OutlineColor = entry.Primary ? Theme.Amber : CardEdge;
        image.RectTransform.SizeDelta = size;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Key = entry.Key;
        button.PadButton = entry.Pad;
        button.OnClick.AddListener(entry.OnClick);
        var caption = Label("Caption", image.Transform, entry.Caption, 26, entry.Primary ? Theme.ButtonText : Body, bold: true);
        caption.RectTransform.Stretch();
        return button;
    }

    /// <summary>Lays <paramref name="entries"/> out side by side along the bottom of a card.</summary>
    public static Button[] ButtonRow(RectTransform card, float bottom, params HudButton[] entries)
    {
        float width = (card.SizeDelta.X - 60 - ButtonGap * (entries.Length - 1)) / entries.Length;
        var buttons = new Button[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            buttons[i] = Button(card.Transform, entries[i], new Vector2(width, ButtonHeight));
            float x = 30 + i * (width + ButtonGap);
            buttons[i].GetComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(width, ButtonHeight),
                new Vector2(x, -bottom));
        }
        return buttons;
    }
}
