/*
 * Follows the water level as it falls on a timer, rises per frame while the drink button is down,
 * ends the game when empty and starts the level 1 cutscene. Expected values are worked out from
 * counted ticks or frames, so run lengths and factors belong together and must be changed
 * together. Drinking tests begin in AtWater, since the drink button is shown in the water.
 */
namespace Howlwood.Game.Tests;

public class ThirstTests
{
    private static readonly Vector3 InWater = new(0, 0, 12);

    /// <summary>
    /// Places the water while the scene is being built, after the rules and controls exist, then
    /// moves the wolf in. The optional callback gets the same water object, so a test can hook it
    /// into the rules before the first frame. The caller owns the world and disposes it.
    /// </summary>
    private static WolfWorld AtWater(int level, Action<WolfWorld, GameObject> extra = null)
    {
        var w = WolfWorld.Play(level, extra: x =>
        {
            var water = WolfWorld.Place("Merrowin Water", InWater, size: 6);
            extra?.Invoke(x, water);
        });
        w.MoveWolf(InWater);
        return w;
    }

    [Theory]
    [InlineData(1, 50f)]
    [InlineData(2, 100f)]
    [InlineData(7, 100f)]
    public void The_water_level_starts_half_empty_on_level_1_and_full_elsewhere_and_falls_five_times_a_second(int level, float start)
    {
        using var w = WolfWorld.Play(level);
        var thirst = w.Controls.Thirst;
        // WolfWorld builds the controls with a thirst of 0 per tick, which keeps other tests
        // undisturbed, so a falling level needs its own factor.
        thirst.Hunger_ThurstDecreasingFactor = 0.5f;
        Assert.Equal(start, thirst.Hunger_Thurst.Value);
        Assert.Equal($"{start} /100", thirst.counttext.Value);
        w.RunFor(2.02f);
        // Six ticks, not ten, are expected in 2.02 s. That fits a first tick at 1 s and one each
        // 0.2 s after it: 1.0, 1.2, 1.4, 1.6, 1.8 and 2.0.
        Assert.Equal(start - 0.5f * 6, thirst.totalThurst, 0.01f);
        Assert.Equal($"{MathF.Round(start - 3)} /100", thirst.counttext.Value);
    }

    [Fact]
    public void The_last_drop_ends_the_game_once_and_the_warning_runs_below_thirty()
    {
        using var w = WolfWorld.Play(2);
        var thirst = w.Controls.Thirst;
        var warning = thirst.Hunger_Thurst.Transform.GetChild(1).GetChild(0).GetComponent<Animator>();
        (thirst.totalThurst, thirst.Hunger_ThurstDecreasingFactor) = (30.5f, 0.25f);
        // Two ticks, at 1.0 and 1.2 s, bring 30.5 to exactly 30, where the warning is still off.
        // The next one gives 29.75 and turns it on.
        w.RunFor(1.21f);
        Assert.Equal(30f, thirst.totalThurst);
        Assert.False(warning.Enabled);
        w.RunFor(0.2f);
        Assert.True(warning.Enabled);

        (thirst.totalThurst, thirst.Hunger_ThurstDecreasingFactor) = (0.4f, 1f);
        w.RunFor(0.2f);
        Assert.True(thirst.isOver);
        Assert.Equal("0 /100", thirst.counttext.Value);
        w.RunFor(1.5f);
        Assert.True(w.Hud.GameOverPanel.ActiveSelf);
        // One tick took 0.4 to -0.6, which the text shows as 0. The value is the same 1.5 s later,
        // so no tick counts after the game is over.
        Assert.Equal(-0.6f, thirst.totalThurst, 0.001f);
    }

    [Fact]
    public void Drinking_fills_per_frame_up_to_full_and_stops_there_and_letting_go_sets_speed_three()
    {
        using var w = AtWater(2);
        var thirst = w.Controls.Thirst;
        thirst.totalThurst = 90;
        w.Down("IsThirstBtnDown");
        Assert.Equal(0f, w.Movement.speed);
        w.Step(10);
        // Each frame adds 0.3, so ten frames make 93. The missing 7 need 24 more, and the 30
        // frames below run past full to show the cap.
        Assert.Equal(93f, thirst.totalThurst, 0.01f);
        Assert.True(My_AnimationHandler.isDrinking);
        w.Step(30);
        Assert.Equal(100f, thirst.totalThurst);
        Assert.False(thirst.isThirstyDown);
        Assert.Equal(0, w.Logged("Play"));
        w.Up("IsThirstBtnDown");
        // Letting go sets 3 outright, not the 1 that the wolf had on entering the water.
        Assert.Equal(3f, w.Movement.speed);
        Assert.False(My_AnimationHandler.isDrinking);
    }

    [Fact]
    public void Level_1_drinking_to_95_takes_the_controls_and_plays_the_cutscene_once()
    {
        FakeCutscene cutscene = null;
        GameObject container = null;
        using var w = AtWater(1, (x, water) =>
        {
            container = new GameObject("Cutscene 1");
            container.SetActive(false);
            cutscene = new GameObject("Player", container.Transform).AddComponent<FakeCutscene>();
            var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
            manager.cutScenes_PArent = [container];
            manager.cutScenes_ = [cutscene.GameObject];
            x.Rules.waterObj = water;
            // Enabled beforehand so that finding it off later shows that the drink switched it
            // off.
            water.AddComponent<MinimapMarker>().Enabled = true;
        });
        var thirst = w.Controls.Thirst;
        w.Down("IsThirstBtnDown");
        // Level 1 starts at 50, and 149 frames of 0.3 reach 94.7. The next frame makes 95 and ends
        // the drinking.
        w.Step(149);
        Assert.True(thirst.isThirstyDown);
        w.Step();

        Assert.Equal(95f, thirst.totalThurst, 0.01f);
        Assert.False(thirst.isThirstyDown || My_AnimationHandler.isDrinking);
        Assert.False(w.Movement.Enabled);
        Assert.False(w.Hud.Controls.ActiveSelf);
        Assert.False(w.Rules.waterObj.GetComponent<MinimapMarker>().Enabled);
        Assert.Equal(1, w.Host.Prefs.GetInt("Water_For_Lvl_1", 0));
        Assert.True(container.ActiveSelf);
        // The container opens in the same frame, but the cutscene itself starts later, within the
        // next 0.55 s.
        Assert.Null(cutscene.PlayedAt);
        w.RunFor(0.55f);
        Assert.NotNull(cutscene.PlayedAt);

        float playedAt = cutscene.PlayedAt.Value;
        // Controls are given back and drinking is tried again. An unchanged PlayedAt and a wolf
        // that can still move show that the cutscene does not run twice.
        w.Rules.EnablePlayer_Controlls();
        thirst.IsThirstBtnDown();
        w.Step(20);
        w.RunFor(1f);
        Assert.Equal(playedAt, cutscene.PlayedAt);
        Assert.True(w.Movement.Enabled);
    }
}
