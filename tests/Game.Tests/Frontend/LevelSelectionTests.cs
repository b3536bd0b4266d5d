namespace Howlwood.Game.Tests;

public class LevelSelectionTests
{
    private static GameWorld OpenLevels(params (string, int)[] saved)
    {
        var w = MenuWorld.Open("MainMenu", saved);
        w.Click("EnablePopUp Levels");
        w.Step();
        return w;
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 7 is levelsList[6].
    /// </summary>
    private static Button LevelButton(int level) => MenuWorld.Ui.lvlContrlr.levelsList[level - 1];

    private static string Number(int level) => LevelButton(level).Transform.Find("Text").GetComponent<Text>().Value;

    private static bool StarShown(int level, int star) => LevelButton(level).Transform.Find("Star" + star).GetComponent<Image>().Enabled;

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    public void Opening_the_panel_opens_and_numbers_the_unlocked_levels_and_leaves_the_rest_locked(int? unlocked, int open)
    {
        using var w = unlocked is { } u ? OpenLevels(("TotalLevelsUnlock", u)) : OpenLevels();

        // In the null row nothing was saved, so the 1 read here must have been stored by the menu
        // or the panel itself.
        Assert.Equal(open, PlayerPrefs.GetInt("TotalLevelsUnlock"));
        for (int level = 1; level <= 10; level++)
        {
            Assert.Equal(level <= open, LevelButton(level).Interactable);
            Assert.Equal(level <= open ? level.ToString() : "", Number(level));
        }
    }

    [Fact]
    public void A_level_shows_as_many_stars_as_its_star_key_holds()
    {
        // The star key starts with the level number, so these three stars belong to level 2; level
        // 1 is open but has no star key and shows none.
        using var w = OpenLevels(("TotalLevelsUnlock", 2), ("2_Star_", 3));
        Assert.All(new[] { 1, 2, 3 }, star => Assert.False(StarShown(1, star)));
        Assert.All(new[] { 1, 2, 3 }, star => Assert.True(StarShown(2, star)));
    }

    [Fact]
    public void Choosing_level_seven_stores_it_and_loads_the_story_level_behind_a_bar_that_counts_up_to_done()
    {
        using var w = OpenLevels(("TotalLevelsUnlock", 7));
        var levels = MenuWorld.Ui.lvlContrlr;

        w.Click("LevelClicked 7");
        Assert.Equal(7, LevelController.SelectedLevel);
        Assert.Equal(7, PlayerPrefs.GetInt("LevelNo"));
        Assert.True(levels.Loading_img.ActiveSelf);

        var number = levels.TextIndicator.GetComponent<Text>();
        var bar = levels.loadingBar.GetComponent<Image>();
        w.RunFor(1f);
        Assert.True(levels.TextLoading.ActiveSelf);
        // The cast cuts off the fraction, so 45.9 is shown as 45.
        Assert.Equal(((int)levels.currentAmount).ToString(), number.Value);
        // After one second the amount is about equal to speed, which is therefore the gain per
        // second; the tenth either way allows for frame steps.
        Assert.InRange(levels.currentAmount, levels.speed * 0.9f, levels.speed * 1.1f);
        // The amount runs to 100 but the image fill to 1, so 45 gives a fill of 0.45.
        Assert.Equal(levels.currentAmount / 100, bar.FillAmount, 3);

        w.RunFor(1.2f);
        Assert.Equal("Done", number.Value);
        Assert.Equal("MainMenu", w.Scene);
        w.SecondsUntil("GamePlay");
        Assert.NotNull(GameObject.Find("StoryLevel"));
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen()
    {
        using var w = OpenLevels();
        Assert.False(Controls.Click("LevelClicked 2"));
        Assert.False(MenuWorld.Ui.lvlContrlr.Loading_img.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Free_roam_stays_behind_its_unlock_button_until_three_levels_are_done(int unlocked, bool locked)
    {
        // The saved number includes the level now open, so 3 means two levels done and 4 means
        // three done.
        using var w = OpenLevels(("TotalLevelsUnlock", unlocked));
        var ui = MenuWorld.Ui;
        Assert.Equal(locked, ui.freeMoodUnlockBtn.ActiveSelf);
        if (locked)
        {
            w.Click("freeMoodPAnelEnable");
            Assert.True(ui.freeMoodUnlockPanel.ActiveSelf);
            w.Click("freeMoodPAnelDisable");
            Assert.False(ui.freeMoodUnlockPanel.ActiveSelf);
        }
    }

    [Fact]
    public void Free_roam_marks_free_mode_loads_its_scene_and_coming_back_to_the_menu_clears_the_mark()
    {
        // SelectedLevel is static and may hold another test's choice; starting from 0 lets the
        // later check show that free roam leaves it alone.
        LevelController.SelectedLevel = 0;
        using var w = OpenLevels(("TotalLevelsUnlock", 4));

        w.Click("FreeMode");
        Assert.Equal(1, PlayerPrefs.GetInt("FreeMood"));
        Assert.True(MenuWorld.Ui.lvlContrlr.Loading_img.ActiveSelf);
        w.SecondsUntil("GamePlay_FreeMood");
        Assert.Equal(0, LevelController.SelectedLevel);

        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        Assert.Equal(0, PlayerPrefs.GetInt("FreeMood"));
    }

    [Fact]
    public void The_level_selection_scene_shows_the_grid_at_once_and_its_back_button_returns_to_the_main_menu()
    {
        using var w = MenuWorld.Open("LevelSelection", ("TotalLevelsUnlock", 2));
        Assert.True(Controls.Find("LevelClicked 2").Interactable);
        w.Click("Back");
        w.Step();
        Assert.Equal("MainMenu", w.Scene);
    }
}
