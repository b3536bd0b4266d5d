namespace Howlwood.World;

/// <summary>
/// Keeps a button switched off while it is not interactable. The shop's select buttons carry their purchase
/// button as a child; switched off, a locked select button neither takes presses nor greys the price laid over it.
/// </summary>
public sealed class OffWhileLocked : Behaviour
{
    public Button Control;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (Control != null) Control.Enabled = Control.Interactable;
    }
}
