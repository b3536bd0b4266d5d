namespace Howlwood.Engine;

/// <summary>
/// A stand-in for another control, such as an entry of a compact action bar: pressing it presses
/// <see cref="Target"/> and letting go lets the target go, so the target's own operations run just as if it
/// had been touched. It only ends a press that it began.
/// </summary>
public sealed class RelayControl : Selectable
{
    public Selectable Target;

    private bool _holding;

    protected override void OnPress(Vector2 canvasPoint)
    {
        if (Target == null || !Target.CanPress || Target.IsPressed) return;
        _holding = true;
        Target.Press(Target.ScreenRect.Center);
    }

    protected override void OnRelease(bool inside)
    {
        if (!_holding) return;
        _holding = false;
        Target.Release(inside && Target.CanPress);
    }
}
