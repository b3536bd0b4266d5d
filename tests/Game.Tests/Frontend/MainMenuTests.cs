/*
 * Tests the main menu from saved values to screen: each test opens it through MenuWorld with the
 * preferences it needs, clicks controls by name or calls EnablePopUp, and reads the panels, labels
 * and store. Popups open at once but close a second after their exit command, so tests run the
 * clock past that before checking. What the menu would send outside the game, links and clipboard
 * text, is caught by replacing the opener or the clipboard writer.
 */
namespace Howlwood.Game.Tests;

public class MainMenuTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_rate_button_opens_once_a_second_level_is_unlocked(int? unlocked, bool open)
    {
        // The null row saves nothing, so a fresh store has to behave like one unlocked level.
        using var w = unlocked is { } u ? MenuWorld.Open("MainMenu", ("TotalLevelsUnlock", u)) : MenuWorld.Open();
        Assert.Equal(open, MenuWorld.Interactable(MenuWorld.Ui.rateUsBtn));
    }

    [Fact]
    public void The_menu_shows_the_balance_and_plays_the_menu_music()
    {
        using var w = MenuWorld.Open("MainMenu", ("TotalStars", 2500));
        var ui = MenuWorld.Ui;
        Assert.Equal("2500", ui.totalRewardTxt.Value);
        Assert.Equal("2500", ui.totalScoreText.Value);
        Assert.NotNull(ui.soundController);
        Assert.True(ui.soundController.audioLoop.IsPlaying);
        Assert.Same(ui.soundController.menuMusic, ui.soundController.audioLoop.Clip);
    }

    [Fact]
    public void A_popup_opens_at_once_and_closes_a_second_after_its_exit_leaving_the_main_panel_alone()
    {
        using var w = MenuWorld.Open();
        var ui = MenuWorld.Ui;

        w.Click("EnablePopUp Setting");
        Assert.True(ui.settingPanel.ActiveSelf);
        Assert.True(ui.mainMenuPanel.ActiveSelf);

        ui.EnablePopUp("Setting Exit");
        // The checks at 0.9 and 1.1 seconds bracket the one-second closing delay.
        w.RunFor(0.9f);
        Assert.True(ui.settingPanel.ActiveSelf);
        w.RunFor(0.2f);
        Assert.False(ui.settingPanel.ActiveSelf);
        Assert.True(ui.mainMenuPanel.ActiveSelf);
    }

    [Fact]
    public void The_shop_popup_hides_the_main_panel_and_its_exit_brings_it_back()
    {
        using var w = MenuWorld.Open();
        var ui = MenuWorld.Ui;
        w.Click("EnablePopUp PlayerSelection");
        Assert.True(ui.playerBuy_Panel.ActiveSelf);
        // Unlike the settings popup, the shop takes the place of the main panel, so its exit has
        // two things to do: hide itself and show that panel again.
        Assert.False(ui.mainMenuPanel.ActiveSelf);
        w.Click("SelectedPlayer 1");
        w.Click("EnablePopUp PlayerSelection Exit");
        w.RunFor(1.1f);
        Assert.False(ui.playerBuy_Panel.ActiveSelf);
        Assert.True(ui.mainMenuPanel.ActiveSelf);
    }

    [Fact]
    public void An_unknown_popup_name_changes_nothing()
    {
        using var w = MenuWorld.Open();
        var ui = MenuWorld.Ui;
        GameObject[] panels = [ui.mainMenuPanel, ui.levelSelection_Panel, ui.playerBuy_Panel, ui.settingPanel, ui.exit_Panel];
        // ToArray takes the states now; a lazy query would be run again at the comparison and
        // would match whatever had changed.
        var before = panels.Select(p => p.ActiveSelf).ToArray();

        // Popup names are case-sensitive: "Setting" opens a panel, "setting" does nothing.
        ui.EnablePopUp("setting");
        ui.EnablePopUp("Levels exit");
        // Longer than the one-second closing delay, so a late change would be caught too.
        w.RunFor(1.5f);

        Assert.Equal(before, panels.Select(p => p.ActiveSelf).ToArray());
    }

    [Fact]
    public void Reset_erases_everything_and_the_menu_shows_a_fresh_start_when_it_next_opens()
    {
        using var w = MenuWorld.Open("MainMenu", ("TotalStars", 7000), ("Player_2", 1), ("IsSoundOn", 1), ("TotalLevelsUnlock", 5));
        w.Click("ResetGAmePanel");
        Assert.True(MenuWorld.Ui.resetGamePanel.ActiveSelf);

        w.Click("ResetGAme");
        Assert.False(MenuWorld.Ui.resetGamePanel.ActiveSelf);
        Assert.Equal(1, w.Logged("Delete"));
        Assert.False(PlayerPrefs.HasKey("TotalStars"));
        // Reset empties the store without redrawing the menu, so the old balance stays on the
        // label until the scene is loaded again.
        Assert.Equal("7000", MenuWorld.Ui.totalRewardTxt.Value);

        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        var ui = MenuWorld.Ui;
        Assert.Equal("0", ui.totalRewardTxt.Value);
        // Purchase buttons are indexed from 0 and the saved keys from 1, so index 1 belongs to
        // Player_2, which has to be bought again.
        Assert.True(ui.btnOfPurchasePlayer[1].ActiveSelf);
        // With its key erased, sound counts as on.
        Assert.True(Constant.IsSoundOn());
        Assert.False(MenuWorld.Interactable(ui.rateUsBtn));
    }

    [Fact]
    public void The_quit_confirmation_quits_and_stay_keeps_the_game_running()
    {
        using var w = MenuWorld.Open();
        w.Click("EnablePopUp Exit");
        w.Click("EnablePopUp Exit Off");
        w.RunFor(1.1f);
        Assert.False(MenuWorld.Ui.exit_Panel.ActiveSelf);
        Assert.False(Application.IsQuitting);

        w.Click("EnablePopUp Exit");
        w.Click("GameQuit");
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void The_link_buttons_open_their_own_store_pages_once_each()
    {
        // Two unlocked levels are needed, or the rate button would not be interactable.
        using var w = MenuWorld.Open("MainMenu", ("TotalLevelsUnlock", 2));
        var opened = new List<string>();
        // Set before any click, so that addresses land in the list and none is opened.
        w.Host.Application.UrlOpener = new RecordingOpener(opened);

        foreach (var control in new[] { "RateUsButtonClick", "Game_1_Link", "Game_2_Link", "Game_3_Link" }) w.Click(control);

        var links = StoreLinks.Instance;
        // Compares order and length as well, so swapped links or a link opened twice would fail.
        Assert.Equal([links.RateLink, links.OtherGame1Link, links.OtherGame2Link, links.OtherGame3Link], opened);
        Assert.All(opened, url => Assert.StartsWith("https://", url));
        Assert.Equal("MainMenu", w.Scene);
    }

    [Fact]
    public void Share_offers_the_games_name_and_text_in_a_dialog_the_game_keeps_running_behind()
    {
        using var w = MenuWorld.Open();
        w.Click("OnAndroidTextSharingClick");
        w.Step();
        var dialog = EngineObject.FindObjectOfType<World.ShareDialog>();
        Assert.NotNull(dialog);
        Assert.Equal("Share Via", dialog.Heading.Value);
        Assert.Equal(KeltoSettings.getNAME(), dialog.Subject.Value);
        Assert.Contains("Howlwood", dialog.Body.Value);

        string copied = null;
        World.ShareDialog.WriteClipboard = text => copied = text;
        try
        {
            dialog.Share("Share Via", dialog.Subject.Value, dialog.Body.Value);
            w.Click("Copy");
        }
        finally
        {
            // WriteClipboard is static: left set after a failure, it would send later tests' text
            // into this test's variable.
            World.ShareDialog.WriteClipboard = null;
        }
        // Subject and body are joined by a single newline.
        Assert.Equal(dialog.Subject.Value + "\n" + dialog.Body.Value, copied);
        w.Click("Close");
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds the caller's own list, so the test sees each address without asking the opener for it.
    /// </summary>
    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public void Open(string url) => opened.Add(url);
    }
}
