namespace Howlwood.Engine;

/// <summary>
/// A UI control that the pointer, a key or a gamepad button can press. Keys act only through their control,
/// so a key does nothing while its control is hidden or not interactable.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>Whether the control takes presses; a control that does not is drawn dimmed.</summary>
    public bool Interactable = true;

    /// <summary>The image that shows the control's state (dimmed when not interactable, darker while pressed).</summary>
    public Image TargetGraphic;

    /// <summary>The key that presses this control, shown beside it.</summary>
    public KeyCode Key;

    /// <summary>A second key for the same control (arrow keys beside WASD, Enter beside Space).</summary>
    public KeyCode AltKey;

    /// <summary>The gamepad button that presses this control, if any.</summary>
    public GamepadButton? PadButton;

    /// <summary>Draw the key's name beside the control.</summary>
    public bool ShowKeyHint = true;

    /// <summary>Whether the control is held down now.</summary>
    public bool IsPressed { get; private set; }
    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Visible, enabled, interactable and not covered by an open modal: a press would be taken.</summary>
    public bool CanPress => Interactable && IsActiveAndEnabled && EngineHost.Current.Ui.Modals.Reaches(this);

    /// <summary>The control's box in canvas units.</summary>
    public Rect ScreenRect => GetComponent<RectTransform>()?.WorldRect ?? default;

    internal void Press(Vector2 canvasPoint)
    {
        if (IsPressed) return;
        IsPressed = true;
        OnPress(canvasPoint);
    }

    internal void Release(bool inside)
    {
        if (!IsPressed) return;
        IsPressed = false;
        OnRelease(inside);
    }

    internal void Drag(Vector2 canvasPoint) => OnDrag(canvasPoint);

    /// <summary>When the control is pressed, at <paramref name="canvasPoint"/>.</summary>
    protected virtual void OnPress(Vector2 canvasPoint) { }
    /// <summary>When the control is let go; <paramref name="inside"/> tells whether the pointer was still over it.</summary>
    protected virtual void OnRelease(bool inside) { }
    /// <summary>While the pointer drags a pressed control, at <paramref name="canvasPoint"/>.</summary>
    protected virtual void OnDrag(Vector2 canvasPoint) { }

    /// <summary>Whether the pointer leaving the control ends the press (held buttons); drags keep theirs.</summary>
    protected internal virtual bool ReleasesOnExit => true;

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Release(false);
        IsHovered = false;
    }
}
