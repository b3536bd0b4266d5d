/*
 * Assembles the gameplay canvas in two passes: the layers and panels are built first, with their
 * buttons bound to methods of one shared Pause, and then the finished objects are written into
 * that Pause's fields so it can show and fill them. The parts are returned for the scene builder
 * to connect to the wolf, the minimap and the level flow. LockActionButton belongs to a later
 * step, since it needs both these parts and the action buttons made from them.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Builds the gameplay scene's HUD and panels on their own canvas and binds every button to the <see cref="Pause"/>
/// it carries: the vitals bars, counters, tracker and pause button, the objective, pause, game-over,
/// level-complete and rate panels, the quality buttons, the hurt flash and the locked-button message, and the pause
/// that the window's losing focus opens.
/// </summary>
public static class GamePlayHud
{
    /// <summary>Builds the HUD canvas with every panel hidden; the <see cref="Pause"/> on it starts with the scene.</summary>
    /// <param name="freeMode">The free-mode scene: its retry buttons reload the free-mode scene.</param>
    public static GamePlayHudParts Build(bool freeMode = false)
    {
        var root = new GameObject("GamePlayHud");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        root.AddComponent<RectTransform>().Stretch();
        // Added before any panel, because the builders below bind their buttons to this instance;
        // its own panel fields are filled further down, once the panels exist.
        var pause = root.AddComponent<Pause>();

        // Sibling order is draw order: the view's layers first, the panels on top.
        var status = HudTheme.Layer("Status", root.Transform);
        // Left empty here and passed out as Controls. Its active state is also the signal
        // CinemaHud reads, so switching this layer off takes the Status layer off the screen too.
        var controls = HudTheme.Layer("PlayerControlls", root.Transform);
        var readouts = HudStatus.Build(status, pause);
        // Needs the pause button, so it can only be wired after the readouts are built.
        var focus = root.AddComponent<PauseOnFocusLoss>();
        (focus.Pause, focus.PauseButton) = (pause, readouts.PauseButton);
        var cinema = root.AddComponent<CinemaHud>();
        cinema.Controls = controls.GameObject;
        cinema.Status = status.GameObject;
        root.AddComponent<RunToggleLook>();
        // The flash and the locked message come after the view's layers and before the panels, so
        // they cover the readouts but an open panel covers them.
        var hurt = BuildHurtFlash(root.Transform);
        var locked = BuildLockedMessage(root.Transform);

        // The action and its name are chosen by the same test, so the button's name always matches
        // the method it runs. The pause panel makes its own choice, since its level retry is
        // RetryOn_Pause.
        Action retry = freeMode ? pause.RetryOn_FreeMood : pause.Retry;
        string retryName = freeMode ? nameof(Pause.RetryOn_FreeMood) : nameof(Pause.Retry);
        var (objective, objectiveText) = BuildObjective(root.Transform, pause);
        // Drawn over the pause panel it opens from; the button finds it once both are built.
        GameObject controlsPopup = null;
        // The lambda captures the variable, not its present null, so a press sees the popup
        // assigned on the next line. Building the popup first would put it under the pause panel
        // in draw order.
        var (pausePanel, quality) = BuildPausePanel(root.Transform, pause, freeMode, () => SceneObject.Show(controlsPopup, true));
        controlsPopup = BuildControlsPopup(root.Transform);
        var gameOver = BuildGameOver(root.Transform, pause, retryName, retry);
        var (complete, stars) = BuildLevelComplete(root.Transform, pause);
        var rate = BuildRatePrompt(root.Transform, pause);

        pause.gameOver = gameOver;
        pause.gameComplete = complete;
        pause.pausePanel = pausePanel;
        pause.objectivePanel = objective;
        pause.objectiveTxt = objectiveText;
        pause.bloodSplashImage = hurt;
        pause.rateUsPanel = rate;
        // Array order matters: element 0 is Low, 1 Medium and 2 High, the same indices the buttons
        // pass to QualityChangeClick.
        pause.qualityChange = quality.Select(b => b.GameObject).ToArray();
        pause.qualityChangeImg = HudIcons.QualityLooks;
        pause.rewardTxt = stars;
        // Two empty slots, one for each lockable attack; LockActionButton fills them after the
        // action buttons have been built.
        pause.fireBtnsEnable = new GameObject[2];
        pause.disableFireTxt = locked;

        return new GamePlayHudParts
        {
            Canvas = canvas,
            Pause = pause,
            Controls = controls.GameObject,
            Status = status,
            ObjectivePanel = objective,
            ObjectiveText = objectiveText,
            PausePanel = pausePanel,
            GameOverPanel = gameOver,
            LevelCompletePanel = complete,
            RateUsPanel = rate,
            StarCounter = stars,
            Counters = readouts.Counters,
            HealthBar = readouts.Health,
            StaminaBar = readouts.Stamina,
            ThirstBar = readouts.Thirst,
            ThirstText = readouts.ThirstText,
            MinimapArea = readouts.MinimapArea,
            QualityButtons = quality,
            HurtFlash = hurt,
            LockedMessage = locked,
        };
    }

    /// <summary>
    /// Covers an action button with a padlock that takes its touches and its key, and reports the
    /// index to Pause. Call it after Build, with index 0 or 1, as fireBtnsEnable has two slots. A
    /// button with a BoundKey shares its action, so the lock follows a changed binding; otherwise
    /// the current key is copied once. The overlay ends up as first child: from A, B, overlay,
    /// moving A and then B to the end leaves overlay, A, B.
    /// </summary>
    internal static void LockActionButton(GamePlayHudParts hud, int index, Button button)
    {
        var t = button.Transform;
        // Parented to the button itself, so it stretches over the button's whole area and moves
        // and hides with it.
        var overlay = new GameObject($"{nameof(Pause.LockedFireBtns)} {index}", t);
        overlay.AddComponent<RectTransform>().Stretch();
        var padlock = overlay.AddComponent<Image>();
        padlock.Sprite = HudIcons.Padlock;
        var touch = overlay.AddComponent<Button>();
        touch.TargetGraphic = padlock;
        // The action's own key, while locked, tells the player why nothing happens.
        if (button.GetComponent<BoundKey>() is { } bound) BoundKey.Attach(touch, bound.Action, withPad: false);
        else touch.Key = button.Key;
        touch.ShowKeyHint = false;
        touch.OnClick.AddListener(() => hud.Pause.LockedFireBtns(index));
        // The unlock removes the first child, so the overlay goes first; the others keep their order.
        foreach (var child in t.Children.Where(c => c != overlay.Transform).ToArray()) child.SetAsLastSibling();
        // Only the button beneath is disabled; the overlay's own Button stays live, so a touch
        // still brings an answer.
        button.Interactable = false;
        // Pause gets the button's object rather than the overlay, and finds the overlay from it as
        // the first child.
        hud.Pause.fireBtnsEnable[index] = button.GameObject;
    }

    /// <summary>
    /// A full-screen vignette that starts hidden. It takes no raycasts, so the controls beneath it
    /// still receive touches while it shows.
    /// </summary>
    private static GameObject BuildHurtFlash(Transform root)
    {
        var flash = HudTheme.Box("BloodSplash", root, Color.White);
        flash.Sprite = HudIcons.HurtVignette;
        flash.RaycastTarget = false;
        flash.RectTransform.Stretch();
        flash.GameObject.SetActive(false);
        return flash.GameObject;
    }

    /// <summary>
    /// A hidden pill with no wording of its own yet. Its Text sits on the same object as its
    /// background, so Pause can reach both through the one GameObject in disableFireTxt.
    /// </summary>
    private static GameObject BuildLockedMessage(Transform root)
    {
        var pill = HudTheme.Box("DisableFireTxt", root, HudTheme.Chip, 24, shadow: true);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(560, 56));
        pill.GameObject.AddComponent<Text>();
        var text = pill.GetComponent<Text>();
        text.FontSize = 26;
        text.Color = HudTheme.Title;
        text.Bold = true;
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>
    /// Returns the panel with its text empty, for Pause to fill through objectiveTxt.
    /// </summary>
    private static (GameObject, Text) BuildObjective(Transform root, Pause pause)
    {
        var (panel, card) = HudTheme.Modal("ObjectivePanel", root, "Objective", new Vector2(640, 330));
        var text = HudTheme.Label("ObjectiveTxt", card.Transform, "", 30, HudTheme.Body);
        text.RectTransform.Stretch(40, 96, 40, 110);
        var letsGo = HudTheme.ButtonRow(card, 30,
            new HudButton(nameof(Pause.MyObjective_Off), "Let's Go", pause.MyObjective_Off, KeyCode.Enter, GamepadButton.A, Primary: true));
        // The back key does the same as Let's Go, so either way of closing the panel goes through
        // MyObjective_Off.
        BackPresses(panel, letsGo[0]);
        return (panel, text);
    }

    /// <summary>
    /// Builds three rows of buttons, at heights 200, 104 and 30 on the card. The quality buttons
    /// are returned as well, because Pause needs them by index; showControls comes in as a delegate
    /// because the popup it opens does not exist yet.
    /// </summary>
    private static (GameObject, Button[]) BuildPausePanel(Transform root, Pause pause, bool freeMode, Action showControls)
    {
        var (panel, card) = HudTheme.Modal("PausePanel", root, "Paused", new Vector2(620, 400));
        var qualityLabel = HudTheme.Label("QualityLabel", card.Transform, "Graphics", 24, HudTheme.Title);
        qualityLabel.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(560, 30), new Vector2(0, 104));
        var quality = HudTheme.ButtonRow(card, 200,
            QualityButton(pause, 0, "Low", KeyCode.Alpha1),
            QualityButton(pause, 1, "Medium", KeyCode.Alpha2),
            QualityButton(pause, 2, "High", KeyCode.Alpha3));
        foreach (var b in quality) b.TargetGraphic.Color = Color.White;
        var resume = HudTheme.ButtonRow(card, 104,
            new HudButton(nameof(Pause.Resume), "Resume", pause.Resume, KeyCode.Enter, GamepadButton.A, Primary: true));
        // Back resumes play through the same Resume call as the button, rather than just hiding
        // the panel.
        BackPresses(panel, resume[0]);
        HudTheme.ButtonRow(card, 30,
            freeMode
                ? new HudButton(nameof(Pause.RetryOn_FreeMood), "Retry", pause.RetryOn_FreeMood, KeyCode.T)
                : new HudButton(nameof(Pause.RetryOn_Pause), "Retry", pause.RetryOn_Pause, KeyCode.T),
            new HudButton(nameof(Pause.Home), "Home", pause.Home, KeyCode.H),
            new HudButton(ShowControls, "Controls", showControls, KeyCode.O));
        return (panel, quality);
    }

    /// <summary>The pause panel's button that opens the Controls page over it.</summary>
    public const string ShowControls = "ShowControlsPopup";

    // The settings' Controls page on its own, over the pause panel, so keys can be changed without leaving the level.
    private static GameObject BuildControlsPopup(Transform root)
    {
        // The popup is a modal of its own with its own back control, so closing it hides this page
        // only and leaves the pause panel open underneath.
        var (popup, card) = HudTheme.Modal("ControlsPopup", root, "Controls", ControlsPageBuilder.Size);
        ControlsPageBuilder.Build(card.Transform, 96).GameObject.SetActive(true);
        var size = new Vector2(200, 56);
        // No keyboard key is bound to Close directly; it answers to a click, the pad's B and the
        // back key set below.
        var close = HudTheme.Button(card.Transform,
            new HudButton(HideControls, "Close", () => SceneObject.Show(popup, false), KeyCode.None, GamepadButton.B, Primary: true), size);
        close.GetComponent<RectTransform>().Place(new Vector2(0.5f, 1f), size, new Vector2(0, -24));
        BackPresses(popup, close);
        return popup;
    }

    /// <summary>The Controls popup's close button.</summary>
    public const string HideControls = "HideControlsPopup";

    /// <summary>
    /// The index goes into both the name and the call, so High becomes "QualityChangeClick 2" and
    /// runs QualityChangeClick(2).
    /// </summary>
    private static HudButton QualityButton(Pause pause, int index, string caption, KeyCode key)
        => new($"{nameof(Pause.QualityChangeClick)} {index}", caption, () => pause.QualityChangeClick(index), key);

    /// <summary>
    /// The retry arrives from Build as a matching name and action, which lets one panel serve both
    /// the levels and free mode.
    /// </summary>
    private static GameObject BuildGameOver(Transform root, Pause pause, string retryName, Action retry)
    {
        var (panel, card) = HudTheme.Modal("GameOver", root, "Game Over", new Vector2(600, 300));
        var line = HudTheme.Label("Line", card.Transform, "The jungle won this time.", 28, HudTheme.Body);
        line.RectTransform.Stretch(40, 96, 40, 110);
        var buttons = HudTheme.ButtonRow(card, 30,
            new HudButton(retryName, "Retry", retry, KeyCode.Enter, GamepadButton.A, Primary: true),
            new HudButton(nameof(Pause.Home), "Home", pause.Home, KeyCode.H));
        // The results cannot be closed back into the level: the back key leaves it.
        BackPresses(panel, buttons[1]);
        return panel;
    }

    /// <summary>
    /// Returns the balance text along with the panel; it is empty until Pause writes to it through
    /// rewardTxt.
    /// </summary>
    private static (GameObject, Text) BuildLevelComplete(Transform root, Pause pause)
    {
        var (panel, card) = HudTheme.Modal("GameComplete", root, "Level Complete", new Vector2(660, 330));
        var star = HudTheme.Box("Star", card.Transform, Color.White);
        star.Sprite = MenuIcons.GoldStar();
        star.RaycastTarget = false;
        // The star and the balance sit as one group about the middle for a five-digit balance.
        star.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(76, 76), new Vector2(-80, 96));
        var stars = HudTheme.Label("RewardTxt", card.Transform, "", 56, HudTheme.Title, bold: true, TextAnchor.MiddleLeft);
        stars.Shadow = true;
        // Left-aligned so the number starts beside the star whatever its length: the star spans
        // -118 to -42 across the card's middle, and this box -46 to 214.
        stars.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(260, 76), new Vector2(84, 96));
        // The amount is literal text, so a change to the reward has to be made in this string as
        // well.
        var reward = HudTheme.Label("RewardLine", card.Transform, "+2000 stars for the hunt", 24, HudTheme.Muted);
        reward.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(560, 32), new Vector2(0, 178));
        // Placed by itself in the card's corner and kept out of the row below, so it does not
        // shift the indices of that row's buttons.
        var rate = HudTheme.Button(card.Transform,
            new HudButton(nameof(Pause.RateUsPanel), "Rate", pause.RateUsPanel, KeyCode.U), new Vector2(108, 44));
        rate.GetComponent<RectTransform>().Place(new Vector2(1, 0), new Vector2(108, 44), new Vector2(-20, 22));
        var buttons = HudTheme.ButtonRow(card, 30,
            new HudButton(nameof(Pause.Retry_OnComplet), "Replay", pause.Retry_OnComplet, KeyCode.T),
            new HudButton(nameof(Pause.Home), "Home", pause.Home, KeyCode.H),
            new HudButton(nameof(Pause.NextLevel), "Next Level", pause.NextLevel, KeyCode.Enter, GamepadButton.A, Primary: true));
        // Index 1 is Home, from the order of the row above; reordering those buttons would change
        // what the back key does here.
        BackPresses(panel, buttons[1]);
        return (panel, stars);
    }

    /// <summary>
    /// Asks for a rating with Later and Rate. Enter and the pad's A choose Rate.
    /// </summary>
    private static GameObject BuildRatePrompt(Transform root, Pause pause)
    {
        var (panel, card) = HudTheme.Modal("RateUsPanel", root, "Enjoying The Hunt?", new Vector2(600, 300));
        var line = HudTheme.Label("Line", card.Transform, "Rate the game on the store.", 28, HudTheme.Body);
        line.RectTransform.Stretch(40, 96, 40, 110);
        var buttons = HudTheme.ButtonRow(card, 30,
            new HudButton(nameof(Pause.RateUsPanel_Off), "Later", pause.RateUsPanel_Off, KeyCode.N),
            new HudButton(nameof(Pause.GoTorateUS_OnComplete), "Rate", pause.GoTorateUS_OnComplete, KeyCode.Enter, GamepadButton.A, Primary: true));
        // Back counts as Later, so dismissing the prompt does not run the rating action.
        BackPresses(panel, buttons[0]);
        return panel;
    }

    /// <summary>
    /// Names the button that the back key presses for a panel. The panel must carry a Modal, as
    /// those made by HudTheme.Modal do here; without one this throws. A panel has one back control,
    /// so a second call replaces the first.
    /// </summary>
    private static void BackPresses(GameObject panel, Button button) => panel.GetComponent<Modal>().BackControl = button;
}
