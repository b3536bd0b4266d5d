/*
 * Checks what the level's heads-up display shows: goal tracker and counters, status bars, and the
 * run toggle. Each test sets the state directly or by a press, lets some frames pass, and reads
 * back the texts, colours and sprites the display derived from it.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class HudReadoutTests
{
    /// <summary>
    /// Only the count that is the level's goal is shown against a target, and it stops there: 5
    /// kills on level 3 read 4 / 4. Level 10 and free mode have no target, so both counts are
    /// plain, even when free mode runs on level 3.
    /// </summary>
    public static TheoryData<int, bool, int, int, string, string, string, string> Progress => new()
    {
        // level, free mode, kills, meals: tracker heading and line, kill and meal counters
        { 2, false, 1, 2, "Level 2", "Eaten 2 / 3", "1", "2 / 3" },
        { 3, false, 5, 0, "Level 3", "Kills 4 / 4", "4 / 4", "0" },
        { 10, false, 2, 1, "Level 10", "Kills 2   Eaten 1", "2", "1" },
        { 3, true, 2, 1, "Free Mode", "Kills 2   Eaten 1", "2", "1" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_tracker_and_counters_tell_the_goals_progress(
        int level, bool freeMode, int kills, int meals, string heading, string line, string killCount, string mealCount)
    {
        using var w = LevelWorld.Play(level, freeMode: freeMode);
        var counters = w.Scene.Hud.Counters;

        w.Kill(kills);
        w.Eat(meals);

        Assert.Equal(heading, counters.TrackerTitleTxt.Value);
        Assert.Equal(line, counters.TrackerTxt.Value);
        Assert.Equal(killCount, counters.KillTxt.Value);
        Assert.Equal(mealCount, counters.eatTxt.Value);
    }

    [Fact]
    public void The_bars_read_at_a_glance_even_frozen_and_the_thirst_bar_warns_on_its_animator()
    {
        using var w = LevelWorld.Play(4);
        var hud = w.Scene.Hud;
        Assert.Same(hud.HealthBar.GameObject, GameObject.Find("HealthBar"));
        Assert.Equal(0f, Time.TimeScale);

        // Health is set as a fraction and stamina on a scale of a hundred, yet both must read as
        // percentages. Time scale is 0 here, so the readout may not depend on game time.
        hud.HealthBar.Value = 0.2f;
        hud.StaminaBar.Value = 80;
        w.Step();
        var health = hud.HealthBar.GetComponent<HudBar>();
        var stamina = hud.StaminaBar.GetComponent<HudBar>();
        Assert.Equal(health.LowColor, hud.HealthBar.FillColor);
        Assert.Equal("20%", health.PercentTxt.Value);
        Assert.Equal(stamina.FullColor, hud.StaminaBar.FillColor);
        Assert.Equal("80%", stamina.PercentTxt.Value);

        // The warning glow is found by its place under the thirst bar, so reordering those
        // children breaks this lookup. It starts fully transparent, and switching its animator on
        // must raise the alpha although time is stopped.
        var warning = hud.ThirstBar.Transform.GetChild(1).GetChild(0);
        var glow = warning.GetComponent<Image>();
        Assert.Equal(0f, glow.Color.A);
        warning.GetComponent<Animator>().Enabled = true;
        w.Step(10);
        Assert.True(glow.Color.A > 0.1f);

        w.Click("MyObjective_Off");
        // A press at the middle of the bar finds no control, so the readout does not take input.
        Assert.Null(w.Host.Ui.HitTest(hud.HealthBar.ScreenRect.Center, out _));
    }

    [Fact]
    public void The_run_toggle_lights_in_the_theme_while_the_movement_keeps_its_tint()
    {
        using var w = WolfWorld.Play();
        var face = (Image)w.Controls.Run.TargetGraphic;
        var icon = face.Transform.GetChild(0).GetComponent<Image>();

        w.Click("IsRunDown 1");
        w.RunFor(0.05f);
        Assert.Equal(new Color(0, 1, 0, 1), face.Color);
        Assert.Equal("RunFaceOn", face.Sprite.Name);
        // White shapes would take the tint; the faces keep their own colours, so the button never shows the raw green.
        Assert.DoesNotContain(face.Sprite.Shapes, shape => shape.Color == Color.White);
        // Kept while the toggle is lit, to compare with the icon's colour after the second press.
        var litInk = icon.Color;

        w.Click("IsRunDown 1");
        w.RunFor(0.05f);
        Assert.Equal(new Color(1, 1, 1, 1), face.Color);
        Assert.Equal("RunFaceOff", face.Sprite.Name);
        Assert.NotEqual(litInk, icon.Color);
    }
}
