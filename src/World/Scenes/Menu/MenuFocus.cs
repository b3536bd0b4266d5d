namespace Howlwood.World;

/// <summary>
/// Lets the keyboard drive the menus: the arrow keys move a highlight between the controls that can be
/// pressed now (those not covered by an open panel), Enter presses the highlighted one, and Left and Right
/// move a highlighted slider. Enter acts through the control itself, so its key cap shows where it will act.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    private const float SliderStep = 0.1f;
    private const float HighlightWidth = 4f;

    private readonly List<Selectable> _reachable = new();
    private Selectable _focus;
    private KeyCode _savedKey, _savedAltKey;
    private float _savedOutline;
    private Color _savedOutlineColor;

    /// <summary>The highlighted control, or null when nothing can be pressed.</summary>
    public Selectable Focus => _focus;

    protected override void Update()
    {
        if (_focus == null || !Reachable(_focus)) MoveTo(First());
        var direction = Pressed();
        if (direction == Vector2.Zero || _focus == null) return;
        if (_focus is Slider slider && direction.Y == 0)
            slider.NormalizedValue += direction.X * SliderStep;
        else
            MoveTo(Next(direction) ?? _focus);
    }

    protected override void OnDestroy() => MoveTo(null);

    private static Vector2 Pressed()
    {
        if (Input.GetKeyDown(KeyCode.Up)) return -Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.Down)) return Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.Left)) return -Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.Right)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    // A control is reachable when a click on its middle would land on it.
    private static bool Reachable(Selectable control)
        => control.CanPress && EngineHost.Current.Ui.HitTest(control.ScreenRect.Center, out _) == control;

    private List<Selectable> AllReachable()
    {
        _reachable.Clear();
        foreach (var control in FindObjectsOfType<Selectable>())
            if (Reachable(control)) _reachable.Add(control);
        return _reachable;
    }

    // Where the eye starts: the control nearest the top-left corner.
    private Selectable First()
    {
        Selectable best = null;
        foreach (var control in AllReachable())
            if (best == null || Corner(control) < Corner(best)) best = control;
        return best;
    }

    private static float Corner(Selectable control) => control.ScreenRect.X + control.ScreenRect.Y;

    // The nearest control ahead in the direction pressed; one straight ahead beats a closer one off to the side.
    private Selectable Next(Vector2 direction)
    {
        var from = _focus.ScreenRect.Center;
        Selectable best = null;
        float bestScore = float.MaxValue;
        foreach (var control in AllReachable())
        {
            if (control == _focus) continue;
            var delta = control.ScreenRect.Center - from;
            float ahead = Vector2.Dot(delta, direction);
            float aside = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            // Only what lies ahead, within a wide cone, so Left never jumps down to the row below.
            if (ahead <= 1f || aside > 2f * ahead) continue;
            float score = ahead + 2f * aside;
            if (score < bestScore) (best, bestScore) = (control, score);
        }
        return best;
    }

    private void MoveTo(Selectable control)
    {
        if (control == _focus) return;
        if (_focus != null)
        {
            _focus.Key = _savedKey;
            _focus.AltKey = _savedAltKey;
            if (_focus.TargetGraphic != null)
            {
                _focus.TargetGraphic.Outline = _savedOutline;
                _focus.TargetGraphic.OutlineColor = _savedOutlineColor;
            }
        }
        _focus = control;
        if (_focus == null) return;
        (_savedKey, _savedAltKey) = (_focus.Key, _focus.AltKey);
        // A control with a key of its own keeps it, and Enter presses it too.
        if (_focus.Key == KeyCode.None) _focus.Key = KeyCode.Enter;
        else if (_focus.AltKey == KeyCode.None) _focus.AltKey = KeyCode.Enter;
        if (_focus.TargetGraphic != null)
        {
            (_savedOutline, _savedOutlineColor) = (_focus.TargetGraphic.Outline, _focus.TargetGraphic.OutlineColor);
            _focus.TargetGraphic.Outline = HighlightWidth;
            _focus.TargetGraphic.OutlineColor = Theme.Cream;
        }
    }
}
