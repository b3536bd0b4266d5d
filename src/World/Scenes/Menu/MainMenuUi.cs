using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The main menu's controls over its backdrop: the main buttons, level selection, the wolf shop with its
/// preview, settings, the quit and reset confirmations, the notices, the share dialog and the loading screen.
/// </summary>
public static class MainMenuUi
{
    /// <summary>Above the backdrop's own labels.</summary>
    public const int SortOrder = 10;

    public static UI_Controller Build(MainMenuHandler handler)
    {
        // The menu's own sound player; when one survives from an earlier scene, this one removes itself.
        SoundPlayer.Build();
        var ui = new GameObject("UI_Controller").AddComponent<UI_Controller>();
        var links = new GameObject("MainMenuButtons").AddComponent<MainMenuButtons>();
        var share = new GameObject("ShareAndRate").AddComponent<ShareAndRate>();
        share.body = "I hunt by moonlight and run with the pack in Howlwood. Come howl with me: " + StoreLinks.Instance.RateLink;

        new GameObject("MenuFocus").AddComponent<MenuFocus>();

        var canvas = UiKit.Canvas("MenuCanvas", SortOrder).Transform;
        ui.mainMenuPanel = MainButtons.Build(canvas, ui, links, share, handler);
        var levels = LevelPanel.Build(canvas, ui, "EnablePopUp Levels Exit", () => ui.EnablePopUp("Levels Exit"), heading: true);
        ui.levelSelection_Panel = levels.GameObject;
        ui.freeMoodUnlockPanel = LevelPanel.FreeRoamNotice(canvas, ui);
        ui.playerBuy_Panel = WolfShop.Build(canvas, ui);
        ui.notEnoughCash = MenuWidgets.Dialog(canvas, "NotEnoughCash", "Not enough stars", "Each level you complete pays 2000 stars.", false,
            ("NotEnoughcashPanel_Off", "OK", ui.NotEnoughcashPanel_Off));
        ui.exit_Panel = MenuWidgets.Dialog(canvas, "Exit_Panel", "Leave Howlwood?", "The pack will wait for you.", true,
            ("GameQuit", "Quit", ui.GameQuit), ("EnablePopUp Exit Off", "Stay", () => ui.EnablePopUp("Exit Off")));
        ui.resetGamePanel = MenuWidgets.Dialog(canvas, "ResetGamePanel", "Start over?", "Stars, wolves and levels will all be lost.", false,
            ("ResetGAme", "Reset", ui.ResetGAme), ("ResetGAmePanel_Off", "Keep", ui.ResetGAmePanel_Off));
        ui.settingPanel = Settings(canvas);
        share.ShareSheet = ShareDialog.Build(canvas);
        LoadingScreen.Build(canvas, levels);
        return ui;
    }

    // The settings popup slides in as a whole; its own close button simply hides it.
    private static GameObject Settings(Transform canvas)
    {
        var popup = SettingsPopupBuilder.Build(canvas).GameObject;
        MenuWidgets.AddSlide(popup);
        popup.SetActive(false);
        return popup;
    }
}
