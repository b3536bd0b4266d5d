namespace Howlwood.Engine;

/// <summary>Keys the game reads. Names follow what scripts type ("W", "Space", "Escape", "LeftShift", "F5").</summary>
public enum KeyCode
{
    /// <summary>No key: a binding left empty.</summary>
    None,
    /// <summary>The A key.</summary>
    A,
    /// <summary>The B key.</summary>
    B,
    /// <summary>The C key.</summary>
    C,
    /// <summary>The D key.</summary>
    D,
    /// <summary>The E key.</summary>
    E,
    /// <summary>The F key.</summary>
    F,
    /// <summary>The G key.</summary>
    G,
    /// <summary>The H key.</summary>
    H,
    /// <summary>The I key.</summary>
    I,
    /// <summary>The J key.</summary>
    J,
    /// <summary>The K key.</summary>
    K,
    /// <summary>The L key.</summary>
    L,
    /// <summary>The M key.</summary>
    M,
    /// <summary>The N key.</summary>
    N,
    /// <summary>The O key.</summary>
    O,
    /// <summary>The P key.</summary>
    P,
    /// <summary>The Q key.</summary>
    Q,
    /// <summary>The R key.</summary>
    R,
    /// <summary>The S key.</summary>
    S,
    /// <summary>The T key.</summary>
    T,
    /// <summary>The U key.</summary>
    U,
    /// <summary>The V key.</summary>
    V,
    /// <summary>The W key.</summary>
    W,
    /// <summary>The X key.</summary>
    X,
    /// <summary>The Y key.</summary>
    Y,
    /// <summary>The Z key.</summary>
    Z,
    /// <summary>The 0 key of the top row.</summary>
    Alpha0,
    /// <summary>The 1 key of the top row.</summary>
    Alpha1,
    /// <summary>The 2 key of the top row.</summary>
    Alpha2,
    /// <summary>The 3 key of the top row.</summary>
    Alpha3,
    /// <summary>The 4 key of the top row.</summary>
    Alpha4,
    /// <summary>The 5 key of the top row.</summary>
    Alpha5,
    /// <summary>The 6 key of the top row.</summary>
    Alpha6,
    /// <summary>The 7 key of the top row.</summary>
    Alpha7,
    /// <summary>The 8 key of the top row.</summary>
    Alpha8,
    /// <summary>The 9 key of the top row.</summary>
    Alpha9,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The Escape key, the back key.</summary>
    Escape,
    /// <summary>The Enter (Return) key.</summary>
    Enter,
    /// <summary>The Tab key.</summary>
    Tab,
    /// <summary>The Backspace key.</summary>
    Backspace,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>The left Shift key.</summary>
    LeftShift,
    /// <summary>The right Shift key.</summary>
    RightShift,
    /// <summary>The left Control key.</summary>
    LeftControl,
    /// <summary>The right Control key.</summary>
    RightControl,
    /// <summary>The left Alt key.</summary>
    LeftAlt,
    /// <summary>The right Alt key.</summary>
    RightAlt,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>The F1 function key.</summary>
    F1,
    /// <summary>The F2 function key.</summary>
    F2,
    /// <summary>The F3 function key.</summary>
    F3,
    /// <summary>The F4 function key.</summary>
    F4,
    /// <summary>The F5 function key.</summary>
    F5,
    /// <summary>The F6 function key.</summary>
    F6,
    /// <summary>The F7 function key.</summary>
    F7,
    /// <summary>The F8 function key.</summary>
    F8,
    /// <summary>The F9 function key.</summary>
    F9,
    /// <summary>The F10 function key.</summary>
    F10,
    /// <summary>The F11 function key.</summary>
    F11,
    /// <summary>The F12 function key.</summary>
    F12,
}

/// <summary>A gamepad's buttons, by their place on a standard pad.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button (A).</summary>
    A,
    /// <summary>The right face button (B).</summary>
    B,
    /// <summary>The left face button (X).</summary>
    X,
    /// <summary>The top face button (Y).</summary>
    Y,
    /// <summary>The left shoulder button.</summary>
    LeftBumper,
    /// <summary>The right shoulder button.</summary>
    RightBumper,
    /// <summary>The Back (View) button.</summary>
    Back,
    /// <summary>The Start (Menu) button.</summary>
    Start,
    /// <summary>A click of the left stick.</summary>
    LeftStick,
    /// <summary>A click of the right stick.</summary>
    RightStick,
    /// <summary>Up on the d-pad.</summary>
    DPadUp,
    /// <summary>Down on the d-pad.</summary>
    DPadDown,
    /// <summary>Left on the d-pad.</summary>
    DPadLeft,
    /// <summary>Right on the d-pad.</summary>
    DPadRight,
}

/// <summary>A gamepad's analogue axes.</summary>
public enum GamepadAxis
{
    /// <summary>The left stick, left −1 to right +1.</summary>
    LeftX,
    /// <summary>The left stick, up −1 to down +1.</summary>
    LeftY,
    /// <summary>The right stick, left −1 to right +1.</summary>
    RightX,
    /// <summary>The right stick, up −1 to down +1.</summary>
    RightY,
    /// <summary>The left trigger: the further it is pulled, the larger.</summary>
    LeftTrigger,
    /// <summary>The right trigger: the further it is pulled, the larger.</summary>
    RightTrigger,
}

/// <summary>Where the player's last input came from: the pointer on the screen's controls, the keys, or a gamepad.</summary>
public enum InputDevice
{
    /// <summary>The pointer on the screen's own controls.</summary>
    Touch,
    /// <summary>The keyboard.</summary>
    Keyboard,
    /// <summary>A gamepad's buttons or sticks.</summary>
    Gamepad,
}

/// <summary>What a device reports for one frame.</summary>
public sealed class InputSnapshot
{
    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<KeyCode> Keys = new();
    /// <summary>Gamepad buttons held this frame.</summary>
    public readonly HashSet<GamepadButton> PadButtons = new();
    /// <summary>Gamepad axes, indexed by <see cref="GamepadAxis"/>.</summary>
    public readonly float[] PadAxes = new float[6];
    /// <summary>Pointer buttons held: 0 left, 1 right, 2 middle.</summary>
    public readonly bool[] PointerButtons = new bool[3];

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 Pointer;

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Wheel;

    /// <summary>Empties the frame's keys, buttons, axes and wheel (the pointer keeps its place).</summary>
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
    /// <summary>Adds what the device holds now to <paramref name="snapshot"/>.</summary>
    void Poll(InputSnapshot snapshot);
}

/// <summary>The frame's input: what is held now, and what went down or up since the last frame.</summary>
public sealed class InputState
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    /// <summary>The device polled each frame; null when headless.</summary>
    public IInputSource Source { get; set; }

    /// <summary>Keys held by a script or a bot, merged with the device's.</summary>
    public HashSet<KeyCode> InjectedKeys { get; } = new();

    /// <summary>Where a script put the pointer (window pixels, y down); once set it stands in for the device's.</summary>
    public Vector2? InjectedPointer { get; set; }

    /// <summary>Pointer buttons held by a script (0 left, 1 right, 2 middle), merged with the device's.</summary>
    public bool[] InjectedPointerButtons { get; } = new bool[3];

    /// <summary>Wheel steps a script turned; they reach the next frame and are used up there.</summary>
    public float InjectedWheel { get; set; }

    // A stick or trigger pushed this far is the player reaching for the pad, not a resting stick's drift.
    private const float PadActivity = 0.5f;

    private readonly HashSet<KeyCode> _swallowed = new();
    private bool _capturing;
    private KeyCode? _captured;

    /// <summary>
    /// Where the last input came from. Keys and the gamepad set it as they are used; the game sets
    /// <see cref="InputDevice.Touch"/> when the pointer presses its on-screen controls. It lasts across scenes.
    /// </summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Keyboard;

    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        var pointer = _previous.Pointer;
        _current.Clear();
        _current.Pointer = pointer;
        Source?.Poll(_current);
        // A plain walk: UnionWith takes the set as a sequence and boxes its enumerator every frame.
        foreach (var key in InjectedKeys) _current.Keys.Add(key);
        if (InjectedPointer is { } pointerAt) _current.Pointer = pointerAt;
        for (int i = 0; i < InjectedPointerButtons.Length; i++) _current.PointerButtons[i] |= InjectedPointerButtons[i];
        _current.Wheel += InjectedWheel;
        InjectedWheel = 0;
        PointerDelta = _current.Pointer - _previous.Pointer;
        SwallowCapturedKey();
        NoteDevice();
    }

    private void NoteDevice()
    {
        if (AnyKeyDown) LastDevice = InputDevice.Keyboard;
        bool pad = _current.PadButtons.Count > 0;
        foreach (float axis in _current.PadAxes) pad |= MathF.Abs(axis) > PadActivity;
        if (pad) LastDevice = InputDevice.Gamepad;
    }

    /// <summary>
    /// The next key to go down is taken for the caller (a "press a key" prompt) instead of reaching the game:
    /// read it with <see cref="TakeCapturedKey"/>. That key stays unseen until it is let go.
    /// </summary>
    public void BeginKeyCapture()
    {
        _capturing = true;
        _captured = null;
    }

    /// <summary>Stops waiting for a key; nothing is taken.</summary>
    public void CancelKeyCapture()
    {
        _capturing = false;
        _captured = null;
    }

    /// <summary>True from <see cref="BeginKeyCapture"/> until a key is taken or the capture is cancelled.</summary>
    public bool IsCapturingKey => _capturing;

    /// <summary>The key a capture caught, once; null while none has been caught.</summary>
    public KeyCode? TakeCapturedKey()
    {
        var key = _captured;
        _captured = null;
        return key;
    }

    private void SwallowCapturedKey()
    {
        _swallowed.IntersectWith(_current.Keys);
        if (_capturing)
        {
            foreach (var k in _current.Keys)
            {
                if (_previous.Keys.Contains(k) || _swallowed.Contains(k)) continue;
                _captured = k;
                _capturing = false;
                _swallowed.Add(k);
                break;
            }
        }
        _current.Keys.ExceptWith(_swallowed);
    }

    /// <summary>Whether <paramref name="k"/> is held this frame.</summary>
    public bool GetKey(KeyCode k) => _current.Keys.Contains(k);

    /// <summary>Whether <paramref name="k"/> went down this frame.</summary>
    public bool GetKeyDown(KeyCode k) => _current.Keys.Contains(k) && !_previous.Keys.Contains(k);

    /// <summary>Whether <paramref name="k"/> came up this frame.</summary>
    public bool GetKeyUp(KeyCode k) => !_current.Keys.Contains(k) && _previous.Keys.Contains(k);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in _current.Keys) if (!_previous.Keys.Contains(k)) return true;
            return false;
        }
    }

    /// <summary>Whether any gamepad button went down this frame.</summary>
    public bool AnyPadButtonDown
    {
        get
        {
            foreach (var b in _current.PadButtons) if (!_previous.PadButtons.Contains(b)) return true;
            return false;
        }
    }

    /// <summary>Whether gamepad button <paramref name="b"/> is held.</summary>
    public bool GetPad(GamepadButton b) => _current.PadButtons.Contains(b);

    /// <summary>Whether gamepad button <paramref name="b"/> went down this frame.</summary>
    public bool GetPadDown(GamepadButton b) => _current.PadButtons.Contains(b) && !_previous.PadButtons.Contains(b);

    /// <summary>Whether gamepad button <paramref name="b"/> came up this frame.</summary>
    public bool GetPadUp(GamepadButton b) => !_current.PadButtons.Contains(b) && _previous.PadButtons.Contains(b);

    /// <summary>Gamepad axis <paramref name="a"/> this frame.</summary>
    public float GetAxis(GamepadAxis a) => _current.PadAxes[(int)a];

    /// <summary>Whether pointer button <paramref name="i"/> (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int i) => _current.PointerButtons[i];

    /// <summary>Whether pointer button <paramref name="i"/> went down this frame.</summary>
    public bool GetMouseButtonDown(int i) => _current.PointerButtons[i] && !_previous.PointerButtons[i];

    /// <summary>Whether pointer button <paramref name="i"/> came up this frame.</summary>
    public bool GetMouseButtonUp(int i) => !_current.PointerButtons[i] && _previous.PointerButtons[i];

    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 PointerPosition => _current.Pointer;

    /// <summary>How far the pointer moved since the last frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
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

    /// <inheritdoc cref="InputState.GetKey"/>
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    /// <inheritdoc cref="InputState.GetKeyDown"/>
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    /// <inheritdoc cref="InputState.GetKeyUp"/>
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    /// <inheritdoc cref="InputState.AnyKeyDown"/>
    public static bool AnyKeyDown => S.AnyKeyDown;
    /// <inheritdoc cref="InputState.GetMouseButton"/>
    public static bool GetMouseButton(int i) => S.GetMouseButton(i);
    /// <inheritdoc cref="InputState.GetMouseButtonDown"/>
    public static bool GetMouseButtonDown(int i) => S.GetMouseButtonDown(i);
    /// <inheritdoc cref="InputState.GetMouseButtonUp"/>
    public static bool GetMouseButtonUp(int i) => S.GetMouseButtonUp(i);
    /// <inheritdoc cref="InputState.PointerPosition"/>
    public static Vector2 MousePosition => S.PointerPosition;
    /// <inheritdoc cref="InputState.PointerDelta"/>
    public static Vector2 MouseDelta => S.PointerDelta;
    /// <inheritdoc cref="InputState.LastDevice"/>
    public static InputDevice LastDevice { get => S.LastDevice; set => S.LastDevice = value; }
    /// <inheritdoc cref="InputState.ScrollDelta"/>
    public static float ScrollDelta => S.ScrollDelta;
    /// <inheritdoc cref="InputState.GetPad"/>
    public static bool GetPad(GamepadButton b) => S.GetPad(b);
    /// <inheritdoc cref="InputState.GetPadDown"/>
    public static bool GetPadDown(GamepadButton b) => S.GetPadDown(b);
    /// <inheritdoc cref="InputState.GetPadUp"/>
    public static bool GetPadUp(GamepadButton b) => S.GetPadUp(b);
    /// <inheritdoc cref="InputState.GetAxis(GamepadAxis)"/>
    public static float GetAxis(GamepadAxis a) => S.GetAxis(a);
    /// <inheritdoc cref="InputState.GetAxis(string)"/>
    public static float GetAxis(string name) => S.GetAxis(name);
    /// <inheritdoc cref="InputState.SetVirtualAxis"/>
    public static void SetVirtualAxis(string name, float value) => S.SetVirtualAxis(name, value);
    /// <inheritdoc cref="InputState.BeginKeyCapture"/>
    public static void BeginKeyCapture() => S.BeginKeyCapture();
    /// <inheritdoc cref="InputState.CancelKeyCapture"/>
    public static void CancelKeyCapture() => S.CancelKeyCapture();
    /// <inheritdoc cref="InputState.IsCapturingKey"/>
    public static bool IsCapturingKey => S.IsCapturingKey;
    /// <inheritdoc cref="InputState.TakeCapturedKey"/>
    public static KeyCode? TakeCapturedKey() => S.TakeCapturedKey();
}
