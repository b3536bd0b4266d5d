/*
 * Builds the widgets of the status layer in code and hands back the ones that other components
 * drive. Build makes the vitals card first, because the counter chips take their top from its
 * height, then hangs the minimap box, the tracker and the pause button from the top right corner.
 * Each bar is a Slider with a HudBar on the same object, which recolours the fill every frame; the
 * thirst bar also gets a glow run by HudWarningPulse. Later changes reach these widgets through
 * the returned parts and through the LevelProgressCounters component added to the layer itself.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What the always-visible layer of the HUD holds for the scene's components.</summary>
internal readonly record struct HudStatusParts(
    Slider Health, Slider Stamina, Slider Thirst, Text ThirstText, LevelProgressCounters Counters, RectTransform MinimapArea,
    Button PauseButton);

/// <summary>
/// The HUD a player reads while playing: the vitals card (health, stamina and thirst bars) at the top left with
/// the kill and meal counters under it, the pause button, the place of the minimap at the top right and the
/// objective tracker under it.
/// </summary>
internal static class HudStatus
{
    private const float BarWidth = 206, BarHeight = 18, RowHeight = 38;
    private static readonly Vector2 ChipSize = new(124, 46);
    private static readonly Vector2 MinimapSize = new(200, 200);

    // Wide enough for the longest tracker line, "Carry a kill Home", in its bold size.
    private static readonly Vector2 TrackerSize = new(268, 68);
    private const float Margin = 20;

    private static readonly Color HealthRed = Color.Rgb(226, 72, 58);
    private static readonly Color StaminaGold = Color.Rgb(246, 196, 74);
    private static readonly Color WaterBlue = Color.Rgb(72, 164, 236);
    /// <summary>
    /// Serves as the low fill of the bars and as the thirst glow, so a change here shows in both.
    /// </summary>
    private static readonly Color Danger = Color.Rgb(255, 96, 64);

    public static HudStatusParts Build(RectTransform status, Pause pause)
    {
        var card = HudTheme.Box("Vitals", status.Transform, HudTheme.Chip, 18, shadow: true);
        card.RaycastTarget = false;
        card.Outline = 1.5f;
        card.OutlineColor = HudTheme.CardEdge;
        // The height is 14 of padding above and below plus three rows of 38, less the 8 of spacing
        // after the last: 28 + 114 - 8 = 134. Another bar needs the 3 raised; the chips underneath
        // then move down with the card.
        card.RectTransform.Place(Vector2.Zero, new Vector2(360, 14 * 2 + RowHeight * 3 - 8), new Vector2(Margin, Margin));

        // Health runs 0..1 (a tenth of a point a unit); stamina and thirst 0..100, their maxima set again by their owners.
        var (health, healthPercent) = Bar(card, 0, "HealthBar", HudIcons.Heart, HealthRed, max: 1);
        var (stamina, staminaPercent) = Bar(card, 1, "StaminaBar", HudIcons.Bolt, StaminaGold, max: 100);
        var (thirst, thirstText) = Bar(card, 2, "ThirstBar", HudIcons.Drop, WaterBlue, max: 100);
        // The thirst bar's PercentTxt stays null, so its HudBar only colours the fill and never
        // writes the label, which goes to the caller as ThirstText.
        health.GetComponent<HudBar>().PercentTxt = healthPercent;
        stamina.GetComponent<HudBar>().PercentTxt = staminaPercent;
        AddWarning(thirst, thirstText);

        var counters = status.GameObject.AddComponent<LevelProgressCounters>();
        // Reads the size that Place gave the card, so it must come after that call: 20 + 134 + 10
        // = 164.
        float chipsTop = Margin + card.RectTransform.SizeDelta.Y + 10;
        counters.KillTxt = CounterChip(status, "KillCounter", HudIcons.Claws, new Vector2(Margin, chipsTop));
        counters.eatTxt = CounterChip(status, "EatCounter", HudIcons.Bone, new Vector2(Margin + ChipSize.X + 12, chipsTop));

        var minimap = HudTheme.Layer("MinimapArea", status.Transform)
            .Place(new Vector2(1, 0), MinimapSize, new Vector2(-Margin, Margin));
        BuildTracker(status, counters, Margin + MinimapSize.Y + 12);
        // The button's right edge sits 2 * 20 + 200 = 240 in from the layer's right side, which
        // leaves one margin between it and the minimap.
        var pauseButton = BuildPauseButton(status, pause, new Vector2(-(Margin * 2 + MinimapSize.X), Margin));
        return new HudStatusParts(health, stamina, thirst, thirstText, counters, minimap, pauseButton);
    }

    /// <summary>One row of the vitals card: the bar with its icon as first child, and the label beside it.</summary>
    private static (Slider, Text) Bar(Image card, int row, string name, Sprite icon, Color color, float max)
    {
        // Rows start at 14, 52 and 90; their content is 30 high, which leaves 8 before the next.
        float top = 14 + row * RowHeight;
        var track = HudTheme.Box(name, card.Transform, HudTheme.Track, BarHeight / 2);
        track.RaycastTarget = false;
        track.Outline = 1f;
        track.OutlineColor = Theme.Cream.WithAlpha(0.18f);
        // Centres the 18 high bar in its 30 high row, 6 below the row's top.
        track.RectTransform.Place(Vector2.Zero, new Vector2(BarWidth, BarHeight), new Vector2(52, top + (30 - BarHeight) / 2));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.ShowHandle = false;
        slider.FillColor = color;
        slider.BackgroundColor = HudTheme.Track;
        slider.MaxValue = max;
        slider.Value = max;
        // HudBar overwrites the slider's FillColor in each LateUpdate, so a lasting colour change
        // has to go into FullColor or LowColor.
        var bar = track.GameObject.AddComponent<HudBar>();
        bar.Slider = slider;
        bar.FullColor = color;
        bar.LowColor = Danger;

        // Must be added before AddWarning runs: the icon is then child 0 and the warning holder
        // child 1, the position its owner looks it up by. The offset of -40 hangs it left of the
        // track, 12 from the card's edge.
        var badge = HudTheme.Box("Icon", track.Transform, color);
        badge.Sprite = icon;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(-40, 0));

        var label = HudTheme.Label(name + "Value", card.Transform, "", 18, HudTheme.Body, bold: true, TextAnchor.MiddleLeft);
        label.Shadow = true;
        label.Wrap = false;
        label.RectTransform.Place(Vector2.Zero, new Vector2(88, 30), new Vector2(52 + BarWidth + 10, top));
        return (slider, label);
    }

    // The thirst bar's owner switches its warning by the animator on the bar's second child's first child.
    private static void AddWarning(Slider bar, Text label)
    {
        var holder = HudTheme.Layer("Warning", bar.Transform);
        var glow = HudTheme.Box("Glow", holder.Transform, Danger, BarHeight / 2 + 3);
        glow.RaycastTarget = false;
        glow.Color = Danger.WithAlpha(0f);
        // Negative insets let the glow stand out 3 beyond the bar on each side; its corner radius
        // is 3 larger to match.
        glow.RectTransform.Stretch(-3, -3, -3, -3);
        var animator = glow.GameObject.AddComponent<Animator>();
        // HudWarningPulse reads Enabled as its on switch, so the warning starts off.
        animator.Enabled = false;
        var pulse = glow.GameObject.AddComponent<HudWarningPulse>();
        pulse.Animator = animator;
        pulse.Glow = glow;
        pulse.Label = label;
        // The pulse sets the label's colour every frame and returns to this one when the warning
        // is off, so recolouring the label alone would not last.
        pulse.LabelColor = label.Color;
    }

    private static Text CounterChip(RectTransform parent, string name, Sprite icon, Vector2 at)
    {
        var chip = HudTheme.Box(name, parent.Transform, HudTheme.Chip, ChipSize.Y / 2, shadow: true);
        chip.RaycastTarget = false;
        chip.RectTransform.Place(Vector2.Zero, ChipSize, at);
        var image = HudTheme.Box("Icon", chip.Transform, Theme.Amber);
        image.Sprite = icon;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(12, 0));
        var value = HudTheme.Label("Value", chip.Transform, "0", 24, HudTheme.Body, bold: true, TextAnchor.MiddleLeft);
        value.Shadow = true;
        value.Wrap = false;
        // Text starts 8 past the icon, which ends at 12 + 30 = 42.
        value.RectTransform.Stretch(left: 50, right: 8);
        return value;
    }

    /// <summary>
    /// Fills in the title and line labels of counters, so that component must exist before this
    /// runs; both texts start empty.
    /// </summary>
    private static void BuildTracker(RectTransform status, LevelProgressCounters counters, float top)
    {
        var card = HudTheme.Box("ObjectiveTracker", status.Transform, HudTheme.Chip, 16, shadow: true);
        card.RaycastTarget = false;
        card.Outline = 1.5f;
        card.OutlineColor = HudTheme.CardEdge;
        card.RectTransform.Place(new Vector2(1, 0), TrackerSize, new Vector2(-Margin, top));
        var paw = HudTheme.Box("Icon", card.Transform, Theme.Amber);
        paw.Sprite = MenuIcons.Paw();
        paw.RaycastTarget = false;
        paw.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(14, 0));
        counters.TrackerTitleTxt = HudTheme.Label("TrackerTitle", card.Transform, "", 16, HudTheme.Title, bold: true, TextAnchor.MiddleLeft);
        // In the 68 high card the title takes 8 to 30 and the line below it 28 to 60, so a new
        // TrackerSize height means new insets here.
        counters.TrackerTitleTxt.RectTransform.Stretch(left: 60, top: 8, right: 10, bottom: 38);
        counters.TrackerTxt = HudTheme.Label("TrackerTxt", card.Transform, "", 22, HudTheme.Body, bold: true, TextAnchor.MiddleLeft);
        counters.TrackerTxt.Shadow = true;
        counters.TrackerTxt.Wrap = false;
        counters.TrackerTxt.RectTransform.Stretch(left: 60, top: 28, right: 10, bottom: 8);
    }

    private static Button BuildPauseButton(RectTransform status, Pause pause, Vector2 offset)
    {
        var button = HudTheme.Button(status.Transform,
            new HudButton(nameof(Pause.PausePanel), "", pause.PausePanel, KeyCode.P, GamepadButton.Start), new Vector2(64, 64));
        BoundKey.Attach(button, PlayerAction.Pause);
        button.GetComponent<RectTransform>().Place(new Vector2(1, 0), new Vector2(64, 64), offset);
        // Half of the 64 side, which makes the button round.
        button.TargetGraphic.CornerRadius = 32;
        button.TargetGraphic.Color = HudTheme.Chip;
        button.TargetGraphic.OutlineColor = HudTheme.CardEdge;
        var icon = HudTheme.Box("Icon", button.Transform, Theme.Cream);
        icon.Sprite = HudIcons.PauseBars;
        // Keeps the icon from taking the press meant for the button under it.
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(14, 14, 14, 14);
        return button;
    }
}
