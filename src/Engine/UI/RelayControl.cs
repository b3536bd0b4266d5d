namespace Howlwood.Engine;

/// <summary>
/// A stand-in for another control, such as an entry of a compact action bar: pressing it presses
/// <see cref="Target"/> and letting go lets the target go, so the target's own operations run just as if it
/// had been touched. It only ends a press that it began.
/// </summary>
public sealed class RelayControl : Selectable
{
    /// <summary>The control a press of this one presses.</summary>
    public Selectable Target;

    private bool _holding;

    /// <summary>Presses the target, when it can be pressed and is not held already.</summary>
    protected override void OnPress(Vector2 canvasPoint)
    {
        if (Target == null || !Target.CanPress || Target.IsPressed) return;
        _holding = true;
        Target.Press(Target.ScreenRect.Center);
    }

    /// <summary>Lets the target go; it counts as a click when the pointer was let go over this control.</summary>
    protected override void OnRelease(bool inside)
    {
        if (!_holding) return;
        _holding = false;
        Target.Release(inside && Target.CanPress);
    }
}
