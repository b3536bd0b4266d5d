using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What <see cref="PlayerControlsBuilder.Build"/> made: the panels and the buttons the scene may lock or test.</summary>
public sealed class PlayerControls
{
    /// <summary>The joystick and every action button; the roar and the rest panel hide it.</summary>
    public GameObject ControlsPanel { get; init; }

    /// <summary>Sleep and stand up, shown while the wolf sits.</summary>
    public GameObject SitPanel { get; init; }

    public DragArea Joystick { get; init; }
    public Button Run { get; init; }
    public Button Jump { get; init; }
    public Button Bite { get; init; }
    public Button JumpAttack { get; init; }
    public Button JumpPickAttack { get; init; }
    public Button Roar { get; init; }
    public Button Sit { get; init; }
    public Button Sleep { get; init; }
    public Button Stand { get; init; }
    public Button Eat { get; init; }
    public Button Drink { get; init; }
    public Button PickUp { get; init; }
    public Button PutDown { get; init; }

    /// <summary>The thirst bar's component, on the HUD's thirst bar.</summary>
    public DrinkWaterBAr Thirst { get; init; }
}
