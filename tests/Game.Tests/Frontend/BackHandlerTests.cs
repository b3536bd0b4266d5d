/*
 * Tests what Escape does in the menu, level selection, gameplay and ad test scenes, by holding and
 * releasing the key in a running world and reading the scene, the quit flag and the log. The back
 * handlers log one line before acting and another after, so the counts show how often a press was
 * handled. Each test steps the world before the first press and again after it, since input is
 * acted on only as frames run.
 */
namespace Howlwood.Game.Tests;

public class BackHandlerTests
{
    [Fact]
    public void Back_on_the_main_menu_quits_and_logs_before_and_after_once_however_long_the_key_is_held()
    {
        using var w = GameWorld.At("MainMenu");
        w.Step();
        Assert.False(Application.IsQuitting);

        w.Hold(KeyCode.Escape);
        // Ten frames with the key down still give a single pair of lines, so the handler must
        // react to the press and not to the held state.
        w.Step(10);

        Assert.True(Application.IsQuitting);
        var lines = w.Host.Log.Lines.Where(l => l.StartsWith("mainmenu", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["mainmenu Back", "mainmenu Back 2"], lines);
        Assert.Equal("MainMenu", w.Scene);
    }

    [Fact]
    public void Each_new_press_of_the_back_key_counts_again()
    {
        using var w = GameWorld.At("MainMenu");
        w.Step();
        for (int press = 0; press < 2; press++)
        {
            w.Hold(KeyCode.Escape);
            w.Step(3);
            // The key has to be seen up for a frame before holding it counts as a new press.
            w.Release(KeyCode.Escape);
            w.Step(3);
        }
        Assert.Equal(2, w.Logged("mainmenu Back 2"));
    }

    [Fact]
    public void Back_on_the_level_selection_returns_to_the_main_menu_even_while_the_clock_is_paused()
    {
        using var w = GameWorld.At("LevelSelection");
        w.Step();
        Time.TimeScale = 0f;

        w.Hold(KeyCode.Escape);
        w.Step();

        Assert.Equal("MainMenu", w.Scene);
        // Changing scene leaves the time scale as it was, so the pause carries over into the menu.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, w.Logged("selectionscene Back1 "));
        Assert.Equal(1, w.Logged("selectionscene Back 2"));
    }

    [Theory]
    [InlineData(null, "LevelSelection")]
    [InlineData("Nowhere", "Level")]
    public void Back_in_a_level_goes_to_its_back_scene_and_an_unknown_one_leaves_the_level_showing(string backScene, string shownAfter)
    {
        using var w = new GameWorld();
        w.Host.Scenes.Register("Level", () =>
        {
            var handler = new GameObject("GamePlaySceneBackHandler").AddComponent<GamePlaySceneBackHandler>();
            // A null row keeps the handler's own default, which the expected scene shows to be
            // LevelSelection.
            if (backScene != null) handler.BackSceneName = backScene;
        });
        w.Host.Scenes.LoadNow("Level");
        w.Step();

        w.Hold(KeyCode.Escape);
        w.Step(3);

        Assert.Equal(shownAfter, w.Scene);
        Assert.Equal(1, w.Logged("GamePlay Back"));
        Assert.Equal(1, w.Logged("GamePlay Back 2"));
        // An unknown scene name still produces both log lines; the failed load adds one error and
        // the level stays.
        Assert.Equal(backScene == null ? 0 : 1, w.Host.Log.ErrorCount);
    }

    [Fact]
    public void In_a_level_the_back_key_first_closes_the_objective_and_only_the_next_press_leaves()
    {
        LevelController.SelectedLevel = 2;
        using var w = GameWorld.At("GamePlay");
        w.Step();
        Assert.Equal(0f, Time.TimeScale);

        w.Hold(KeyCode.Escape);
        w.Step(3);
        Assert.Equal("GamePlay", w.Scene);
        // The first press is spent on closing the objective: time runs again, and the scene's back
        // handler logs nothing.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, w.Logged("GamePlay Back"));

        w.Release(KeyCode.Escape);
        w.Step();
        w.Hold(KeyCode.Escape);
        w.Step(3);
        Assert.Equal("LevelSelection", w.Scene);
        Assert.Equal(1, w.Logged("GamePlay Back"));
    }

    [Fact]
    public void The_back_key_presses_the_ad_test_scenes_back_button_and_returns_through_the_loading_screen()
    {
        using var w = GameWorld.At("AdsTestScene");
        w.Step();
        w.Hold(KeyCode.Escape);
        w.Step();
        w.Release(KeyCode.Escape);
        w.Step();
        Assert.Equal("KeltoInGameLoading", w.Scene);
        w.Step();
        Assert.Equal("MainMenu", w.Scene);
    }
}
