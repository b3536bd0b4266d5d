/*
 * Tests playing the menus by keyboard: arrows move a highlight, Enter presses the highlighted
 * control, and a highlighted slider takes left and right for itself. Focus asks the scene's
 * MenuFocus for the current control each time it is read, and Press gives a key one frame down and
 * one frame up. After opening a panel, the tests run half a second before using its controls.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class MenuKeyboardTests
{
    private static Selectable Focus => EngineObject.FindObjectOfType<MenuFocus>().Focus;

    [Fact]
    public void A_new_player_reaches_level_one_with_enter_alone()
    {
        using var w = MenuWorld.Open();
        Assert.Equal("EnablePopUp Levels", Focus.GameObject.Name);
        // The highlighted control carries Enter as its key; one that is out of reach has None.
        Assert.Equal(KeyCode.Enter, Focus.Key);

        w.Press(KeyCode.Enter);
        w.RunFor(0.5f);
        Assert.Equal("LevelClicked 1", Focus.GameObject.Name);

        w.Press(KeyCode.Enter);
        Assert.Equal(1, LevelController.SelectedLevel);
        Assert.True(MenuWorld.Ui.lvlContrlr.Loading_img.ActiveSelf);
    }

    [Fact]
    public void The_arrow_keys_move_between_the_controls_of_the_open_panel_only()
    {
        using var w = MenuWorld.Open("MainMenu", ("TotalLevelsUnlock", 3));
        w.Press(KeyCode.Down);
        Assert.Equal("EnablePopUp PlayerSelection", Focus.GameObject.Name);
        // Back up to the Levels button, so that Enter opens the level panel and not the shop.
        w.Press(KeyCode.Up);
        w.Press(KeyCode.Enter);
        w.RunFor(0.5f);

        w.Press(KeyCode.Right);
        Assert.Equal("LevelClicked 2", Focus.GameObject.Name);
        // Covered by the open panel, the main buttons are out of reach.
        for (int i = 0; i < 6; i++) w.Press(KeyCode.Left);
        Assert.StartsWith("LevelClicked", Focus.GameObject.Name);
        Assert.Equal(KeyCode.None, Controls.Find("EnablePopUp Levels").Key);
    }

    [Fact]
    public void Left_and_right_move_a_highlighted_slider()
    {
        using var w = MenuWorld.Open();
        w.Click("EnablePopUp Setting");
        w.RunFor(0.5f);
        var music = GameObject.Find("MusicSlider").GetComponent<Slider>();
        float before = music.Value;
        Assert.Equal("ShowSoundPage", Focus.GameObject.Name);
        w.Press(KeyCode.Down);
        Assert.Equal("SoundBtnClick", Focus.GameObject.Name);
        w.Press(KeyCode.Down);
        w.Press(KeyCode.Right);
        Assert.Same(music, Focus);

        w.Press(KeyCode.Left);
        // One press moves the slider by 0.1 and keeps the highlight on it.
        Assert.Equal(before - 0.1f, music.Value, 3);
        Assert.Same(music, Focus);
    }
}
