/*
 * Checks capturing a key for rebinding and tracking the last input device used. Keys are injected
 * into the host's input, and a Step must run before a change to them is seen.
 */
namespace Howlwood.Engine.Tests;

public class KeyCaptureTests
{
    [Fact]
    public void A_captured_key_is_handed_over_once_and_never_presses_a_control_until_it_is_let_go()
    {
        int clicks = 0;
        using var world = new TestWorld(() =>
        {
            var go = new GameObject("Jump");
            go.AddComponent<RectTransform>();
            var button = go.AddComponent<Button>();
            button.Key = KeyCode.Space;
            button.OnClick.AddListener(() => clicks++);
        });
        var input = world.Host.Input;
        // Enter is held before the capture starts and stays held, so only the later Space may be
        // captured.
        input.InjectedKeys.Add(KeyCode.Enter);
        world.Step();

        input.BeginKeyCapture();
        // A key already held when the wait began is not the answer.
        world.Step();
        Assert.Null(input.TakeCapturedKey());
        input.InjectedKeys.Add(KeyCode.Space);
        world.Step();
        Assert.Equal(KeyCode.Space, input.TakeCapturedKey());
        Assert.Null(input.TakeCapturedKey());
        Assert.False(input.IsCapturingKey);
        // Space is still physically held here, but the game must not see it as pressed.
        Assert.False(input.GetKey(KeyCode.Space));

        world.Step(3);
        input.InjectedKeys.Remove(KeyCode.Space);
        world.Step();
        // Neither holding nor releasing the captured key may click the button bound to it.
        Assert.Equal(0, clicks);

        // Once let go, the key is the game's again.
        input.InjectedKeys.Add(KeyCode.Space);
        world.Step();
        input.InjectedKeys.Remove(KeyCode.Space);
        world.Step();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, InputDevice.Keyboard)]
    [InlineData(false, InputDevice.Gamepad)]
    public void The_last_device_follows_keys_and_the_pad_and_lasts_until_another_is_used(bool key, InputDevice expected)
    {
        using var world = new TestWorld();
        var input = world.Host.Input;
        input.LastDevice = InputDevice.Touch;
        world.Step();
        Assert.Equal(InputDevice.Touch, input.LastDevice);
        if (key) input.InjectedKeys.Add(KeyCode.W);
        else input.Source = new Stick();
        world.Step();
        // Both sources are removed before the five idle steps, so the result shows that the last
        // device is remembered.
        input.InjectedKeys.Clear();
        input.Source = null;
        world.Step(5);
        Assert.Equal(expected, input.LastDevice);
    }

    private sealed class Stick : IInputSource
    {
        /// <summary>
        /// Imitates a pad by pushing one stick axis most of the way.
        /// </summary>
        public void Poll(InputSnapshot snapshot) => snapshot.PadAxes[(int)GamepadAxis.LeftY] = -0.9f;
    }
}
