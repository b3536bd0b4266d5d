/*
 * Plays single levels of the small gameplay scene and checks what pausing, losing and winning do
 * to the clock, the panels, the saved numbers and the next scene. A test builds its world through
 * LevelWorld.Play, drives it by clicking HUD controls or calling Pause directly, then steps frames
 * and reads the HUD, the prefs and Time.TimeScale. Levels with an objective open frozen, so a test
 * that needs game time to pass clicks MyObjective_Off first. The clock, the selected level and the
 * services are static, which is why the worlds are held in using variables.
 */
namespace Howlwood.Game.Tests;

public class LevelResultsTests
{
    /// <summary>
    /// Levels 3, 5, 7 and 9 are absent because they start with a cutscene and show no objective
    /// panel. Level 2 is the row that expects the music loop to be silent.
    /// </summary>
    [Theory]
    [InlineData(1, "Find And Drink The Water", true)]
    [InlineData(2, "Go With Your Friend, Kill Any 3 Animals And Eat Them", false)]
    [InlineData(4, "Go With Your Friends, Kill Any 5 Animals And Eat Them", true)]
    [InlineData(6, "Go With Your Friends, Kill Any 6 Animals And Eat Them", true)]
    [InlineData(8, "Go With Your Friends, Kill Any 7 Animals And Eat Them", true)]
    [InlineData(10, "Enjoy The Real Fun Of The Wolf..! ;) ", true)]
    public void A_level_opens_on_its_objective_with_the_game_frozen(int level, string objective, bool music)
    {
        using var w = LevelWorld.Play(level);
        var hud = w.Scene.Hud;

        Assert.True(w.Shows(hud.ObjectivePanel));
        Assert.Equal(objective, hud.ObjectiveText.Value);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(music, w.Sound.audioLoop.IsPlaying);
        // The hurt flash serves as a probe for frozen time: three seconds of frames at time scale
        // 0 must leave it on, and a quarter of a second after the panel closes it must be gone.
        w.Pause.BloodSplashImg();
        w.RunFor(3f);
        Assert.True(w.Shows(hud.HurtFlash));

        w.Click("MyObjective_Off");
        Assert.False(w.Shows(hud.ObjectivePanel));
        Assert.Equal(1f, Time.TimeScale);
        w.RunFor(0.25f);
        Assert.False(w.Shows(hud.HurtFlash));
    }

    [Fact]
    public void The_pause_panel_runs_the_game_a_hundred_times_slower_until_resumed()
    {
        using var w = LevelWorld.Play(2);
        var hud = w.Scene.Hud;
        w.Click("MyObjective_Off");
        w.Pause.BloodSplashImg();

        w.Click("PausePanel");
        Assert.True(w.Shows(hud.PausePanel));
        Assert.Equal(0.01f, Time.TimeScale);
        Assert.Equal(1, w.Adverts.Shown);
        // RunFor counts unscaled seconds. At scale 0.01, 15 seconds are 0.15 game seconds and the
        // flash is still on; 10 more make 0.25 and it has ended.
        w.RunFor(15f);
        Assert.True(w.Shows(hud.HurtFlash));
        w.RunFor(10f);
        Assert.False(w.Shows(hud.HurtFlash));

        w.Click("Resume");
        Assert.False(w.Shows(hud.PausePanel));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Game_over_asks_for_an_advert_at_once_and_shows_its_panel_a_second_later()
    {
        using var w = LevelWorld.Play(4);
        var hud = w.Scene.Hud;
        w.Click("MyObjective_Off");

        // The advert is counted before a frame has run, while the panel waits for game time: still
        // hidden at 0.9 seconds, shown at 1.1. The clock stops only with the panel, so the
        // objective has to be closed first or the wait would not end.
        w.Pause.GameOver();
        Assert.Equal(1, w.Adverts.Shown);
        w.RunFor(0.9f);
        Assert.False(w.Shows(hud.GameOverPanel));
        w.RunFor(0.2f);

        Assert.True(w.Shows(hud.GameOverPanel));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(w.Sound.audioPlayOneShoot.IsPlaying);
    }

    /// <summary>
    /// The rows are a win on the newest level (3 of 3 opens 4 and selects 4), a replay of an older
    /// one (2 of 5 leaves 5 open and selects 3), and the last level, where the unlock count stays
    /// at 10 and the selection wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 4)]
    [InlineData(2, 5, 5, 3)]
    [InlineData(10, 10, 10, 1)]
    public void Completing_a_level_pays_2000_stars_and_unlocks_the_next_only_from_the_newest(
        int level, int unlocked, int unlockedAfter, int nextLevel)
    {
        using var w = LevelWorld.Play(level, unlocked, stars: 500);
        // Level 3 has no objective panel to close; levels 2 and 10 do, and would stay frozen
        // without this click.
        if (w.Shows(w.Scene.Hud.ObjectivePanel)) w.Click("MyObjective_Off");

        w.Pause.GameComplete();
        // The wait is measured in whole frames of game time, hence the tolerance around four
        // seconds.
        Assert.Equal(4f, w.SecondsUntilComplete(), 0.05f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2500, w.Pref("TotalStars"));
        Assert.Equal(level, w.Pref("PrevLevel"));
        Assert.Equal(unlockedAfter, w.Pref("TotalLevelsUnlock"));

        // False means the new scene was already active one frame after the click, so it was loaded
        // at once. The helper also checks that the clock runs again.
        Assert.False(w.LeavesInBackground("NextLevel"));
        Assert.Equal("GamePlay", w.SceneName);
        // The choice of level is kept twice, in the static that the next scene reads and in the
        // saved LevelNo, and the two must agree.
        Assert.Equal(nextLevel, LevelController.SelectedLevel);
        Assert.Equal(nextLevel, w.Pref("LevelNo"));
        Assert.Equal(1, w.Adverts.Shown);
    }

    [Fact]
    public void Replaying_from_the_complete_panel_plays_the_level_just_won()
    {
        using var w = LevelWorld.Play(3, unlocked: 3);
        w.Pause.GameComplete();
        w.SecondsUntilComplete();
        // By the time the panel shows, the win has already moved the selection on to level 4, so
        // the replay control has to bring it back to 3.
        Assert.Equal(4, LevelController.SelectedLevel);

        Assert.False(w.LeavesInBackground("Retry_OnComplet"));

        Assert.Equal(3, LevelController.SelectedLevel);
        // Scene is now the rebuilt one, and index 2 holds the container of level 3.
        Assert.True(w.Scene.Levels[2].ActiveSelf);
    }

    [Fact]
    public void The_reward_and_the_unlock_are_on_disk_by_the_time_the_panel_shows()
    {
        var folder = Directory.CreateTempSubdirectory("howlwood-level-");
        string path = Path.Combine(folder.FullName, "prefs.db");
        try
        {
            using var w = LevelWorld.Play(3, unlocked: 3, stars: 100, prefs: SqlitePrefsStore.Open(path, _ => { }));
            w.Pause.GameComplete();
            w.SecondsUntilComplete();

            // A second store is opened on the same file while the first is still in use, so a
            // value held only in the playing world's memory would be missed here. 100 stars plus
            // the 2000 reward make 2100.
            using var disk = SqlitePrefsStore.Open(path, _ => { });
            Assert.Equal(2100, disk.GetInt("TotalStars"));
            Assert.Equal(4, disk.GetInt("TotalLevelsUnlock"));
            Assert.Equal(3, disk.GetInt("PrevLevel"));
        }
        finally
        {
            // The world and the second store are declared inside the try block, so both are
            // disposed before the folder is deleted.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Closing the prompt uncovers the complete panel, which still needs a stopped clock, so unlike
    /// Resume it must leave the time scale at 0.
    /// </summary>
    [Fact]
    public void The_rate_prompt_opens_from_the_complete_panel_and_rating_marks_it_while_the_won_level_stays_frozen()
    {
        using var w = LevelWorld.Play(5);
        var hud = w.Scene.Hud;
        w.Pause.GameComplete();
        w.SecondsUntilComplete();

        w.Click("RateUsPanel");
        Assert.True(w.Shows(hud.RateUsPanel));
        w.Click("GoTorateUS_OnComplete");

        Assert.False(w.Shows(hud.RateUsPanel));
        Assert.Equal(1, w.Pref("RateUs_"));
        Assert.True(w.Shows(hud.LevelCompletePanel));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_star_counter_counts_up_one_value_a_frame_while_the_game_is_frozen()
    {
        using var w = LevelWorld.Play(5, stars: 40);
        var stars = w.Scene.Hud.StarCounter;

        w.Pause.GameComplete();
        w.SecondsUntilComplete();
        // The total is 40 + 2000 = 2040, and the counter is ten short of it when the panel
        // appears. It gains one per frame, not per second, since game time stands still.
        Assert.Equal("2030", stars.Value);
        w.Step(5);
        Assert.Equal("2035", stars.Value);
        w.Step(5);
        Assert.Equal("2040", stars.Value);
        // Five frames beyond the total show that the counter stops there.
        w.Step(5);

        Assert.Equal("2040", stars.Value);
        Assert.Equal(2040, w.Pref("TotalStars"));
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// "game over" is no control: the test turns it into a call to Pause.GameOver, while other
    /// openers are clicked. The retries are expected to load in the background and the main menu at
    /// once.
    /// </summary>
    public static TheoryData<bool, string, string, string, bool> Exits => new()
    {
        // free mode, panel opened by, control, scene loaded, in the background
        { false, "PausePanel", "Home", "MainMenu", false },
        { false, "PausePanel", "RetryOn_Pause", "GamePlay", true },
        { true, "PausePanel", "RetryOn_FreeMood", "GamePlay_FreeMood", true },
        { false, "game over", "Retry", "GamePlay", true },
        { false, "game over", "Home", "MainMenu", false },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Leaving_a_level_loads_its_scene_and_asks_for_an_advert(
        bool freeMode, string opener, string control, string scene, bool background)
    {
        using var w = LevelWorld.Play(6, freeMode: freeMode);
        w.Click("MyObjective_Off");
        if (opener == "game over")
        {
            w.Pause.GameOver();
            // Passes the one-second delay, so that the game-over panel and its controls are on
            // screen.
            w.RunFor(1.1f);
        }
        else w.Click(opener);

        Assert.Equal(background, w.LeavesInBackground(control));
        Assert.Equal(scene, w.SceneName);
        Assert.Equal(6, LevelController.SelectedLevel);
        // One advert comes from opening the panel and one from leaving. The count carries over the
        // scene change because the advert service survives it.
        Assert.Equal(2, w.Adverts.Shown);
    }

    [Fact]
    public void Every_level_starts_on_low_quality_and_the_buttons_switch_it()
    {
        using var w = LevelWorld.Play(2);
        var buttons = w.Scene.Hud.QualityButtons.Select(b => b.GetComponent<Image>()).ToArray();
        var looks = w.Pause.qualityChangeImg;
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        // The first look marks the chosen button and the second the others. Button positions are
        // not engine quality levels: the first button stands for level 2 and the third for level
        // 5.
        Assert.Equal([looks[0], looks[1], looks[1]], buttons.Select(b => b.Sprite));

        w.Click("MyObjective_Off");
        w.Click("PausePanel");
        w.Click("QualityChangeClick 2");

        Assert.Equal(5, QualitySettings.GetQualityLevel());
        Assert.Equal([looks[1], looks[1], looks[0]], buttons.Select(b => b.Sprite));
    }

    /// <summary>
    /// The first button opens once three levels are unlocked and the second once four are,
    /// whichever level is being played.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_two_locked_action_buttons_open_with_progress(int unlocked, bool first, bool second)
    {
        using var w = LevelWorld.Play(1, unlocked);
        var hud = w.Scene.Hud;
        var buttons = w.Scene.ActionButtons;
        w.Click("MyObjective_Off");

        Assert.Equal([first, second], buttons.Select(b => b.Interactable));
        // A locked button carries its cover as first child, and the icon must stay the last child
        // whether or not the cover is there.
        Assert.Equal([!first, !second], buttons.Select(b => b.Transform.GetChild(0).Name.StartsWith("LockedFireBtns")));
        Assert.All(buttons, b => Assert.Equal("Icon", b.Transform.GetChild(b.Transform.ChildCount - 1).Name));
        // With both buttons open there is no cover left to click. In the other rows the second
        // button is still locked, and its cover has the zero-based number 1.
        if (second) return;
        w.Click("LockedFireBtns 1");
        Assert.True(w.Shows(hud.LockedMessage));
        Assert.Equal("You will need to Use this in Level No.5", hud.LockedMessage.GetComponent<Text>().Value);
        w.RunFor(2.1f);
        Assert.False(w.Shows(hud.LockedMessage));
    }
}
