namespace Howlwood.Engine;

/// <summary>
/// Routes the pointer, keys and gamepad buttons to UI controls. A press goes to the topmost raycast target
/// under the pointer (and the control it belongs to) and stays with that control until release. While a modal
/// is open only the controls inside the top-most one take input (see <see cref="Modals"/>), and one key press
/// acts on one control.
/// </summary>
public sealed class UiSystem(EngineHost host) : IEngineSystem
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<Selectable> _keyed = new();
    private readonly List<Selectable> _wasHeld = new();
    private readonly List<Canvas> _allCanvases = new();
    private readonly Dictionary<Selectable, int> _keyHeld = new();
    private readonly HashSet<KeyCode> _keysTaken = new();
    private readonly HashSet<GamepadButton> _padsTaken = new();
    private Selectable _pointerOwner;
    private Vector2 _testedAt = new(float.NaN);

    /// <summary>The open panels, popups and adverts, which own the input.</summary>
    public ModalStack Modals { get; } = new(host.Time);

    /// <summary>
    /// The back key (<see cref="BackKey"/>, or the gamepad's Back) went down this frame with nothing open to take
    /// it: the scene's own back action may run. With a modal open the press went to that modal instead.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>The key that closes the top modal and otherwise does the scene's back action; the player may rebind it.</summary>
    public KeyCode BackKey { get; set; } = KeyCode.Escape;

    /// <summary>
    /// True when the pointer is over a UI element (the world should not take the click). It is tested again
    /// whenever the pointer moves or a button is down; a resting pointer keeps the last answer.
    /// </summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>True when the pointer press of this frame went to the UI.</summary>
    public bool PointerCaptured => _pointerOwner != null;

    /// <summary>The control the pointer is pressing now, if any.</summary>
    public Selectable PointerOwner => _pointerOwner;

    /// <summary>Routes the frame's pointer and keys to the controls, after input is read.</summary>
    public void AfterInput()
    {
        var input = host.Input;
        var pointer = Canvas.ScreenToCanvas(input.PointerPosition);
        Selectable hit = null;
        // A pointer that rests with its buttons up presses nothing, so its last hit test stands.
        if (pointer != _testedAt || AnyButton(input))
        {
            hit = HitTest(pointer, out var overUi);
            PointerOverUi = overUi;
            _testedAt = pointer;
        }

        if (_pointerOwner != null && !_pointerOwner.CanPress) { _pointerOwner.Release(false); _pointerOwner = null; }
        if (input.GetMouseButtonDown(0) && hit != null && _pointerOwner == null)
        {
            _pointerOwner = hit;
            hit.Press(pointer);
        }
        else if (_pointerOwner != null)
        {
            bool inside = _pointerOwner.ScreenRect.Contains(pointer);
            if (!input.GetMouseButton(0)) { var o = _pointerOwner; _pointerOwner = null; o.Release(inside); }
            else if (!inside && _pointerOwner.ReleasesOnExit) { var o = _pointerOwner; _pointerOwner = null; o.Release(false); }
            else _pointerOwner.Drag(pointer);
        }
        RouteKeys(input);
        RouteBack(input);
    }

    private void RouteKeys(InputState input)
    {
        _keysTaken.Clear();
        _padsTaken.Clear();
        // Only a key or button that went down this frame presses a control, so most frames skip the search.
        if (input.AnyKeyDown || input.AnyPadButtonDown) PressKeyed(input);
        // A snapshot, since a release may take other keys' controls away.
        _wasHeld.Clear();
        _wasHeld.AddRange(_keyHeld.Keys);
        foreach (var s in _wasHeld)
        {
            bool held = s.CanPress && (input.GetKey(s.Key) || input.GetKey(s.AltKey) || (s.PadButton is { } p && input.GetPad(p)));
            if (held) continue;
            _keyHeld.Remove(s);
            s.Release(s.CanPress);
        }
    }

    private void PressKeyed(InputState input)
    {
        _keyed.Clear();
        EngineObject.FindObjectsOfType(_selectables);
        foreach (var s in _selectables)
            if (s.Key != KeyCode.None || s.AltKey != KeyCode.None || s.PadButton != null) _keyed.Add(s);
        // Newest first, as the newest controls lie on top.
        for (int i = _keyed.Count - 1; i >= 0; i--)
        {
            var s = _keyed[i];
            if (!s.CanPress || _keyHeld.ContainsKey(s) || s.IsPressed) continue;
            if (!TakeKeyDown(input, s)) continue;
            _keyHeld[s] = 1;
            s.Press(s.ScreenRect.Center);
        }
    }

    // One press acts on one control: the first control to take a key or button this frame keeps it.
    private bool TakeKeyDown(InputState input, Selectable s)
    {
        if (TakeKey(input, s.Key) || TakeKey(input, s.AltKey)) return true;
        return s.PadButton is { } pad && input.GetPadDown(pad) && _padsTaken.Add(pad);
    }

    private bool TakeKey(InputState input, KeyCode key)
        => key != KeyCode.None && input.GetKeyDown(key) && _keysTaken.Add(key);

    // A back press that no control took closes the top modal; only with none open does the scene get it.
    private void RouteBack(InputState input)
    {
        bool back = (input.GetKeyDown(BackKey) && !_keysTaken.Contains(BackKey))
            || (input.GetPadDown(GamepadButton.Back) && !_padsTaken.Contains(GamepadButton.Back));
        BackPressed = back && !Modals.TakeBack();
    }

    /// <summary>Presses and releases a control as a click would (scripts, tests, the bot).</summary>
    public static bool Click(Selectable s)
    {
        if (s == null || !s.CanPress) return false;
        s.Press(s.ScreenRect.Center);
        s.Release(true);
        return true;
    }

    /// <summary>Holds a control down until <see cref="Up"/>.</summary>
    public static bool Down(Selectable s)
    {
        if (s == null || !s.CanPress) return false;
        s.Press(s.ScreenRect.Center);
        return true;
    }

    /// <summary>Moves a held control's pointer to <paramref name="canvasPoint"/>, as a finger dragging the joystick.</summary>
    public static bool DragTo(Selectable s, Vector2 canvasPoint)
    {
        if (s == null || !s.IsPressed) return false;
        s.Drag(canvasPoint);
        return true;
    }

    /// <summary>Releases <paramref name="s"/> if it is pressed; false when it was not.</summary>
    public static bool Up(Selectable s)
    {
        if (s == null || !s.IsPressed) return false;
        s.Release(s.CanPress);
        return true;
    }

    /// <summary>The control that a press at <paramref name="point"/> (canvas units) would reach, if any.</summary>
    public Selectable HitTest(Vector2 point, out bool overUi)
    {
        CollectScreenObjects(_objects);
        overUi = false;
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (!CatchesPointer(_objects[i], point)) continue;
            overUi = true;
            var s = _objects[i].GetComponentInParent<Selectable>();
            return s != null && s.CanPress ? s : null;
        }
        return null;
    }

    /// <summary>
    /// An object's own graphics decide whether it catches the pointer (a display bar's track lets it through);
    /// a control with no graphic of its own, such as a bare toggle, catches it over its whole rect.
    /// </summary>
    private static bool CatchesPointer(GameObject go, Vector2 point)
    {
        bool hasGraphic = false;
        foreach (var comp in go.Components)
        {
            if (comp is not Graphic g) continue;
            hasGraphic = true;
            if (g.IsActiveAndEnabled && g.RaycastTarget && g.ScreenRect.Contains(point)) return true;
        }
        if (hasGraphic) return false;
        var control = go.GetComponent<Selectable>();
        return control != null && control.IsActiveAndEnabled && control.ScreenRect.Contains(point);
    }

    /// <summary>The live objects of screen-space canvases in draw order: canvases by sort order, then depth first.</summary>
    private void CollectScreenObjects(List<GameObject> into)
    {
        into.Clear();
        _canvases.Clear();
        EngineObject.FindObjectsOfType(_allCanvases);
        foreach (var c in _allCanvases)
            if (c.IsActiveAndEnabled && c.Mode == CanvasMode.ScreenSpace && c.IsRoot) _canvases.Add(c);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in _canvases) Walk(c.Transform, into);
    }

    private static void Walk(Transform t, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        into.Add(t.GameObject);
        foreach (var child in t.ChildList) Walk(child, into);
    }

    private static bool AnyButton(InputState input) => input.GetMouseButton(0) || input.GetMouseButton(1) || input.GetMouseButton(2);

    /// <inheritdoc/>
    public void SceneChanged(Scene scene)
    {
        _testedAt = new Vector2(float.NaN);
        _pointerOwner = null;
        _keyHeld.Clear();
    }
}
