using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The level grid as a screen of its own, for the "LevelSelection" scene that the back key leads to from a
/// level. Like the main menu it ends free mode on arrival, and its back button returns to the main menu.
/// </summary>
public static class LevelSelectionUi
{
    public static UI_Controller Build()
    {
        SoundPlayer.Build();
        var ui = new GameObject("UI_Controller").AddComponent<UI_Controller>();
        new GameObject("MenuFocus").AddComponent<MenuFocus>();
        var canvas = UiKit.Canvas("LevelCanvas", MainMenuUi.SortOrder).Transform;
        var levels = LevelPanel.Build(canvas, ui, "Back", () => SceneManager.LoadScene("MainMenu"), heading: false);
        levels.GameObject.SetActive(true);
        // Here the grid is the screen itself, not a panel over one: the back key is the scene's.
        levels.GetComponent<Modal>().Enabled = false;
        // The screen is the grid alone: nothing behind it to dim, and the scene's title stays bright.
        levels.GetComponent<Image>().Color = Color.Clear;
        ui.levelSelection_Panel = levels.GameObject;
        ui.freeMoodUnlockPanel = LevelPanel.FreeRoamNotice(canvas, ui);
        LoadingScreen.Build(canvas, levels);
        return ui;
    }
}
