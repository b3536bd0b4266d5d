using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What <see cref="GamePlayHud.Build"/> made: the HUD component and the objects the level's components need.</summary>
public sealed class GamePlayHudParts
{
    /// <summary>The screen-space canvas of the HUD; it carries <see cref="Pause"/>.</summary>
    public Canvas Canvas { get; init; }

    /// <summary>The HUD component, its panels and buttons already bound.</summary>
    public Pause Pause { get; init; }

    /// <summary>
    /// The on-screen controls layer (joystick, action buttons), empty: the wolf's controls go in here, and it is
    /// what <see cref="LevelHandler_.playerControlls"/> switches off during cutscenes.
    /// </summary>
    public GameObject Controls { get; init; }

    /// <summary>The always-visible layer (bars, counters, the pause button), drawn under <see cref="Controls"/> and the panels.</summary>
    public RectTransform Status { get; init; }

    public GameObject ObjectivePanel { get; init; }
    public Text ObjectiveText { get; init; }
    public GameObject PausePanel { get; init; }
    public GameObject GameOverPanel { get; init; }
    public GameObject LevelCompletePanel { get; init; }
    public GameObject RateUsPanel { get; init; }

    /// <summary>The star counter on the level-complete panel.</summary>
    public Text StarCounter { get; init; }

    /// <summary>The kill and meal counters and the objective tracker.</summary>
    public LevelProgressCounters Counters { get; init; }

    /// <summary>The health bar, named "HealthBar", running 0..1.</summary>
    public Slider HealthBar { get; init; }

    /// <summary>The stamina bar, minimum 0.</summary>
    public Slider StaminaBar { get; init; }

    /// <summary>The thirst bar; the animator of its second child's first child switches its warning pulse.</summary>
    public Slider ThirstBar { get; init; }

    /// <summary>The thirst bar's label beside it.</summary>
    public Text ThirstText { get; init; }

    /// <summary>The empty top-right box where the minimap goes; the objective tracker sits under it.</summary>
    public RectTransform MinimapArea { get; init; }

    /// <summary>The quality buttons, low, medium, high.</summary>
    public Button[] QualityButtons { get; init; }

    public GameObject HurtFlash { get; init; }

    /// <summary>The message shown when a locked action button is touched.</summary>
    public GameObject LockedMessage { get; init; }

    /// <summary>
    /// Locks <paramref name="button"/> (action button 0 or 1) until progress frees it: a padlock overlay becomes
    /// its first child, named "LockedFireBtns <paramref name="index"/>", and shows why when touched.
    /// </summary>
    public void LockActionButton(int index, Button button) => GamePlayHud.LockActionButton(this, index, button);
}
