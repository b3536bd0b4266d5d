namespace Howlwood.Engine;

/// <summary>Keys the game reads. Names follow what scripts type ("W", "Space", "Escape", "LeftShift", "F5").</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Escape, Enter, Tab, Backspace, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum GamepadButton
{
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick, DPadUp, DPadDown, DPadLeft, DPadRight,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>What a device reports for one frame.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<KeyCode> Keys = new();
    public readonly HashSet<GamepadButton> PadButtons = new();
    public readonly float[] PadAxes = new float[6];
    public readonly bool[] PointerButtons = new bool[3];

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 Pointer;

    public float Wheel;

    public void Clear()
    {
        Keys.Clear();
        PadButtons.Clear();
        Array.Clear(PadAxes);
        Array.Clear(PointerButtons);
        Wheel = 0;
    }
}

/// <summary>A device that fills a snapshot once per frame (the window, or nothing when headless).</summary>
public interface IInputSource
{
    void Poll(InputSnapshot snapshot);
}

/// <summary>The frame's input: what is held now, and what went down or up since the last frame.</summary>
public sealed class InputState
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    public IInputSource Source { get; set; }

    /// <summary>Keys held by a script or a bot, merged with the device's.</summary>
    public HashSet<KeyCode> InjectedKeys { get; } = new();

    /// <summary>Where a script put the pointer (window pixels, y down); once set it stands in for the device's.</summary>
    public Vector2? InjectedPointer { get; set; }

    /// <summary>Pointer buttons held by a script (0 left, 1 right, 2 middle), merged with the device's.</summary>
    public bool[] InjectedPointerButtons { get; } = new bool[3];

    /// <summary>Wheel steps a script turned; they reach the next frame and are used up there.</summary>
    public float InjectedWheel { get; set; }

    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        var pointer = _previous.Pointer;
        _current.Clear();
        _current.Pointer = pointer;
        Source?.Poll(_current);
        _current.Keys.UnionWith(InjectedKeys);
        if (InjectedPointer is { } pointerAt) _current.Pointer = pointerAt;
        for (int i = 0; i < InjectedPointerButtons.Length; i++) _current.PointerButtons[i] |= InjectedPointerButtons[i];
        _current.Wheel += InjectedWheel;
        InjectedWheel = 0;
    }

    public bool GetKey(KeyCode k) => _current.Keys.Contains(k);

    public bool GetKeyDown(KeyCode k) => _current.Keys.Contains(k) && !_previous.Keys.Contains(k);

    public bool GetKeyUp(KeyCode k) => !_current.Keys.Contains(k) && _previous.Keys.Contains(k);

    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in _current.Keys) if (!_previous.Keys.Contains(k)) return true;
            return false;
        }
    }

    public bool GetPad(GamepadButton b) => _current.PadButtons.Contains(b);

    public bool GetPadDown(GamepadButton b) => _current.PadButtons.Contains(b) && !_previous.PadButtons.Contains(b);

    public bool GetPadUp(GamepadButton b) => !_current.PadButtons.Contains(b) && _previous.PadButtons.Contains(b);

    public float GetAxis(GamepadAxis a) => _current.PadAxes[(int)a];

    public bool GetMouseButton(int i) => _current.PointerButtons[i];

    public bool GetMouseButtonDown(int i) => _current.PointerButtons[i] && !_previous.PointerButtons[i];

    public bool GetMouseButtonUp(int i) => !_current.PointerButtons[i] && _previous.PointerButtons[i];

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 PointerPosition => _current.Pointer;

    public float ScrollDelta => _current.Wheel;

    private readonly Dictionary<string, float> _virtualAxes = new();

    /// <summary>Sets a named axis from an on-screen control (the joystick); 0 hands it back to keys and pad.</summary>
    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = Math.Clamp(value, -1, 1);

    /// <summary>
    /// A named axis from -1 to 1: "Horizontal" and "Vertical" come from an on-screen control when it is
    /// moved, else from WASD and the arrow keys, else from the left stick.
    /// </summary>
    public float GetAxis(string name)
    {
        if (_virtualAxes.TryGetValue(name, out float v) && v != 0) return v;
        return name switch
        {
            "Horizontal" => KeysOrStick(KeyCode.D, KeyCode.Right, KeyCode.A, KeyCode.Left, GetAxis(GamepadAxis.LeftX)),
            "Vertical" => KeysOrStick(KeyCode.W, KeyCode.Up, KeyCode.S, KeyCode.Down, -GetAxis(GamepadAxis.LeftY)),
            _ => 0,
        };
    }

    private float KeysOrStick(KeyCode plus, KeyCode altPlus, KeyCode minus, KeyCode altMinus, float stick)
    {
        float keys = (GetKey(plus) || GetKey(altPlus) ? 1 : 0) - (GetKey(minus) || GetKey(altMinus) ? 1 : 0);
        if (keys != 0) return keys;
        // A small dead zone so a resting stick does not creep.
        return MathF.Abs(stick) > 0.15f ? stick : 0;
    }
}

/// <summary>The running host's input.</summary>
public static class Input
{
    private static InputState S => EngineHost.Current.Input;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static bool GetMouseButton(int i) => S.GetMouseButton(i);
    public static bool GetMouseButtonDown(int i) => S.GetMouseButtonDown(i);
    public static bool GetMouseButtonUp(int i) => S.GetMouseButtonUp(i);
    public static Vector2 MousePosition => S.PointerPosition;
    public static float ScrollDelta => S.ScrollDelta;
    public static bool GetPad(GamepadButton b) => S.GetPad(b);
    public static bool GetPadDown(GamepadButton b) => S.GetPadDown(b);
    public static bool GetPadUp(GamepadButton b) => S.GetPadUp(b);
    public static float GetAxis(GamepadAxis a) => S.GetAxis(a);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static void SetVirtualAxis(string name, float value) => S.SetVirtualAxis(name, value);
}
