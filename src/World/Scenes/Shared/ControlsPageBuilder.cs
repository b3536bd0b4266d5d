/*
 * Builds the table of key bindings with the mouse settings below it, and hands the live widgets to
 * a ControlsPage component, whose methods they call. Build works down the page: the headings, one
 * Row for each entry of PlayerActions.All, the Mouse line, the message and the reset button. The
 * positions of the mouse line and the message follow from the number of rows. Key, gamepad and
 * sensitivity texts are left empty here for others to fill. The page is returned inactive, and
 * SettingsPages activates it when its tab is chosen.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The settings popup's Controls page: the actions in two columns, each with its caption, a key button that
/// asks for a new key and its gamepad button; under them the mouse's sensitivity and inverted vertical, the
/// line that says what happened, and the reset to the defaults. The settings popup shows it behind a tab; a level's
/// pause panel opens it on its own.
/// </summary>
internal static class ControlsPageBuilder
{
    /// <summary>
    /// SettingsPages resizes the popup's card to this when the page is shown, so the layout below
    /// and the card change together.
    /// </summary>
    public static readonly Vector2 Size = new(1080, 640);

    private const float Inset = 40, ColumnGap = 40, RowHeight = 34;
    /// <summary>
    /// Caption, key, a gap of 10 and gamepad take 200 + 136 + 10 + 124 = 470, which must stay
    /// within the column width of 480 worked out in Build.
    /// </summary>
    private const float CaptionWidth = 200, KeyWidth = 136, PadWidth = 124;
    private static readonly Color Danger = Color.Rgb(255, 110, 84);

    /// <summary>Builds the page, hidden, into a card of <see cref="Size"/>, starting <paramref name="top"/> below the card's top.</summary>
    public static ControlsPage Build(Transform panel, float top)
    {
        // The box ends at the card's bottom edge: with top at 136 it is 640 - 136 = 504 high. The
        // reset button therefore lines up with the popup's Close button, which has the same height
        // and bottom offset.
        var box = UiKit.Box(panel, "ControlsPage", UiKit.TopCentre, new Vector2(Size.X, Size.Y - top), new Vector2(0, top));
        var page = box.GameObject.AddComponent<ControlsPage>();
        (page.KeyColor, page.WaitingColor, page.ConflictColor) = (Theme.Cream, Theme.Amber, Danger);
        var p = box.Transform;

        var actions = PlayerActions.All;
        // Rounds up so that an odd action goes to the left column: 15 actions give 8 on the left
        // and 7 on the right.
        int perColumn = (actions.Length + 1) / 2;
        float columnWidth = (Size.X - 2 * Inset - ColumnGap) / 2;
        // Both arrays share their index with PlayerActions.All, so a label is found by its
        // action's position there.
        page.KeyLabels = new Text[actions.Length];
        page.PadLabels = new Text[actions.Length];
        for (int column = 0; column < 2; column++)
            Headings(p, Inset + column * (columnWidth + ColumnGap));
        for (int i = 0; i < actions.Length; i++)
        {
            // The quotient picks the column and the remainder the row. With 8 per column, action 8
            // is column 1, row 0: x = 40 + 480 + 40 = 560, y = 30. An empty list never gets here,
            // so there is no division by zero.
            float x = Inset + i / perColumn * (columnWidth + ColumnGap);
            float y = 30 + i % perColumn * RowHeight;
            (page.KeyLabels[i], page.PadLabels[i]) = Row(p, page, actions[i], x, y);
        }

        // With 8 rows this is 30 + 272 + 12 = 314. In the popup there is room for 9 rows: the
        // message then ends at 420 and the reset button starts at 424, so a tenth row would run
        // into it.
        float mouseTop = 30 + perColumn * RowHeight + 12;
        Mouse(p, page, mouseTop);
        page.Message = UiKit.Label(p, "Message", "", Theme.SmallSize, Theme.Amber, UiKit.TopCentre, new Vector2(Size.X - 2 * Inset, 30),
            new Vector2(0, mouseTop + 42));
        var reset = UiKit.Button(p, nameof(ControlsPage.ResetToDefaults), "Reset to defaults", page.ResetToDefaults, UiKit.BottomLeft,
            new Vector2(240, 56), new Vector2(Inset, -24), Theme.SmallSize + 2);
        MenuWidgets.Quiet(reset);
        // Hidden last, once everything is wired.
        box.GameObject.SetActive(false);
        return page;
    }

    private static void Headings(Transform p, float x)
    {
        Heading(p, "Action", x, CaptionWidth, TextAnchor.MiddleLeft);
        Heading(p, "Key", x + CaptionWidth, KeyWidth, TextAnchor.MiddleCenter);
        Heading(p, "Gamepad", x + CaptionWidth + KeyWidth + 10, PadWidth, TextAnchor.MiddleLeft);
    }

    private static void Heading(Transform p, string caption, float x, float width, TextAnchor align)
        => UiKit.Label(p, caption + "Heading", caption, Theme.SmallSize - 2, Theme.Muted, Vector2.Zero, new Vector2(width, 26), new Vector2(x, 0), bold: true)
            .Alignment = align;

    private static (Text Key, Text Pad) Row(Transform p, ControlsPage page, PlayerAction action, float x, float y)
    {
        UiKit.Label(p, action + "Caption", PlayerActions.Caption(action), Theme.SmallSize, Theme.Cream, Vector2.Zero,
            new Vector2(CaptionWidth, RowHeight - 4), new Vector2(x, y)).Alignment = TextAnchor.MiddleLeft;
        // The lambda captures this call's own parameter, so each button keeps its action. Written
        // inside Build's for loop with actions[i], the lambdas would all share one i.
        var key = UiKit.Button(p, $"{nameof(ControlsPage.Rebind)} {action}", "", () => page.Rebind(action), Vector2.Zero,
            new Vector2(KeyWidth, RowHeight - 6), new Vector2(x + CaptionWidth, y + 1), Theme.SmallSize);
        key.TargetGraphic.Color = Theme.Deep;
        key.TargetGraphic.Outline = 1.5f;
        key.TargetGraphic.OutlineColor = Theme.Amber.WithAlpha(0.5f);
        key.TargetGraphic.CornerRadius = 8;
        // UiKit.Button returns only the button, so its label is looked up among the children,
        // inactive ones included. It needs a light colour because the face has just been made
        // dark.
        var keyLabel = key.GetComponentInChildren<Text>(includeInactive: true);
        keyLabel.Color = Theme.Cream;
        var pad = UiKit.Label(p, action + "Pad", "", Theme.SmallSize - 2, Theme.Muted, Vector2.Zero, new Vector2(PadWidth, RowHeight - 4),
            new Vector2(x + CaptionWidth + KeyWidth + 10, y));
        pad.Alignment = TextAnchor.MiddleLeft;
        pad.Wrap = false;
        return (keyLabel, pad);
    }

    private static void Mouse(Transform p, ControlsPage page, float top)
    {
        UiKit.Label(p, "SensitivityCaption", "Mouse sensitivity", Theme.SmallSize, Theme.Cream, Vector2.Zero, new Vector2(200, 32),
            new Vector2(Inset, top)).Alignment = TextAnchor.MiddleLeft;
        var track = UiKit.Box(p, nameof(ControlsPage.SensitivityChanged), Vector2.Zero, new Vector2(300, 26), new Vector2(Inset + 200, top + 3));
        var hit = track.GameObject.AddComponent<Image>();
        (hit.Color, hit.CornerRadius) = (Theme.Track, 13);
        var slider = track.GameObject.AddComponent<Slider>();
        (slider.TargetGraphic, slider.FillColor, slider.BackgroundColor) = (hit, Theme.Amber, Theme.Track);
        // The range is set before the listener is added, so SensitivityChanged cannot run before
        // page.SensitivitySlider is assigned. No starting value is chosen here.
        slider.MinValue = LookSettings.MinSensitivity;
        slider.MaxValue = LookSettings.MaxSensitivity;
        slider.OnValueChanged.AddListener(_ => page.SensitivityChanged());
        page.SensitivitySlider = slider;
        page.SensitivityValue = UiKit.Label(p, "SensitivityValue", "", Theme.SmallSize, Theme.Amber, Vector2.Zero, new Vector2(80, 32),
            new Vector2(Inset + 516, top), bold: true);

        // Two units higher but four taller than the caption on the left, so both are centred on
        // top + 16, as is the slider.
        var invert = UiKit.Box(p, nameof(ControlsPage.InvertYChanged), Vector2.Zero, new Vector2(260, 36), new Vector2(Size.X / 2 + 140, top - 2))
            .GameObject.AddComponent<Toggle>();
        invert.OnValueChanged.AddListener(_ => page.InvertYChanged());
        UiKit.Label(invert.Transform, "Caption", "Invert mouse Y", Theme.SmallSize, Theme.Cream, Vector2.Zero, new Vector2(206, 36),
            new Vector2(54, 0)).Alignment = TextAnchor.MiddleLeft;
        page.InvertToggle = invert;
    }
}
