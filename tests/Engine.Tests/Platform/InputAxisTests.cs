/*
 * Checks that movement axes take a non-zero joystick value first and fall back to held keys.
 */
namespace Howlwood.Engine.Tests;

public class InputAxisTests
{
    /// <summary>
    /// Opposite keys cancel to 0. With S held and the joystick at 0.5 the result is 0.5, so the two
    /// are not added.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 0f, 1f)]
    [InlineData(new[] { KeyCode.Down, KeyCode.A }, 0f, -1f, -1f)]
    [InlineData(new[] { KeyCode.W, KeyCode.S }, 0f, 0f, 0f)]
    [InlineData(new KeyCode[0], 0.5f, 0f, 0.5f)]
    [InlineData(new[] { KeyCode.S }, 0.5f, 0f, 0.5f)]
    public void MovementAxesComeFromTheJoystickElseFromKeys(KeyCode[] held, float joystick, float horizontal, float vertical)
    {
        using var world = new TestWorld();
        world.Host.Input.InjectedKeys.UnionWith(held);
        world.Step();
        world.Host.Input.SetVirtualAxis("Vertical", joystick);

        Assert.Equal(horizontal, Input.GetAxis("Horizontal"));
        Assert.Equal(vertical, Input.GetAxis("Vertical"));
    }
}
