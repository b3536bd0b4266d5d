namespace Howlwood.Engine;

/// <summary>An on/off switch; a click flips it and tells the listeners.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public readonly UiEvent<bool> OnValueChanged = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic Checkmark;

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

    protected override void OnRelease(bool inside)
    {
        if (inside) IsOn = !IsOn;
    }
}
