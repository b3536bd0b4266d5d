using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Builds the wolf's on-screen controls into the HUD's controls layer and binds them to the wolf: the joystick
/// bottom left, the attacks bottom right, roar and sit on the left edge, and the contextual buttons (eat, drink,
/// pick up, put down) in the middle, hidden until the wolf stands where they apply. In keyboard and gamepad play they
/// fade, and a compact action bar along the bottom stands in for them.
/// </summary>
public static class PlayerControlsBuilder
{
    private static readonly Vector2 LeftEdge = new(0f, 0.5f);
    private const float JoystickSize = 230f;

    /// <summary>
    /// The controls in <paramref name="hud"/>'s controls layer (which the wolf's death hides), and the HUD's bars handed
    /// to the wolf; the thirst bar gets its <see cref="DrinkWaterBAr"/>, losing <paramref name="thirstPerTick"/> five times a second.
    /// </summary>
    /// <remarks>
    /// The thirst component sits on the HUD's root, not on its bar: the readouts hide while the controls are away,
    /// and level 1's cutscene, which the component starts as it takes the controls, must outlive that.
    /// </remarks>
    public static PlayerControls Build(GamePlayHudParts hud, PlayerWolf wolf, float thirstPerTick)
    {
        var layer = hud.Controls.Transform;
        var thirst = hud.Canvas.GameObject.AddComponent<DrinkWaterBAr>();
        thirst.Hunger_Thurst = hud.ThirstBar;
        thirst.counttext = hud.ThirstText;
        thirst.Hunger_ThurstDecreasingFactor = thirstPerTick;
        var panel = UiKit.Box(layer, "ControlsPanel", UiKit.Centre, Vector2.Zero).Stretch().GameObject;
        var sitPanel = UiKit.Box(layer, "SitPanel", UiKit.Centre, Vector2.Zero).Stretch().GameObject;
        var p = panel.Transform;
        var weapon = wolf.Weapon;
        var moves = wolf.Animation;
        var triggers = wolf.Triggers;

        var stick = BuildJoystick(p);
        var run = ControlButton.Make(p, "IsRunDown 1", PlayerIcons.Run, UiKit.BottomLeft, 88, new Vector2(300, -54),
            PlayerAction.Run, Color.White);
        run.OnClick.AddListener(() => wolf.Movement.IsRunDown(1));
        run.Transform.GetChild(0).GetComponent<Image>().Color = Theme.ButtonText;

        var bite = ControlButton.Make(p, nameof(weapon.IsIdleAttackDown), PlayerIcons.Bite, UiKit.BottomRight, 136, new Vector2(-48, -46),
            PlayerAction.Bite);
        Hold(bite, weapon.IsIdleAttackDown, weapon.IsIdleAttackUp);
        bite.OnDown.AddListener(() => PlayBite(wolf));
        var jump = ControlButton.Make(p, nameof(moves.CanJump), PlayerIcons.Jump, UiKit.BottomRight, 96, new Vector2(-216, -40),
            PlayerAction.Jump);
        jump.OnDown.AddListener(moves.CanJump);
        var jumpAttack = ControlButton.Make(p, nameof(weapon.IsJumpAttackDown), PlayerIcons.JumpAttack, UiKit.BottomRight, 88,
            new Vector2(-196, -176), PlayerAction.JumpAttack);
        Hold(jumpAttack, weapon.IsJumpAttackDown, weapon.IsJumpAttackUp);
        var jumpPick = ControlButton.Make(p, nameof(weapon.IsJumpPickAttackDown), PlayerIcons.JumpPick, UiKit.BottomRight, 88,
            new Vector2(-64, -226), PlayerAction.JumpPick);
        Hold(jumpPick, weapon.IsJumpPickAttackDown, weapon.IsJumpPickAttackUp);

        var roar = ControlButton.Make(p, nameof(moves.IsRoarBtnPres), PlayerIcons.Roar, LeftEdge, 72, new Vector2(40, -50),
            PlayerAction.Roar);
        roar.OnClick.AddListener(moves.IsRoarBtnPres);
        var sit = ControlButton.Make(p, nameof(moves.SitPanelOpen), PlayerIcons.Sit, LeftEdge, 72, new Vector2(136, -50),
            PlayerAction.Sit);
        sit.OnClick.AddListener(moves.SitPanelOpen);

        var pick = Contextual(p, nameof(triggers.PickAnimal), PlayerIcons.PickUp, -210, "Pick Up", PlayerAction.PickDrop);
        pick.OnClick.AddListener(triggers.PickAnimal);
        var drop = Contextual(p, nameof(triggers.DropAnimal), PlayerIcons.PutDown, -210, "Put Down", PlayerAction.PickDrop);
        drop.OnClick.AddListener(triggers.DropAnimal);
        var eat = Contextual(p, nameof(triggers.IsEatBtnDown), PlayerIcons.Eat, -70, "Eat", PlayerAction.EatDrink);
        Hold(eat, triggers.IsEatBtnDown, triggers.IsEatBtnUp);
        var drink = Contextual(p, nameof(thirst.IsThirstBtnDown), PlayerIcons.Drink, 70, "Drink", PlayerAction.EatDrink);
        Hold(drink, thirst.IsThirstBtnDown, thirst.IsThirstBtnUp);

        var s = sitPanel.Transform;
        var sleep = ControlButton.Make(s, nameof(moves.IsSleepBtnPres), PlayerIcons.Sleep, UiKit.BottomCentre, 96, new Vector2(-90, -70),
            PlayerAction.Sleep, caption: "Sleep");
        sleep.OnClick.AddListener(moves.IsSleepBtnPres);
        var stand = ControlButton.Make(s, nameof(moves.IsStandBtnPres), PlayerIcons.Stand, UiKit.BottomCentre, 96, new Vector2(90, -70),
            PlayerAction.Stand, caption: "Stand Up");
        stand.OnClick.AddListener(moves.IsStandBtnPres);
        sitPanel.SetActive(false);

        var desktop = panel.AddComponent<DesktopActions>();
        (desktop.Bite, desktop.JumpAttack, desktop.JumpPickAttack) = (bite, jumpAttack, jumpPick);

        wolf.Movement.runBtn = run.GameObject;
        wolf.Movement.playerStamina = hud.StaminaBar;
        wolf.Health.healthBar = hud.HealthBar;
        moves.sitBtn = sit.GameObject;
        moves.roarBTn = roar.GameObject;
        moves.sitPAnel = sitPanel;
        moves.controlsPanel = panel;
        triggers.drinkWaterBtnEnable = drink.GameObject;
        triggers.disableControlls = layer.GameObject;
        triggers.animalPickBtnEnable = pick.GameObject;
        triggers.animalDropBtnEnable = drop.GameObject;
        triggers.animalEatBtnEnable = eat.GameObject;
        triggers.disbaleBtns_InWater = [jumpAttack.GameObject, jumpPick.GameObject];

        var controls = new PlayerControls
        {
            ControlsPanel = panel, SitPanel = sitPanel, Joystick = stick, Run = run, Jump = jump, Bite = bite,
            JumpAttack = jumpAttack, JumpPickAttack = jumpPick, Roar = roar, Sit = sit, Sleep = sleep, Stand = stand,
            Eat = eat, Drink = drink, PickUp = pick, PutDown = drop, Thirst = thirst,
        };
        var layout = layer.GameObject.AddComponent<TouchLayout>();
        layout.TouchGroups = [panel.AddComponent<CanvasGroup>(), sitPanel.AddComponent<CanvasGroup>()];
        layout.Bar = ActionBarBuilder.Build(layer, controls);
        return controls;
    }

    private static DragArea BuildJoystick(Transform parent)
    {
        var pad = UiKit.Picture(parent, "Joystick", PlayerIcons.Pad, Color.White, UiKit.BottomLeft,
            new Vector2(JoystickSize, JoystickSize), new Vector2(40, -36));
        pad.RaycastTarget = true;
        var area = pad.GameObject.AddComponent<DragArea>();
        area.TargetGraphic = pad;
        var knob = UiKit.Picture(pad.Transform, "Knob", PlayerIcons.Knob, Color.White, UiKit.Centre, new Vector2(96, 96));
        var joystick = pad.GameObject.AddComponent<Joystick>();
        joystick.Knob = knob.RectTransform;
        var keys = UiKit.Label(pad.Transform, "Keys", MoveKeysLabel.Describe(), Theme.SmallSize, Theme.Cream.WithAlpha(0.8f), UiKit.TopCentre,
            new Vector2(JoystickSize, 26), new Vector2(0, -30));
        pad.GameObject.AddComponent<MoveKeysLabel>().Label = keys;
        return area;
    }

    private static Button Contextual(Transform parent, string name, Sprite icon, float x, string caption, PlayerAction action)
    {
        var button = ControlButton.Make(parent, name, icon, UiKit.BottomCentre, 100, new Vector2(x, -150), action,
            ControlButton.Contextual, caption);
        button.GameObject.SetActive(false);
        return button;
    }

    private static void Hold(Button button, Action down, Action up)
    {
        button.OnDown.AddListener(down);
        button.OnUp.AddListener(up);
    }

    private static void PlayBite(PlayerWolf wolf)
    {
        var bites = SoundPlayer.Library.Bites;
        if (bites.Length > 0 && wolf.Voice != null) wolf.Voice.PlayOneShot(bites[wolf.Voice.Random.Next(bites.Length)], 0.8f);
    }
}
