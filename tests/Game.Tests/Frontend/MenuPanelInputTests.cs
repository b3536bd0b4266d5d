using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>In the menus the back key closes the top-most panel, popup or advert first, and quits only with nothing open.</summary>
public class MenuPanelInputTests
{
    public static TheoryData<string, string> MenuPanels => new()
    {
        // the control that opens it, the panel
        { "EnablePopUp PlayerSelection", "PlayerBuy_Panel" },
        { "EnablePopUp Setting", "SettingsPopUp" },
        { "EnablePopUp Levels", "LevelSelection_Panel" },
        { "EnablePopUp Exit", "Exit_Panel" },
        { "ResetGAmePanel", "ResetGamePanel" },
    };

    [Theory]
    [MemberData(nameof(MenuPanels))]
    public void Escape_in_the_menu_closes_the_open_panel_and_only_a_second_press_quits(string opens, string panel)
    {
        using var w = MenuWorld.Open();
        // Opened before the first advert has loaded, so none comes over it.
        if (opens == "ResetGAmePanel") MenuWorld.Ui.ResetGAmePanel();
        else w.Click(opens);
        w.Step();
        Assert.Equal(panel, w.Host.Ui.Modals.Top.GameObject.Name);

        w.Press(KeyCode.Escape);
        // Longer than the one-second closing delay.
        w.RunFor(1.2f);

        Assert.Null(w.Host.Ui.Modals.Top);
        // Holds both when Find returns null and when it returns an object that is not active.
        Assert.False(GameObject.Find(panel) is { ActiveInHierarchy: true });
        Assert.False(w.Host.Application.QuitRequested);
        Assert.Equal(0, w.Logged("mainmenu Back"));

        w.Press(KeyCode.Escape);
        Assert.True(w.Host.Application.QuitRequested);
        // Logged counts whole lines: "mainmenu Back 2" is also in the log but does not add to this
        // count.
        Assert.Equal(1, w.Logged("mainmenu Back"));
        Assert.Equal(1, w.Logged("mainmenu Back 2"));
    }

    [Fact]
    public void Escape_over_the_shops_advert_closes_the_advert_and_leaves_the_shop_open()
    {
        using var w = MenuWorld.Open();
        // Time for the first advert to load, so that opening the shop brings one up over it.
        w.RunFor(1f);
        w.Click("EnablePopUp PlayerSelection");
        Assert.True(w.Host.Ui.Modals.Top.Interstitial);

        // Counting down, the advert takes the press and does nothing with it.
        w.Press(KeyCode.Escape);
        Assert.True(w.Host.Ui.Modals.Top.Interstitial);
        // Lets the countdown end, after which the same key closes the advert alone.
        w.RunFor(3f);
        w.Press(KeyCode.Escape);

        Assert.Equal("PlayerBuy_Panel", w.Host.Ui.Modals.Top.GameObject.Name);
        Assert.False(w.Host.Application.QuitRequested);
    }

    [Fact]
    public void The_level_selection_screen_is_no_panel_its_back_key_returns_to_the_menu()
    {
        using var w = MenuWorld.Open("LevelSelection");
        Assert.Null(w.Host.Ui.Modals.Top);

        w.Press(KeyCode.Escape);
        w.Step();

        Assert.Equal("MainMenu", w.Scene);
        Assert.Equal(1, w.Logged("selectionscene Back1 "));
    }

    [Fact]
    public void The_advert_test_scene_says_this_build_has_no_network_and_shows_the_stand_in_cards_it_offers()
    {
        using var w = GameWorld.At(AdsTestScene.Name);
        w.RunFor(1f);
        var note = GameObject.Find("Note").GetComponent<Text>().Value;
        Assert.Contains("no advertising network", note);
        Assert.DoesNotContain("not shown", note);

        // The control bears the method's name, so nameof keeps this click in step with a rename.
        w.Click(nameof(GoogleAllAds.InterstitialAdPlz));
        Assert.True(w.Host.Ui.Modals.Top.Interstitial);
        w.RunFor(3.2f);
        w.Click("Close");
        w.Step();
        w.RunFor(1f);

        w.Click(nameof(GoogleAllAds.ShowRewardedAdPlz));
        w.RunFor(6f);
        Assert.Equal(1, w.Logged("Ad Completed Successfully"));
        // Completing the rewarded advert in this scene is logged but adds nothing to the balance.
        Assert.Equal(0, PlayerPrefs.GetInt("TotalStars"));
    }
}
