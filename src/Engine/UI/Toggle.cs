namespace Howlwood.Engine;

/// <summary>An on/off switch; a click flips it and tells the listeners.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public readonly UiEvent<bool> OnValueChanged = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic Checkmark;

    /// <summary>Whether the toggle is on; a change shows or hides the checkmark and raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (Checkmark != null) Checkmark.Enabled = value;
            OnValueChanged.Invoke(value);
        }
    }

    /// <inheritdoc/>
    protected override void OnRelease(bool inside)
    {
        if (inside) IsOn = !IsOn;
    }
}
