namespace Howlwood.Game;

/// <summary>What a story level asks for: a number of hunted kills or of meals.</summary>
public readonly record struct LevelGoal(bool CountsMeals, int Target)
{
    // Index = level − 1. Level 1 asks for two kills before its home delivery; level 10 has no goal.
    private static readonly LevelGoal?[] ByLevel =
    [
        new(false, 2), new(true, 3), new(false, 4), new(true, 5), new(false, 4),
        new(true, 6), new(false, 5), new(true, 7), new(false, 6), null,
    ];

    /// <summary>The goal of <paramref name="level"/>, or null for a level without one.</summary>
    public static LevelGoal? For(int level) => level >= 1 && level <= ByLevel.Length ? ByLevel[level - 1] : null;

    /// <summary>The counter this goal watches.</summary>
    public int Progress => CountsMeals ? LevelHandler_.totalEatedAnimals : LevelHandler_.totalKilledAnimals;
}
