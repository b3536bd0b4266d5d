namespace Howlwood.Engine.Raylib;

/// <summary>The short name a key cap shows for a key: "E", "Space", "Esc", "Shift", "1".</summary>
internal static class KeyNames
{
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
}
