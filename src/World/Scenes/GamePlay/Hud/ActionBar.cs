using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The compact action bar of keyboard and gamepad play: one small chip for each of the wolf's actions that can
/// be done now, each naming its key (or its pad button, when the pad was used last). A chip is a stand-in for
/// the action's own control, so a click on it runs the same operation a press of the control would.
/// </summary>
public sealed class ActionBar : Behaviour
{
    /// <summary>
    /// One chip: the control it stands for (the joystick, for the movement hint, which is not clickable), its action
    /// and its key's label.
    /// </summary>
    public sealed record Chip(GameObject Root, Selectable Control, PlayerAction Action, Text Key, RectTransform KeyCap, float CaptionWidth);

    public const float Height = 42, Gap = 8;
    private const float KeyPadding = 16, MinKeyWidth = 32, CharWidth = 10.5f;

    public readonly List<Chip> Chips = new();

    private ulong _shown = ulong.MaxValue;
    private int _version = -1;
    private InputDevice _device = (InputDevice)(-1);

    protected override void LateUpdate()
    {
        ulong shown = 0;
        for (int i = 0; i < Chips.Count; i++)
            if (Chips[i].Control.CanPress) shown |= 1UL << i;
        var device = Input.LastDevice;
        if (shown == _shown && _version == KeyBindings.Version && device == _device) return;
        (_shown, _version, _device) = (shown, KeyBindings.Version, device);
        Lay(shown, device == InputDevice.Gamepad);
    }

    // Labels first, as the chips' widths follow them; then the row, centred along the bottom of the screen.
    private void Lay(ulong shown, bool pad)
    {
        float total = -Gap;
        foreach (var chip in Chips)
        {
            chip.Key.Value = pad ? PadName(chip) : KeyName(chip);
            float keyWidth = MathF.Max(MinKeyWidth, chip.Key.Value.Length * CharWidth + KeyPadding);
            chip.KeyCap.SizeDelta = chip.KeyCap.SizeDelta with { X = keyWidth };
            chip.Root.GetComponent<RectTransform>().SizeDelta = new Vector2(6 + keyWidth + 8 + chip.CaptionWidth + 12, Height);
        }
        for (int i = 0; i < Chips.Count; i++)
            if ((shown & (1UL << i)) != 0) total += Chips[i].Root.GetComponent<RectTransform>().SizeDelta.X + Gap;
        float x = -total / 2;
        for (int i = 0; i < Chips.Count; i++)
        {
            var chip = Chips[i];
            bool on = (shown & (1UL << i)) != 0;
            chip.Root.SetActive(on);
            if (!on) continue;
            var rect = chip.Root.GetComponent<RectTransform>();
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x + rect.SizeDelta.X / 2 };
            x += rect.SizeDelta.X + Gap;
        }
    }

    // The movement hint stands for all four movement actions.
    private static bool IsMove(Chip chip) => chip.Action == PlayerAction.MoveForward;

    private static string KeyName(Chip chip)
        => IsMove(chip) ? MoveKeysLabel.Describe() : KeyNames.Of(KeyBindings.KeyOf(chip.Action));

    private static string PadName(Chip chip)
        => IsMove(chip) ? "Left stick" : PlayerActions.PadName(chip.Action);
}
