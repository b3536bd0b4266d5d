namespace Howlwood.Game;

/// <summary>
/// What each key the game saves may hold. The store checks every saved row against these when it opens, so a
/// hand-edited or damaged value is dropped or pulled into range on its own instead of reaching the game: a
/// star count of 2 147 483 647 on a level button would loop for ever, a selected wolf of 7 would dress no wolf.
/// </summary>
public static class SavedKeyRules
{
    private const int LastWolfIndex = 3;
    private const int StarsPerLevel = 3;

    public static readonly IReadOnlyList<PrefsRule> All =
    [
        new("TotalLevelsUnlock", PrefsKind.Int, 1, StoryLevel.Last, Clamp: true),
        new("TotalStars", PrefsKind.Int, 0, int.MaxValue, Clamp: true),
        new("TotalEarnedCoins", PrefsKind.Int, 0, int.MaxValue, Clamp: true),
        // The switches are stored inverted, and any value other than 0 means off.
        new("IsSoundOn", PrefsKind.Int),
        new("IsMusicOn", PrefsKind.Int),
        new("SelectedDragon", PrefsKind.Int, 0, LastWolfIndex),
        new("Player_2", PrefsKind.Int, 0, 1),
        new("Player_3", PrefsKind.Int, 0, 1),
        new("Player_4", PrefsKind.Int, 0, 1),
        new("FreeMood", PrefsKind.Int, 0, 1),
        new("LevelNo", PrefsKind.Int, 1, StoryLevel.Last),
        new("PrevLevel", PrefsKind.Int, 1, StoryLevel.Last),
        new("RateUs_", PrefsKind.Int, 0, 1),
        new("Water_For_Lvl_1", PrefsKind.Int, 0, 1),
        new(KeltoApplication.SceneToLoadKey, PrefsKind.String),
        .. Enumerable.Range(1, StoryLevel.Last).Select(level => new PrefsRule(level + "_Star_", PrefsKind.Int, 0, StarsPerLevel, Clamp: true)),
    ];
}
