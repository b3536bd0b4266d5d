/*
 * Checks the rules for binding keys to actions, from KeyBindings itself up to a level where the
 * wolf moves by a rebound key. Bindings are stored as "Bind_" plus the action's name, with the
 * key's name as value, and are read when a GameWorld starts. KeyBindings is static, so it reflects
 * the world started last; a test that needs two worlds disposes the first before it builds the
 * second.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class KeyBindingTests
{
    /// <summary>
    /// Fills the store before any world exists, so the values look like those left by an earlier
    /// run.
    /// </summary>
    private static MemoryPrefsStore Stored(params (string Key, string Value)[] values)
    {
        var prefs = new MemoryPrefsStore();
        foreach (var (key, value) in values) prefs.SetString(key, value);
        return prefs;
    }

    [Fact]
    public void A_new_binding_is_stored_under_its_action_as_the_key_name_and_read_back_on_the_next_start()
    {
        var prefs = new MemoryPrefsStore();
        // The block ends the first world before the next one starts, so what it bound is not still
        // in use when the stored keys are read.
        using (new GameWorld(prefs))
        {
            Assert.Equal(BindResult.Bound, KeyBindings.Bind(PlayerAction.Jump, KeyCode.G, out _));
            Assert.Equal(BindResult.Bound, KeyBindings.Bind(PlayerAction.Run, KeyCode.RightShift, out _));
            Assert.Equal(KeyCode.G, KeyBindings.KeyOf(PlayerAction.Jump));
        }
        Assert.Equal("G", prefs.GetString("Bind_Jump"));
        Assert.Equal("RightShift", prefs.GetString("Bind_Run"));

        // The second start gets a new store with the same text, which shows that the strings alone
        // are enough to restore the keys. MoveForward, not stored, falls back to W.
        using var next = new GameWorld(Stored(("Bind_Jump", "G"), ("Bind_Run", "RightShift")));
        Assert.Equal(KeyCode.G, KeyBindings.KeyOf(PlayerAction.Jump));
        Assert.Equal(KeyCode.RightShift, KeyBindings.KeyOf(PlayerAction.Run));
        Assert.Equal(KeyCode.W, KeyBindings.KeyOf(PlayerAction.MoveForward));
    }

    /// <summary>
    /// MoveForward holds Up as well as W, so either one is refused to Jump. The refusal must also
    /// name the holder, keep Space and store nothing.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.W, PlayerAction.MoveForward)]
    [InlineData(KeyCode.Up, PlayerAction.MoveForward)]
    [InlineData(KeyCode.Escape, PlayerAction.Back)]
    [InlineData(KeyCode.J, PlayerAction.Bite)]
    public void A_key_that_another_action_has_is_refused_and_nothing_changes(KeyCode key, PlayerAction holder)
    {
        using var w = new GameWorld();
        Assert.Equal(BindResult.Taken, KeyBindings.Bind(PlayerAction.Jump, key, out var takenBy));
        Assert.Equal(holder, takenBy);
        Assert.Equal(KeyCode.Space, KeyBindings.KeyOf(PlayerAction.Jump));
        Assert.False(w.Host.Prefs.HasKey("Bind_Jump"));
    }

    [Fact]
    public void The_full_screen_key_is_never_given_to_an_action_and_an_action_may_keep_its_own_key()
    {
        using var w = new GameWorld();
        Assert.Equal(BindResult.Reserved, KeyBindings.Bind(PlayerAction.View, KeyCode.F5, out _));
        Assert.Equal(KeyCode.V, KeyBindings.KeyOf(PlayerAction.View));
        // Up already belongs to MoveForward, so taking it as the main key is no clash; the same
        // key was refused to Jump above.
        Assert.Equal(BindResult.Bound, KeyBindings.Bind(PlayerAction.MoveForward, KeyCode.Up, out _));
        Assert.Equal(KeyCode.Up, KeyBindings.KeyOf(PlayerAction.MoveForward));
    }

    /// <summary>
    /// Digits are refused although .NET's enum parsing accepts numeric strings. F5, reserved for
    /// full screen, is reported like an unknown name. W and Down are real keys but held by others,
    /// so their line names the holder.
    /// </summary>
    [Theory]
    [InlineData("Banana", "Bind_Jump: \"Banana\" names no key the game knows; Jump stays on Space.")]
    [InlineData("32", "Bind_Jump: \"32\" names no key the game knows; Jump stays on Space.")]
    [InlineData("F5", "Bind_Jump: \"F5\" names no key the game knows; Jump stays on Space.")]
    [InlineData("W", "Bind_Jump: W is already MoveForward's key; Jump stays on Space.")]
    [InlineData("Down", "Bind_Jump: Down is already MoveBack's key; Jump stays on Space.")]
    public void A_stored_binding_that_names_no_free_key_is_ignored_with_a_log_line(string stored, string line)
    {
        using var w = new GameWorld(Stored(("Bind_Jump", stored)));
        Assert.Equal(KeyCode.Space, KeyBindings.KeyOf(PlayerAction.Jump));
        // The count is exact: the line must appear once, neither missing nor repeated.
        Assert.Equal(1, w.Logged(line));
    }

    /// <summary>
    /// In the swap each action takes the other's default. Checking Jump's J against Bite's default
    /// would refuse it, so stored keys have to be judged against each other.
    /// </summary>
    [Fact]
    public void Stored_keys_may_swap_two_actions_and_of_two_stored_clashes_the_earlier_action_keeps_its_key()
    {
        using (new GameWorld(Stored(("Bind_Jump", "J"), ("Bind_Bite", "Space"))))
        {
            Assert.Equal(KeyCode.J, KeyBindings.KeyOf(PlayerAction.Jump));
            Assert.Equal(KeyCode.Space, KeyBindings.KeyOf(PlayerAction.Bite));
        }
        // The lower-case "g" reads as G, which Jump has already taken, so Bite goes back to its
        // default J and the log line shows the key's proper name.
        using var w = new GameWorld(Stored(("Bind_Jump", "G"), ("Bind_Bite", "g")));
        Assert.Equal(KeyCode.G, KeyBindings.KeyOf(PlayerAction.Jump));
        Assert.Equal(KeyCode.J, KeyBindings.KeyOf(PlayerAction.Bite));
        Assert.Equal(1, w.Logged("Bind_Bite: G is already Jump's key; Bite stays on J."));
    }

    [Fact]
    public void Reset_puts_every_action_back_on_its_default_key_and_forgets_the_stored_ones()
    {
        using var w = new GameWorld(Stored(("Bind_Jump", "G"), ("Bind_Pause", "Tab")));
        Assert.Equal(KeyCode.Tab, KeyBindings.KeyOf(PlayerAction.Pause));
        KeyBindings.ResetToDefaults();
        // Going through all actions also covers those that were never rebound. The stored entries
        // are removed, not overwritten with defaults.
        Assert.All(PlayerActions.All, a => Assert.Equal(PlayerActions.DefaultKey(a), KeyBindings.KeyOf(a)));
        Assert.False(w.Host.Prefs.HasKey("Bind_Jump"));
        Assert.False(w.Host.Prefs.HasKey("Bind_Pause"));
    }

    [Fact]
    public void A_stored_move_forward_of_I_moves_the_wolf_with_I_and_not_with_W()
    {
        using var w = JungleLevel.Play(2, prefs: Stored(("Bind_MoveForward", "I")));
        w.Click("MyObjective_Off");
        w.Step(10);
        var start = w.Wolf.Transform.Position;

        w.Hold(KeyCode.W);
        w.RunFor(1f);
        w.Release(KeyCode.W);
        w.Step(30);
        Assert.True(Vector3.Distance(start, w.Wolf.Transform.Position) < 0.05f, $"W moved the wolf to {w.Wolf.Transform.Position}");

        w.Hold(KeyCode.I);
        w.RunFor(1f);
        w.Release(KeyCode.I);
        Assert.True(Vector3.Distance(start, w.Wolf.Transform.Position) > 1f, $"I left the wolf at {w.Wolf.Transform.Position}");
        // The joystick's label is built from the bound keys, so it changes from W A S D to I A S
        // D.
        Assert.Equal("I A S D", GameObject.Find("GamePlayHud/PlayerControlls/ControlsPanel/Joystick/Keys").GetComponent<Text>().Value);
    }

    [Fact]
    public void A_control_answers_the_key_bound_to_it_during_play_and_its_old_key_no_longer()
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Step(10);
        var sit = Controls.Find("SitPanelOpen");
        KeyBindings.Bind(PlayerAction.Sit, KeyCode.G, out _);
        // The control picks up its new key on the next frame, not inside Bind.
        w.Step();
        Assert.Equal(KeyCode.G, sit.Key);

        // The old key goes first, while the panel is closed; once G had opened it, this check
        // could not tell what C does.
        Tap(w, KeyCode.C);
        Assert.False(w.Shows("GamePlayHud/PlayerControlls/SitPanel"));
        Tap(w, KeyCode.G);
        Assert.True(w.Shows("GamePlayHud/PlayerControlls/SitPanel"));
    }

    [Fact]
    public void A_rebound_back_key_closes_the_open_popup_and_escape_then_does_not()
    {
        using var w = new GameWorld(Stored(("Bind_Back", "Q")));
        KeyBindings.Read();
        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        w.Click("EnablePopUp Setting");
        w.Step();
        // The popup is fetched while open, and the reference is kept to read its state after it
        // closes.
        var popup = EngineObject.FindObjectOfType<SettingsPopUp>().GameObject;

        // Escape is tried before Q, because Q closes the popup and would leave nothing to test.
        w.Hold(KeyCode.Escape);
        w.Step(2);
        w.Release(KeyCode.Escape);
        w.Step(2);
        Assert.True(popup.ActiveInHierarchy);
        w.Hold(KeyCode.Q);
        w.Step(2);
        w.Release(KeyCode.Q);
        w.Step(2);
        Assert.False(popup.ActiveInHierarchy);
    }

    [Fact]
    public void Keys_changed_from_the_pause_panel_take_effect_when_the_level_resumes()
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Click("PausePanel");
        w.Step();
        // Pausing may bring up an interstitial on top of the panel. It has to run for 3 s and be
        // closed before the buttons below it can be clicked. With no modal open, the pattern does
        // not match and this is skipped.
        if (w.Host.Ui.Modals.Top is { Interstitial: true })
        {
            w.RunFor(3f);
            w.Click("Close");
        }
        w.Click("ShowControlsPopup");
        w.Step();
        w.Click("Rebind Jump");
        Tap(w, KeyCode.G);
        // The back key closes the popup first, then the pause panel's own way out: resume.
        Tap(w, KeyCode.Escape);
        Assert.True(w.Pause.pausePanel.ActiveInHierarchy);
        Tap(w, KeyCode.Escape);
        Assert.False(w.Pause.pausePanel.ActiveInHierarchy);

        // The key was bound while the level was paused, so the control is checked after the
        // resume.
        Assert.Equal(KeyCode.G, Controls.Find("CanJump").Key);
        Assert.Equal("G", w.Host.Prefs.GetString("Bind_Jump"));
    }

    /// <summary>
    /// Two frames down and two up keep one tap's release from running into the next tap, as with
    /// the two Escapes above.
    /// </summary>
    private static void Tap(JungleLevel w, KeyCode key)
    {
        w.Hold(key);
        w.Step(2);
        w.Release(key);
        w.Step(2);
    }
}
