namespace Howlwood.World;

/// <summary>
/// Switches the wolf's controls between their two layouts. While the last input came from the keys or a gamepad,
/// the joystick and the big touch buttons fade almost away and the compact action bar shows instead; a press of
/// the pointer on one of those touch controls brings them back (and acts, as any press does). The controls stay
/// where they are throughout, so keys, pad and pointer keep pressing the same controls.
/// </summary>
public sealed class TouchLayout : Behaviour
{
    /// <summary>How much of the touch controls stays visible in keyboard play: enough to find them, not enough to hide the world.</summary>
    public const float FadedAlpha = 0.14f;

    private const float FadeSeconds = 0.3f;

    /// <summary>The touch controls' panels (the joystick and action buttons, the rest panel), each fading as one.</summary>
    public CanvasGroup[] TouchGroups = [];

    /// <summary>The compact bar that shows instead while the touch controls are faded.</summary>
    public ActionBar Bar;

    private CanvasGroup _barGroup;
    private float _touch = -1f;

    protected override void OnEnable() => _touch = -1f;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && IsTouchControl(EngineHost.Current.Ui.PointerOwner))
            Input.LastDevice = InputDevice.Touch;

        float target = Input.LastDevice == InputDevice.Touch ? 1f : 0f;
        // A layout comes back in place at once after the controls were away (a cutscene); a switch in play fades.
        _touch = _touch < 0f ? target : MathX.MoveTowards(_touch, target, Time.UnscaledDeltaTime / FadeSeconds);
        foreach (var group in TouchGroups)
            if (group != null) group.Alpha = FadedAlpha + (1f - FadedAlpha) * _touch;
        if (Bar == null) return;
        _barGroup ??= Bar.GetComponent<CanvasGroup>();
        if (_barGroup != null) _barGroup.Alpha = 1f - _touch;
        bool barShown = _touch < 1f;
        if (Bar.GameObject.ActiveSelf != barShown) Bar.GameObject.SetActive(barShown);
    }

    private bool IsTouchControl(Selectable control)
    {
        if (control == null) return false;
        for (var t = control.Transform; t != null; t = t.Parent)
            foreach (var group in TouchGroups)
                if (group != null && t == group.Transform) return true;
        return false;
    }
}
