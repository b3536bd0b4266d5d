/*
 * Checks that the HUD follows the device last used: a key or gamepad button fades the touch
 * controls and shows the action bar, and a touch on a control reverses that. Tests start from
 * Playing, a level with its objective panel closed, and usually tap W first to put the HUD in
 * keyboard mode. They then read LastDevice, the alpha of the touch groups and the chips showing.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class InputModeTests
{
    private const string Hud = "GamePlayHud/PlayerControlls";

    private static JungleLevel Playing()
    {
        var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Step(5);
        return w;
    }

    private static TouchLayout Layout => EngineObject.FindObjectOfType<TouchLayout>();

    // The layout's own reference: a hidden bar is not found by a search.
    private static ActionBar Bar => Layout.Bar;

    // Left to right, as they are laid out.
    private static IEnumerable<ActionBar.Chip> Showing => Bar.Chips.Where(c => c.Root.ActiveSelf);

    /// <summary>
    /// Showing is evaluated afresh on each use, so this gives the chips of the current frame, not
    /// those of an earlier call.
    /// </summary>
    private static string[] ChipsShown => Showing.Select(c => c.Root.Name).ToArray();

    private static void Tap(JungleLevel w, KeyCode key)
    {
        w.Hold(key);
        w.Step(2);
        w.Release(key);
        w.Step(2);
    }

    /// <summary>
    /// The pointer is in screen pixels, so a control's canvas position must be multiplied by
    /// Canvas.ScaleFactor first.
    /// </summary>
    private static void PressPointerAt(JungleLevel w, Vector2 pixel)
    {
        var input = w.Host.Input;
        input.InjectedPointer = pixel;
        input.InjectedPointerButtons[0] = true;
        w.Step(3);
        input.InjectedPointerButtons[0] = false;
        w.Step();
    }

    [Fact]
    public void After_a_key_the_touch_controls_fade_and_the_bar_shows_the_actions_of_the_moment_with_their_keys()
    {
        using var w = Playing();
        Tap(w, KeyCode.W);
        // Half a second lets the fade finish before the alpha is compared.
        w.RunFor(0.5f);

        Assert.All(Layout.TouchGroups, g => Assert.Equal(TouchLayout.FadedAlpha, g.Alpha, 3));
        Assert.True(Bar.GameObject.ActiveInHierarchy);
        Assert.Equal(["Move", "Bar IsRunDown 1", "Bar CanJump", "Bar IsIdleAttackDown", "Bar IsJumpAttackDown", "Bar IsJumpPickAttackDown",
            "Bar IsRoarBtnPres", "Bar SitPanelOpen"], ChipsShown);
        Assert.Equal(["W A S D", "Shift", "Space", "J", "K", "L", "R", "C"], Showing.Select(c => c.Key.Value));
        // The faded controls still answer their keys.
        Tap(w, KeyCode.C);
        Assert.True(w.Shows($"{Hud}/SitPanel"));
        // Sitting, the wolf cannot walk: only getting up is on offer.
        Assert.Equal(["Bar IsSleepBtnPres", "Bar IsStandBtnPres"], ChipsShown);
    }

    [Fact]
    public void A_chip_is_clicked_as_its_control_and_shows_the_rebound_key_or_the_pad_button()
    {
        using var w = Playing();
        Tap(w, KeyCode.W);
        w.Click("Bar SitPanelOpen");
        w.Step();
        Assert.True(w.Shows($"{Hud}/SitPanel"));
        // The click on a chip came from the pointer, yet it must not count as touch, or the bar
        // would vanish under it.
        Assert.Equal(InputDevice.Keyboard, w.Host.Input.LastDevice);

        KeyBindings.Bind(PlayerAction.Stand, KeyCode.U, out _);
        w.Step();
        Assert.Equal("U", Showing.Single(c => c.Action == PlayerAction.Stand).Key.Value);
        // Any pad button switches the device. The chip then names the button of Stand, D-pad
        // right, not the D-pad up pressed here.
        w.Host.Input.Source = new PadButton(GamepadButton.DPadUp);
        w.Step();
        w.Host.Input.Source = null;
        w.Step();
        Assert.Equal(InputDevice.Gamepad, w.Host.Input.LastDevice);
        Assert.Equal("D-pad right", Showing.Single(c => c.Action == PlayerAction.Stand).Key.Value);
    }

    [Fact]
    public void A_press_on_the_faded_joystick_brings_the_touch_layout_back_and_a_key_fades_it_again()
    {
        using var w = Playing();
        Tap(w, KeyCode.W);
        var stick = Controls.Find("Joystick");
        // The joystick is faded at this point but still has to take the press.
        PressPointerAt(w, stick.ScreenRect.Center * Canvas.ScaleFactor);
        w.RunFor(0.5f);

        Assert.Equal(InputDevice.Touch, w.Host.Input.LastDevice);
        Assert.All(Layout.TouchGroups, g => Assert.Equal(1f, g.Alpha, 3));
        Assert.False(Bar.GameObject.ActiveInHierarchy);

        Tap(w, KeyCode.D);
        w.RunFor(0.5f);
        Assert.True(Bar.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_on_the_world_bites_without_changing_the_layout()
    {
        using var w = Playing();
        Tap(w, KeyCode.W);
        var input = w.Host.Input;
        input.InjectedPointer = new Vector2(640, 300);
        input.InjectedPointerButtons[0] = true;
        w.Step(2);
        // The bite is checked while the button is still down, as the control is pressed only for
        // that time.
        Assert.True(Controls.Find("IsIdleAttackDown").IsPressed);
        input.InjectedPointerButtons[0] = false;
        w.Step();
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
    }

    /// <summary>
    /// Adds the button on every poll, so it stays held until the source is cleared.
    /// </summary>
    private sealed class PadButton(GamepadButton button) : IInputSource
    {
        public void Poll(InputSnapshot snapshot) => snapshot.PadButtons.Add(button);
    }
}
