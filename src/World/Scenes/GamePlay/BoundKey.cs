using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Gives a control the keys the player has bound to its action, and its gamepad button, and follows the
/// bindings when they change, so the key that presses the control, and the key cap beside it, are always the player's.
/// </summary>
public sealed class BoundKey : Behaviour
{
    public PlayerAction Action;

    /// <summary>False for a stand-in that only answers the key (a lock over a control), leaving the pad to the control.</summary>
    public bool WithPad = true;

    private Selectable _control;
    private int _version = -1;

    /// <summary>Binds <paramref name="control"/> to <paramref name="action"/>'s keys from now on.</summary>
    public static BoundKey Attach(Selectable control, PlayerAction action, bool withPad = true)
    {
        var bound = control.GameObject.AddComponent<BoundKey>();
        (bound.Action, bound.WithPad) = (action, withPad);
        bound.Apply();
        return bound;
    }

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (_version != KeyBindings.Version) Apply();
    }

    private void Apply()
    {
        _control ??= GetComponent<Selectable>();
        if (_control == null) return;
        _control.Key = KeyBindings.KeyOf(Action);
        _control.AltKey = PlayerActions.SecondKey(Action);
        if (WithPad) _control.PadButton = PlayerActions.Pad(Action);
        _version = KeyBindings.Version;
    }
}
