/*
 * Makes one chip for the movement hint and one for each listed action, and hands them to the
 * ActionBar that runs the row. A chip leaves here with a placeholder width and an empty key label;
 * ActionBar writes the label, sizes the chip, sets its X and switches it on or off as its control
 * can be pressed. Heights, vertical offset, colours and captions are settled here and stay as
 * built.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Builds the compact action bar along the bottom of the screen, one chip per action of the wolf's controls.</summary>
internal static class ActionBarBuilder
{
    /// <summary>
    /// Tied to CharWidth below: a larger font needs a larger width per letter, or captions outgrow
    /// the room reserved for them.
    /// </summary>
    private const int FontSize = 18;
    /// <summary>
    /// Estimated width of one caption letter, used in place of measuring the text. ActionBar has
    /// its own figure for key labels.
    /// </summary>
    private const float CharWidth = 9.5f;

    public static ActionBar Build(Transform layer, PlayerControls controls)
    {
        var root = HudTheme.Layer("ActionBar", layer);
        root.GameObject.AddComponent<CanvasGroup>();
        var bar = root.GameObject.AddComponent<ActionBar>();
        // The list's order is the row's order from left to right, and a chip's index is also its
        // bit in ActionBar's 64-bit mask, so the bar can hold at most 64 chips.
        bar.Chips.Add(MakeChip(root.Transform, controls.Joystick, PlayerAction.MoveForward, "Move", contextual: false, clickable: false));
        (Selectable Control, PlayerAction Action, string Caption, bool Contextual)[] entries =
        [
            (controls.Run, PlayerAction.Run, "Run", false),
            (controls.Jump, PlayerAction.Jump, "Jump", false),
            (controls.Bite, PlayerAction.Bite, "Bite", false),
            (controls.JumpAttack, PlayerAction.JumpAttack, "Pounce", false),
            (controls.JumpPickAttack, PlayerAction.JumpPick, "Jump-pick", false),
            (controls.Eat, PlayerAction.EatDrink, "Eat", true),
            (controls.Drink, PlayerAction.EatDrink, "Drink", true),
            (controls.PickUp, PlayerAction.PickDrop, "Pick up", true),
            (controls.PutDown, PlayerAction.PickDrop, "Put down", true),
            (controls.Roar, PlayerAction.Roar, "Roar", false),
            (controls.Sit, PlayerAction.Sit, "Sit", false),
            (controls.Sleep, PlayerAction.Sleep, "Sleep", false),
            (controls.Stand, PlayerAction.Stand, "Stand up", false),
        ];
        // Eat and Drink share one action, as do Pick up and Put down, so each pair shows the same
        // key. They remain separate chips because each follows its own control's CanPress.
        foreach (var (control, action, caption, contextual) in entries)
            bar.Chips.Add(MakeChip(root.Transform, control, action, caption, contextual));
        return bar;
    }

    private static ActionBar.Chip MakeChip(Transform parent, Selectable control, PlayerAction action, string caption, bool contextual,
        bool clickable = true)
    {
        string name = clickable ? "Bar " + control.GameObject.Name : caption;
        var face = HudTheme.Box(name, parent, contextual ? Theme.ButtonFace : HudTheme.Chip, ActionBar.Height / 2, shadow: true);
        face.Outline = 1.5f;
        face.OutlineColor = contextual ? Theme.Amber : HudTheme.CardEdge;
        // The width of 100 and the X of 0 only last until the first layout, which replaces both;
        // the height and the Y are kept.
        face.RectTransform.Place(UiKit.BottomCentre, new Vector2(100, ActionBar.Height), new Vector2(0, -22));
        if (!clickable) face.RaycastTarget = false;
        else
        {
            var relay = face.GameObject.AddComponent<RelayControl>();
            (relay.Target, relay.TargetGraphic, relay.ShowKeyHint) = (control, face, false);
        }

        var cap = HudTheme.Box("KeyCap", face.Transform, new Color(0.16f, 0.18f, 0.17f, 0.95f), 8);
        cap.RaycastTarget = false;
        cap.Outline = 1f;
        cap.OutlineColor = Theme.Cream.WithAlpha(0.45f);
        // The inset of 6 here and the caption's 12 on the right are repeated in ActionBar's width
        // sum, so change them together. For "Jump" on a one-letter key: 6 + 32 + 8 + 38 + 12 = 96.
        cap.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, ActionBar.Height - 12), new Vector2(6, 0));
        var key = HudTheme.Label("Key", cap.Transform, "", FontSize - 2, Theme.Cream, bold: true);
        key.Wrap = false;
        key.RectTransform.Stretch();

        // Four letters give 4 * 9.5 = 38. The same figure sizes the text box and travels in the
        // Chip, so the layout reserves just the room the caption was given.
        float captionWidth = caption.Length * CharWidth;
        var text = HudTheme.Label("Caption", face.Transform, caption, FontSize, contextual ? Theme.ButtonText : HudTheme.Body, bold: true,
            TextAnchor.MiddleRight);
        text.Wrap = false;
        text.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(captionWidth, ActionBar.Height), new Vector2(-12, 0));
        return new ActionBar.Chip(face.GameObject, control, action, key, cap.RectTransform, captionWidth);
    }
}
