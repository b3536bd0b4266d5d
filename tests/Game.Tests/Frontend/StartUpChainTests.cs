/*
 * Tests the order and timing of the scenes from start-up to the main menu, and the trips through
 * the loading screen. SecondsUntil runs the world until a scene shows and returns the time taken;
 * the ranges allow a frame or two because scenes change only between frames. The loading screen
 * takes its target from the KeltoSceneToLoadName preference, so that has to be stored before the
 * screen opens.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class StartUpChainTests
{
    [Fact]
    public void The_game_opens_on_the_splash_which_gives_way_to_the_main_menu_after_three_seconds()
    {
        using var w = GameWorld.At(HowlwoodScenes.First);
        Assert.Equal("Splash", w.Scene);
        float shown = w.SecondsUntil("MainMenu");
        Assert.InRange(shown, 3f, 3f + 2 * GameWorld.Frame);
    }

    [Fact]
    public void The_splash_waits_in_game_time_so_a_paused_clock_holds_it()
    {
        using var w = GameWorld.At("Splash");
        w.Step();
        Time.TimeScale = 0f;
        w.RunFor(5f);
        Assert.Equal("Splash", w.Scene);
        Time.TimeScale = 1f;
        // The wait resumes where it stopped: the five paused seconds add nothing, while the frame
        // played before the pause counts, hence the lower bound just under three seconds.
        Assert.InRange(w.SecondsUntil("MainMenu"), 3f - 2 * GameWorld.Frame, 3f + GameWorld.Frame);
    }

    [Theory]
    [InlineData(null, 1.2f)]
    [InlineData(2.5f, 2.7f)]
    public void The_start_loader_leaves_a_fifth_of_a_second_after_its_animation(float? animationTime, float expected)
    {
        using var w = GameWorld.At("KeltoStartLoading");
        var loader = EngineObject.FindObjectOfType<KeltoStartLoading>();
        // Set before any frame has run. The null row keeps the loader's own time, which 1.2 less
        // the 0.2 pause puts at 1 second; 2.5 gives 2.7.
        if (animationTime is { } t) loader.AnimationTime = t;

        float shown = w.SecondsUntil("MainMenu");

        Assert.InRange(shown, expected, expected + 2 * GameWorld.Frame);
    }

    [Fact]
    public void The_start_loaders_bar_fills_over_its_animation_time()
    {
        using var w = GameWorld.At("KeltoStartLoading");
        var fill = GameObject.Find("LoadingFill").GetComponent<Image>();
        w.Step();
        Assert.InRange(fill.FillAmount, 0f, 0.05f);
        w.RunFor(0.5f);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        // About 1.05 seconds in all: past the one-second animation, but before the loader leaves
        // at 1.2, so the bar can still be read.
        w.RunFor(0.55f);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void The_ad_test_control_goes_through_the_loading_screen_to_the_ad_test_scene()
    {
        using var w = GameWorld.At("MainMenu");
        w.Step();
        w.Click("LoadAdsTestSceneWithLoadingScreen");
        Assert.Equal("AdsTestScene", PlayerPrefs.GetString("KeltoSceneToLoadName"));

        // One step brings up the loading screen and the next its target, so each has to be checked
        // in its own frame.
        w.Step();
        Assert.Equal("KeltoInGameLoading", w.Scene);
        Assert.NotNull(GameObject.Find("LoadingLabel"));
        w.Step();
        Assert.Equal("AdsTestScene", w.Scene);
    }

    [Fact]
    public void Back_from_the_ad_test_scene_returns_to_the_main_menu_through_the_loading_screen()
    {
        using var w = GameWorld.At("AdsTestScene");
        w.Step();
        w.Click("BackButtonPressed");
        w.Step();
        Assert.Equal("KeltoInGameLoading", w.Scene);
        w.Step();
        Assert.Equal("MainMenu", w.Scene);
        Assert.Equal(0, w.Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(null, "Nothing to load")]
    [InlineData("", "Nothing to load")]
    [InlineData("Atlantis", "Scene 'Atlantis' couldn't be loaded because it is not in the build.")]
    public void The_loading_screen_stays_and_says_why_once_when_its_target_is_missing_or_unknown(string target, string logged)
    {
        using var w = new GameWorld();
        // The null row leaves the preference unset, as when no caller has chosen a target.
        if (target != null) PlayerPrefs.SetString("KeltoSceneToLoadName", target);
        w.Host.Scenes.LoadNow("KeltoInGameLoading");

        w.RunFor(1f);

        Assert.Equal("KeltoInGameLoading", w.Scene);
        // Single fails on no match and on a second one, so the second of frames above also proves
        // that the message is not repeated.
        Assert.Single(w.Host.Log.Lines, l => l.StartsWith(logged, StringComparison.Ordinal));
    }
}
