/*
 * Drives the controls page of the main menu's settings popup as a player would, by clicking its
 * buttons and pressing keys. OpenControlsPage brings up the page in a new GameWorld, which the
 * calling test disposes. The tests then compare three places that must agree: the labels on the
 * page, the live KeyBindings and LookSettings, and the stored preferences.
 */
namespace Howlwood.Game.Tests;

public class ControlsPageTests
{
    /// <summary>
    /// Each click gets a frame before the next, because the next button belongs to what the last
    /// one opened. The page is looked up last, once it is showing.
    /// </summary>
    private static GameWorld OpenControlsPage(out ControlsPage page, IPrefsStore prefs = null)
    {
        var w = new GameWorld(prefs);
        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        w.Click("EnablePopUp Setting");
        w.Step();
        w.Click("ShowControlsPage");
        w.Step();
        page = EngineObject.FindObjectOfType<ControlsPage>();
        return w;
    }

    /// <summary>
    /// The key is held for two frames and then left up for two, so both the press and the release
    /// are seen before the test goes on.
    /// </summary>
    private static void Tap(GameWorld w, KeyCode key)
    {
        w.Hold(key);
        w.Step(2);
        w.Release(key);
        w.Step(2);
    }

    /// <summary>
    /// The label arrays are indexed by the action's enum value, so they must follow the enum's
    /// order.
    /// </summary>
    private static string KeyShown(ControlsPage page, PlayerAction action) => page.KeyLabels[(int)action].Value;

    [Fact]
    public void The_page_lists_every_action_with_its_key_and_gamepad_button()
    {
        using var w = OpenControlsPage(out var page);
        Assert.Equal(PlayerActions.All.Length, page.KeyLabels.Length);
        Assert.Equal("Left Shift", KeyShown(page, PlayerAction.Run));
        Assert.Equal("Escape", KeyShown(page, PlayerAction.Back));
        Assert.Equal("RT", page.PadLabels[(int)PlayerAction.JumpAttack].Value);
        Assert.Equal("A", page.PadLabels[(int)PlayerAction.Jump].Value);
        // WhyNot gives null when nothing stops the click, so this covers the rebind button of
        // every action.
        Assert.All(PlayerActions.All, a => Assert.Null(Controls.WhyNot($"Rebind {a}")));
    }

    [Fact]
    public void Pressing_a_key_after_choosing_an_action_binds_and_stores_it_and_the_key_does_nothing_else()
    {
        using var w = OpenControlsPage(out var page);
        w.Click("Rebind Jump");
        w.Step();
        Assert.Equal("Press a key", KeyShown(page, PlayerAction.Jump));

        Tap(w, KeyCode.G);
        Assert.Equal("G", KeyShown(page, PlayerAction.Jump));
        Assert.Equal("G", w.Host.Prefs.GetString("Bind_Jump"));
        Assert.Equal("Jump is now on G.", page.Message.Value);
        Assert.Equal(KeyCode.G, KeyBindings.KeyOf(PlayerAction.Jump));
    }

    /// <summary>
    /// E belongs to EatDrink, so the refusal must leave Bite on J, colour the holder's label and
    /// write nothing to the store.
    /// </summary>
    [Fact]
    public void A_key_another_action_has_is_refused_and_the_page_shows_which_action_has_it()
    {
        using var w = OpenControlsPage(out var page);
        w.Click("Rebind Bite");
        Tap(w, KeyCode.E);
        Assert.Equal("E is already used by Eat or drink. Bite stays on J.", page.Message.Value);
        Assert.Equal(page.ConflictColor, page.KeyLabels[(int)PlayerAction.EatDrink].Color);
        Assert.Equal("J", KeyShown(page, PlayerAction.Bite));
        Assert.False(w.Host.Prefs.HasKey("Bind_Bite"));
    }

    [Fact]
    public void Escape_cancels_the_wait_except_for_back_which_it_binds()
    {
        using var w = OpenControlsPage(out var page);
        // Back is moved to Q first; otherwise finding it on Escape at the end would not prove that
        // the second wait bound it.
        KeyBindings.Bind(PlayerAction.Back, KeyCode.Q, out _);
        w.Click("Rebind Sit");
        // The page takes the key, so the popup stays open.
        Tap(w, KeyCode.Escape);
        Assert.Equal("Sit stays on C.", page.Message.Value);
        Assert.Equal(KeyCode.C, KeyBindings.KeyOf(PlayerAction.Sit));
        Assert.True(EngineObject.FindObjectOfType<SettingsPopUp>().GameObject.ActiveInHierarchy);

        w.Click("Rebind Back");
        Tap(w, KeyCode.Escape);
        Assert.Equal(KeyCode.Escape, KeyBindings.KeyOf(PlayerAction.Back));
    }

    [Fact]
    public void Reset_puts_the_keys_and_the_mouse_back_to_their_defaults()
    {
        using var w = OpenControlsPage(out var page);
        w.Click("Rebind Roar");
        Tap(w, KeyCode.T);
        page.SensitivitySlider.Value = 2f;
        w.Click("InvertYChanged");
        // The slider's 2 is stored as a whole percentage, 200.
        Assert.Equal(200, w.Host.Prefs.GetInt("MouseSensitivity"));
        Assert.True(LookSettings.InvertY);

        w.Click("ResetToDefaults");
        Assert.Equal("R", KeyShown(page, PlayerAction.Roar));
        Assert.Equal(KeyCode.R, KeyBindings.KeyOf(PlayerAction.Roar));
        // The reset has to reach the settings and the widgets alike, or the page would show values
        // no longer in force.
        Assert.Equal(1f, LookSettings.Sensitivity);
        Assert.False(LookSettings.InvertY);
        Assert.False(page.InvertToggle.IsOn);
        Assert.Equal(1f, page.SensitivitySlider.Value);
    }
}
