namespace Howlwood.Game;

/// <summary>What the player can ask of the game by a key. Its key is stored under <see cref="SaveKeys.Binding"/>.</summary>
public enum PlayerAction
{
    MoveForward, MoveBack, TurnLeft, TurnRight, Run, Jump, Bite, JumpAttack, JumpPick, EatDrink, PickDrop,
    Roar, Sit, Sleep, Stand, View, Pause, Back,
}

/// <summary>The fixed facts about each action: its caption, its default key, its second key and its gamepad input.</summary>
public static class PlayerActions
{
    public static readonly PlayerAction[] All = Enum.GetValues<PlayerAction>();

    private readonly record struct Entry(string Caption, KeyCode Key, KeyCode SecondKey, GamepadButton? Pad, string PadName);

    // The arrow keys stay beside whatever movement keys the player picks, as the pad's stick does.
    private static readonly Entry[] Entries =
    [
        new("Move forward", KeyCode.W, KeyCode.Up, null, "Left stick up"),
        new("Move back", KeyCode.S, KeyCode.Down, null, "Left stick down"),
        new("Turn left", KeyCode.A, KeyCode.Left, null, "Left stick left"),
        new("Turn right", KeyCode.D, KeyCode.Right, null, "Left stick right"),
        new("Run on / off", KeyCode.LeftShift, KeyCode.None, GamepadButton.LeftStick, null),
        new("Jump", KeyCode.Space, KeyCode.None, GamepadButton.A, null),
        new("Bite", KeyCode.J, KeyCode.None, GamepadButton.X, null),
        new("Jump attack", KeyCode.K, KeyCode.None, null, "RT"),
        new("Jump-pick attack", KeyCode.L, KeyCode.None, null, "LT"),
        new("Eat or drink", KeyCode.E, KeyCode.None, GamepadButton.B, null),
        new("Pick up / put down", KeyCode.F, KeyCode.None, GamepadButton.Y, null),
        new("Roar", KeyCode.R, KeyCode.None, GamepadButton.DPadUp, null),
        new("Sit", KeyCode.C, KeyCode.None, GamepadButton.DPadDown, null),
        new("Sleep", KeyCode.Z, KeyCode.None, GamepadButton.DPadLeft, null),
        new("Stand up", KeyCode.X, KeyCode.None, GamepadButton.DPadRight, null),
        new("Next camera view", KeyCode.V, KeyCode.None, GamepadButton.RightStick, null),
        new("Pause", KeyCode.P, KeyCode.None, GamepadButton.Start, null),
        new("Back", KeyCode.Escape, KeyCode.None, GamepadButton.Back, null),
    ];

    public static string Caption(PlayerAction action) => Entries[(int)action].Caption;

    public static KeyCode DefaultKey(PlayerAction action) => Entries[(int)action].Key;

    /// <summary>A key that always does the action beside the bound one (the arrows for moving), or None.</summary>
    public static KeyCode SecondKey(PlayerAction action) => Entries[(int)action].SecondKey;

    /// <summary>The pad button that presses the action's control, or null where a stick or trigger does it.</summary>
    public static GamepadButton? Pad(PlayerAction action) => Entries[(int)action].Pad;

    /// <summary>What the pad does the action with, as the screen names it ("A", "RT", "Left stick up").</summary>
    public static string PadName(PlayerAction action)
    {
        var e = Entries[(int)action];
        return e.Pad is { } pad ? KeyNames.Of(pad) : e.PadName;
    }
}
