namespace Howlwood.Game;

/// <summary>
/// One row of the story: what a level asks for and gives, as the rules, the HUD and the level flow read it.
/// Where the level lies in the jungle (its start, herds and rescue) is the world's business, one row per level
/// in the world's level table.
/// </summary>
/// <param name="Number">The level's number, 1-based; 0 for free mode's row.</param>
/// <param name="Goal">What completes the level, or null for a level without a goal.</param>
/// <param name="Objective">The objective shown as the level starts, or null when its cutscene's ending gives it.</param>
/// <param name="Friends">How many friend wolves run with the wolf (0 sends all away), or null to leave the scene's.</param>
/// <param name="CutsceneSlot">The level's cutscene (0..4), or null for a level without one.</param>
/// <param name="OpeningWait">Seconds from the cutscene's container waking to its film, when the film opens the level.</param>
/// <param name="MarksAnimals">Whether the minimap marks the hunted animals.</param>
/// <param name="PlaysMusic">Whether the in-game music starts with the level.</param>
/// <param name="Reward">Stars a completion pays, replays included.</param>
public sealed record StoryLevel(
    int Number,
    LevelGoal? Goal,
    string Objective,
    int? Friends,
    int? CutsceneSlot,
    float? OpeningWait,
    bool MarksAnimals,
    bool PlaysMusic = true,
    int Reward = 2000)
{
    /// <summary>
    /// The ten story levels, index = number − 1. Level 1 asks for two kills before its home delivery; the eating
    /// levels mark their animals on the minimap; the rescue levels open with a film of a cornered friend.
    /// A new level is one more row here and one more in the world's level table.
    /// </summary>
    public static readonly StoryLevel[] All =
    [
        // number, goal, objective at the start, friends, cutscene slot, opening wait, minimap markers
        new(1, Kills(2), "Find And Drink The Water", null, 0, null, false),
        new(2, Meals(3), "Go With Your Friend, Kill Any 3 Animals And Eat Them", 1, null, null, true, PlaysMusic: false),
        new(3, Kills(4), null, 1, 1, 1f, false),
        new(4, Meals(5), "Go With Your Friends, Kill Any 5 Animals And Eat Them", 2, null, null, true),
        new(5, Kills(4), null, 2, 2, 0.5f, false),
        new(6, Meals(6), "Go With Your Friends, Kill Any 6 Animals And Eat Them", 3, null, null, true),
        new(7, Kills(5), null, 3, 3, 0.5f, false),
        new(8, Meals(7), "Go With Your Friends, Kill Any 7 Animals And Eat Them", 4, null, null, true),
        new(9, Kills(6), null, 0, 4, 0.5f, false),
        new(10, null, "Enjoy The Real Fun Of The Wolf..! ;) ", 4, null, null, true),
    ];

    /// <summary>Free mode: the whole jungle and the whole pack, without a goal.</summary>
    public static readonly StoryLevel FreeMode = new(0, null, "Find And Kill All Animals In The Jungle", 4, null, null, false);

    private static LevelGoal Kills(int target) => new(CountsMeals: false, target);

    private static LevelGoal Meals(int target) => new(CountsMeals: true, target);

    /// <summary>The number of the last story level.</summary>
    public static int Last => All.Length;

    /// <summary>The gameplay scene was entered from the free-mode button.</summary>
    public static bool IsFreeMode => PlayerPrefs.GetInt(SaveKeys.FreeMood, 0) == 1;

    /// <summary>Whether <paramref name="level"/> names a story level.</summary>
    public static bool Exists(int level) => level >= 1 && level <= Last;

    /// <summary>The row of story level <paramref name="level"/>, or null when there is no such level.</summary>
    public static StoryLevel For(int level) => Exists(level) ? All[level - 1] : null;

    /// <summary>The story level whose cutscene is <paramref name="slot"/>.</summary>
    public static StoryLevel WithCutscene(int slot) => All.First(level => level.CutsceneSlot == slot);

    /// <summary>How many cutscene slots the story has.</summary>
    public static int CutsceneCount => All.Count(level => level.CutsceneSlot != null);

    /// <summary>The level a completion opens, or null after the last one.</summary>
    public int? Unlocks => Exists(Number + 1) ? Number + 1 : null;
}
