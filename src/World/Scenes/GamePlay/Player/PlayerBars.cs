using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What <see cref="PlayerBarsBuilder.Build"/> made: the wolf's three bars.</summary>
public sealed class PlayerBars
{
    /// <summary>Named "HealthBar", 0 to 1.</summary>
    public Slider Health { get; init; }

    public Slider Stamina { get; init; }

    /// <summary>The thirst bar's component; its slider is <see cref="DrinkWaterBAr.Hunger_Thurst"/>.</summary>
    public DrinkWaterBAr Thirst { get; init; }
}
