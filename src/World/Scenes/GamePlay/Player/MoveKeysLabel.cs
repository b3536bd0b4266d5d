using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The joystick's caption: the four movement keys the player has bound, forward, left, back, right ("W A S D").</summary>
public sealed class MoveKeysLabel : Behaviour
{
    private static readonly PlayerAction[] Order =
        [PlayerAction.MoveForward, PlayerAction.TurnLeft, PlayerAction.MoveBack, PlayerAction.TurnRight];

    public Text Label;

    private int _version = -1;

    protected override void Update()
    {
        if (Label == null || _version == KeyBindings.Version) return;
        _version = KeyBindings.Version;
        Label.Value = Describe();
    }

    public static string Describe() => string.Join(" ", Order.Select(a => KeyNames.Of(KeyBindings.KeyOf(a))));
}
