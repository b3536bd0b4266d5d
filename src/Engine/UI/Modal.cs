namespace Howlwood.Engine;

/// <summary>
/// Marks a panel, popup or full-screen advert that owns the input while it shows: from the moment its object
/// becomes active until it is hidden or destroyed, keys, gamepad buttons and the pointer reach only the controls
/// inside the top-most open modal. Adverts sit above every panel; panels stack in the order they opened.
/// </summary>
public sealed class Modal : Behaviour
{
    private bool _interstitial;

    /// <summary>A full-screen advert: above every panel, and game time stands still while it shows.</summary>
    public bool Interstitial
    {
        get => _interstitial;
        set
        {
            _interstitial = value;
            EngineHost.Current.Ui.Modals.Changed(this);
        }
    }

    /// <summary>
    /// The control the back key (Escape unless rebound, the gamepad's Back) presses while this modal is on top: its close or
    /// leave button. Without one, or while it cannot be pressed (an advert counting down), the back key does nothing.
    /// </summary>
    public Selectable BackControl;

    /// <summary>Opening order; later modals of the same kind lie above earlier ones.</summary>
    internal long OpenedAt;

    /// <inheritdoc/>
    protected internal override void OnEnable() => EngineHost.Current.Ui.Modals.Open(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => EngineHost.Current.Ui.Modals.Close(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => EngineHost.Current.Ui.Modals.Close(this);
}
