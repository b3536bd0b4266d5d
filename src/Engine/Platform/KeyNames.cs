namespace Howlwood.Engine;

/// <summary>The short names a key cap or a hint shows for a key or a pad button: "E", "Space", "Esc", "Shift", "1", "RB".</summary>
public static class KeyNames
{
    /// <summary>The key cap's name for <paramref name="key"/>: short, so it fits beside a control.</summary>
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Escape => "Esc",
        KeyCode.Backspace => "Bksp",
        KeyCode.Delete => "Del",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.None => "",
        _ => key.ToString(),
    };

    /// <summary>The name a key has in full, where there is room to tell left from right ("Left Shift").</summary>
    public static string Long(KeyCode key) => key switch
    {
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.Escape => "Escape",
        KeyCode.Backspace => "Backspace",
        KeyCode.Delete => "Delete",
        _ => Of(key),
    };

    /// <summary>The name a hint shows for a pad button ("A", "RB", "D-pad up").</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "L-stick click",
        GamepadButton.RightStick => "R-stick click",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };
}
