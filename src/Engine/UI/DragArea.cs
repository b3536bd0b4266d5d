namespace Howlwood.Engine;

/// <summary>
/// A region that reports a drag from where it was touched (the on-screen joystick). The press stays with
/// it when the pointer leaves its box; positions are in canvas units.
/// </summary>
public sealed class DragArea : Selectable
{
    /// <summary>Raised with the canvas point where a drag starts.</summary>
    public readonly UiEvent<Vector2> OnBeginDrag = new();
    /// <summary>Raised with the canvas point each time the drag moves.</summary>
    public readonly UiEvent<Vector2> OnDragged = new();
    /// <summary>Raised with the last canvas point when the drag ends.</summary>
    public readonly UiEvent<Vector2> OnEndDrag = new();

    /// <summary>Where the current drag is, in canvas units; meaningless while not pressed.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <inheritdoc/>
    protected internal override bool ReleasesOnExit => false;

    /// <inheritdoc/>
    protected override void OnPress(Vector2 canvasPoint)
    {
        PointerPosition = canvasPoint;
        OnBeginDrag.Invoke(canvasPoint);
    }

    /// <inheritdoc/>
    protected override void OnDrag(Vector2 canvasPoint)
    {
        if (canvasPoint == PointerPosition) return;
        PointerPosition = canvasPoint;
        OnDragged.Invoke(canvasPoint);
    }

    /// <inheritdoc/>
    protected override void OnRelease(bool inside) => OnEndDrag.Invoke(PointerPosition);
}
