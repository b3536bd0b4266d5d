namespace Howlwood.Engine;

/// <summary>
/// A bar whose value runs from <see cref="MinValue"/> to <see cref="MaxValue"/>; every write is clamped, so
/// game code may add to it freely. Dragging along it sets the value; the painter draws the fill and handle.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min, _max = 1, _value;

    /// <summary>Raised with the new value whenever the value changes, unless set without notice.</summary>
    public readonly UiEvent<float> OnValueChanged = new();

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers;

    /// <summary>Draw the round handle at the end of the fill (settings sliders); bars leave it off.</summary>
    public bool ShowHandle = true;

    /// <summary>Colour of the filled part.</summary>
    public Color FillColor = new(0.95f, 0.72f, 0.25f);
    /// <summary>Colour of the track.</summary>
    public Color BackgroundColor = new(0.1f, 0.12f, 0.1f, 0.75f);

    /// <summary>The lowest value; the value is kept at or above it.</summary>
    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    /// <summary>The highest value; the value is kept at or below it.</summary>
    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    /// <summary>The value, kept within the minimum and maximum; a change notifies the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits between minimum and maximum, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = _min + Math.Clamp(value, 0, 1) * (_max - _min);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // The maximum wins when a scene sets it below the minimum, as the stamina bar's set-up expects.
        float v = Math.Min(Math.Max(value, _min), _max);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <inheritdoc/>
    protected internal override bool ReleasesOnExit => false;

    /// <inheritdoc/>
    protected override void OnPress(Vector2 canvasPoint) => OnDrag(canvasPoint);

    /// <inheritdoc/>
    protected override void OnDrag(Vector2 canvasPoint)
    {
        var r = ScreenRect;
        if (r.Width > 0) NormalizedValue = (canvasPoint.X - r.X) / r.Width;
    }
}
