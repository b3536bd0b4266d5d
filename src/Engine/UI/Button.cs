namespace Howlwood.Engine;

/// <summary>
/// A push button. It reports the press and the release (for actions that last while held) and a click
/// when the press ends over the button.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Raised when a press ends over the button.</summary>
    public readonly UiEvent OnClick = new();
    /// <summary>Raised when the button is pressed.</summary>
    public readonly UiEvent OnDown = new();
    /// <summary>Raised when the press ends, wherever the pointer is.</summary>
    public readonly UiEvent OnUp = new();

    /// <inheritdoc/>
    protected override void OnPress(Vector2 canvasPoint) => OnDown.Invoke();

    /// <inheritdoc/>
    protected override void OnRelease(bool inside)
    {
        OnUp.Invoke();
        if (inside) OnClick.Invoke();
    }
}
