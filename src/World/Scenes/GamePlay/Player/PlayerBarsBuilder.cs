using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Builds the wolf's health, stamina and thirst bars along the top of the HUD, each with its icon.</summary>
public static class PlayerBarsBuilder
{
    private static readonly Vector2 BarSize = new(230, 24);
    private const float Top = 26f;
    private const float Gap = 300f;

    /// <summary>The bars in <paramref name="status"/> (a layer of the HUD's canvas); thirst falls by <paramref name="thirstPerTick"/> five times a second.</summary>
    public static PlayerBars Build(Transform status, float thirstPerTick = 0.1f)
    {
        var health = Bar(status, "HealthBar", -Gap, PlayerIcons.Heart, Color.Rgb(214, 64, 52));
        health.MaxValue = 1;
        health.Value = 1;
        var stamina = Bar(status, "StaminaBar", 0, PlayerIcons.Bolt, Theme.Amber);
        var thirstBar = Bar(status, "ThirstBar", Gap, PlayerIcons.Drink, Color.Rgb(90, 176, 240));

        // The warning drop must be the first child of the bar's second child.
        var warningHolder = UiKit.Box(thirstBar.Transform, "Warning", new Vector2(1, 0.5f), new Vector2(34, 34), new Vector2(40, 0));
        var warning = UiKit.Picture(warningHolder.Transform, "WarningDrop", PlayerIcons.Drink, Color.Rgb(255, 110, 90), UiKit.Centre, new Vector2(34, 34));
        var pulse = warning.GameObject.AddComponent<Animator>();
        pulse.Enabled = false;
        warning.GameObject.AddComponent<ThirstWarning>();
        var count = UiKit.Label(thirstBar.Transform, "Count", "", Theme.SmallSize - 4, Theme.Cream, UiKit.Centre, BarSize);
        count.RectTransform.Stretch();

        var thirst = thirstBar.GameObject.AddComponent<DrinkWaterBAr>();
        thirst.Hunger_Thurst = thirstBar;
        thirst.counttext = count;
        thirst.Hunger_ThurstDecreasingFactor = thirstPerTick;
        return new PlayerBars { Health = health, Stamina = stamina, Thirst = thirst };
    }

    private static Slider Bar(Transform parent, string name, float x, Sprite icon, Color fill)
    {
        var box = UiKit.Box(parent, name, UiKit.TopCentre, BarSize, new Vector2(x + 18, Top));
        var bar = box.GameObject.AddComponent<Slider>();
        bar.ShowHandle = false;
        bar.FillColor = fill;
        bar.BackgroundColor = Theme.Track;
        bar.MinValue = 0;
        bar.MaxValue = 100;
        bar.Value = 100;
        // The icon sits in a round badge at the bar's start, overlapping it a little.
        var badge = UiKit.Picture(box.Transform, "Icon", null, Theme.Panel, new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(-30, 0));
        badge.CornerRadius = 22;
        badge.Shadow = true;
        var glyph = UiKit.Picture(badge.Transform, "Glyph", icon, Color.White, UiKit.Centre, new Vector2(30, 30));
        glyph.RectTransform.Stretch(7, 7, 7, 7);
        return bar;
    }
}
