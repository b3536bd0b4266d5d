/*
 * Translates the engine's input enums into Raylib's. Keys go through a table filled once when the
 * class is initialised and then read by index, while pad buttons and axes go through switches. The
 * two public arrays list the engine's values, and each entry can be handed to the matching
 * ToRaylib overload.
 */
using Raylib_cs;
using RlPad = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Howlwood.Engine.Raylib;

/// <summary>How the engine's keys, pad buttons and axes are spelled in Raylib.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by the numeric value of KeyCode, so a lookup is one array read.
    /// </summary>
    private static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>Every engine key except None, in enum order, for polling.</summary>
    public static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    /// <summary>
    /// Leaves nothing out, so a button added to the enum without an arm in ToRaylib is listed here
    /// too and maps to Unknown.
    /// </summary>
    public static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();

    /// <summary>
    /// A value outside the table throws IndexOutOfRangeException.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => Keys[(int)key];

    /// <summary>
    /// Raylib's Trigger1 buttons are the bumpers; the analogue triggers are read as axes, through
    /// the overload below.
    /// </summary>
    public static RlPad ToRaylib(GamepadButton button) => button switch
    {
        // Raylib names the face buttons by position: A is the bottom one, B the right, X the left, Y the top.
        GamepadButton.A => RlPad.RightFaceDown,
        GamepadButton.B => RlPad.RightFaceRight,
        GamepadButton.X => RlPad.RightFaceLeft,
        GamepadButton.Y => RlPad.RightFaceUp,
        GamepadButton.LeftBumper => RlPad.LeftTrigger1,
        GamepadButton.RightBumper => RlPad.RightTrigger1,
        GamepadButton.Back => RlPad.MiddleLeft,
        GamepadButton.Start => RlPad.MiddleRight,
        GamepadButton.LeftStick => RlPad.LeftThumb,
        GamepadButton.RightStick => RlPad.RightThumb,
        GamepadButton.DPadUp => RlPad.LeftFaceUp,
        GamepadButton.DPadDown => RlPad.LeftFaceDown,
        GamepadButton.DPadLeft => RlPad.LeftFaceLeft,
        GamepadButton.DPadRight => RlPad.LeftFaceRight,
        _ => RlPad.Unknown,
    };

    /// <summary>
    /// The last arm serves RightTrigger and also catches any value not named above it.
    /// </summary>
    public static RlAxis ToRaylib(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => RlAxis.LeftX,
        GamepadAxis.LeftY => RlAxis.LeftY,
        GamepadAxis.RightX => RlAxis.RightX,
        GamepadAxis.RightY => RlAxis.RightY,
        GamepadAxis.LeftTrigger => RlAxis.LeftTrigger,
        _ => RlAxis.RightTrigger,
    };

    private static KeyboardKey[] BuildKeys()
    {
        // The length is the count of enum names, so KeyCode must run from 0 without gaps; a larger
        // value would throw here and fail the class's initialisation.
        var map = new KeyboardKey[Enum.GetValues<KeyCode>().Length];
        // Needs both enums to keep the letters consecutive: KeyCode.C is 2 past A, giving
        // KeyboardKey.A + 2, which is C.
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) map[(int)k] = KeyboardKey.A + (k - KeyCode.A);
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - KeyCode.Alpha0);
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - KeyCode.F1);
        // From here keys are paired by hand; one left out keeps the array's default of 0, which is
        // also KeyboardKey.Null.
        map[(int)KeyCode.None] = KeyboardKey.Null;
        map[(int)KeyCode.Space] = KeyboardKey.Space;
        map[(int)KeyCode.Escape] = KeyboardKey.Escape;
        map[(int)KeyCode.Enter] = KeyboardKey.Enter;
        map[(int)KeyCode.Tab] = KeyboardKey.Tab;
        map[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        map[(int)KeyCode.Delete] = KeyboardKey.Delete;
        map[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        map[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        map[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        map[(int)KeyCode.Up] = KeyboardKey.Up;
        map[(int)KeyCode.Down] = KeyboardKey.Down;
        map[(int)KeyCode.Left] = KeyboardKey.Left;
        map[(int)KeyCode.Right] = KeyboardKey.Right;
        return map;
    }
}
