using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>Reads the window's keyboard, mouse and first gamepad into the engine's snapshot once per frame.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>Stick travel below which an axis reads as centred, so a worn stick does not drift.</summary>
    private const float DeadZone = 0.15f;

    private readonly WindowSwitches _switches;

    internal RaylibInput(WindowSwitches switches) => _switches = switches;

    /// <inheritdoc/>
    public void Poll(InputSnapshot snapshot)
    {
        foreach (var key in KeyMap.AllKeys)
            if (IsKeyDown(KeyMap.ToRaylib(key))) snapshot.Keys.Add(key);

        // A captured pointer is moved to the window's middle as it is taken; only its motion means anything then.
        snapshot.Pointer = _switches.CursorCaptured ? snapshot.Pointer + GetMouseDelta() : GetMousePosition();
        snapshot.PointerButtons[0] = IsMouseButtonDown(MouseButton.Left);
        snapshot.PointerButtons[1] = IsMouseButtonDown(MouseButton.Right);
        snapshot.PointerButtons[2] = IsMouseButtonDown(MouseButton.Middle);
        snapshot.Wheel = GetMouseWheelMove();

        if (!IsGamepadAvailable(0)) return;
        foreach (var button in KeyMap.AllPadButtons)
            if (IsGamepadButtonDown(0, KeyMap.ToRaylib(button))) snapshot.PadButtons.Add(button);
        // Stick Y axes keep GLFW's sign: pushed down (towards the player) reads positive.
        for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightTrigger; axis++)
            snapshot.PadAxes[(int)axis] = ReadAxis(axis);
    }

    private static float ReadAxis(GamepadAxis axis)
    {
        float value = GetGamepadAxisMovement(0, KeyMap.ToRaylib(axis));
        // GLFW reports a released trigger as −1; the game reads triggers from 0 (released) to 1 (pulled).
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) return Math.Clamp((value + 1f) * 0.5f, 0f, 1f);
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }
}
