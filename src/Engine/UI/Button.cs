namespace Howlwood.Engine;

/// <summary>
/// A push button. It reports the press and the release (for actions that last while held) and a click
/// when the press ends over the button.
/// </summary>
public sealed class Button : Selectable
{
    public readonly UiEvent OnClick = new();
    public readonly UiEvent OnDown = new();
    public readonly UiEvent OnUp = new();

    protected override void OnPress(Vector2 canvasPoint) => OnDown.Invoke();

    protected override void OnRelease(bool inside)
    {
        OnUp.Invoke();
        if (inside) OnClick.Invoke();
    }
}
