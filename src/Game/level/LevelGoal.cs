namespace Howlwood.Game;

/// <summary>What a story level asks for: a number of hunted kills or of meals (see <see cref="StoryLevel.Goal"/>).</summary>
public readonly record struct LevelGoal(bool CountsMeals, int Target)
{
    /// <summary>The counter this goal watches.</summary>
    public int Progress => CountsMeals ? LevelHandler_.totalEatedAnimals : LevelHandler_.totalKilledAnimals;
}
