namespace Howlwood.Engine;

/// <summary>
/// A region that reports a drag from where it was touched (the on-screen joystick). The press stays with
/// it when the pointer leaves its box; positions are in canvas units.
/// </summary>
public sealed class DragArea : Selectable
{
    public readonly UiEvent<Vector2> OnBeginDrag = new();
    public readonly UiEvent<Vector2> OnDragged = new();
    public readonly UiEvent<Vector2> OnEndDrag = new();

    /// <summary>Where the current drag is, in canvas units; meaningless while not pressed.</summary>
    public Vector2 PointerPosition { get; private set; }

    protected internal override bool ReleasesOnExit => false;

    protected override void OnPress(Vector2 canvasPoint)
    {
        PointerPosition = canvasPoint;
        OnBeginDrag.Invoke(canvasPoint);
    }

    protected override void OnDrag(Vector2 canvasPoint)
    {
        if (canvasPoint == PointerPosition) return;
        PointerPosition = canvasPoint;
        OnDragged.Invoke(canvasPoint);
    }

    protected override void OnRelease(bool inside) => OnEndDrag.Invoke(PointerPosition);
}
