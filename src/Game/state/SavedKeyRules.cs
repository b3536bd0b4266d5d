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
        new(SaveKeys.TotalLevelsUnlock, PrefsKind.Int, 1, StoryLevel.Last, Clamp: true),
        new(SaveKeys.TotalStars, PrefsKind.Int, 0, int.MaxValue, Clamp: true),
        new(SaveKeys.TotalEarnedCoins, PrefsKind.Int, 0, int.MaxValue, Clamp: true),
        // The switches are stored inverted, and any value other than 0 means off.
        new(SaveKeys.IsSoundOn, PrefsKind.Int),
        new(SaveKeys.IsMusicOn, PrefsKind.Int),
        new(SaveKeys.SelectedDragon, PrefsKind.Int, 0, LastWolfIndex),
        new(SaveKeys.BoughtWolf(2), PrefsKind.Int, 0, 1),
        new(SaveKeys.BoughtWolf(3), PrefsKind.Int, 0, 1),
        new(SaveKeys.BoughtWolf(4), PrefsKind.Int, 0, 1),
        new(SaveKeys.FreeMood, PrefsKind.Int, 0, 1),
        new(SaveKeys.LevelNo, PrefsKind.Int, 1, StoryLevel.Last),
        new(SaveKeys.PrevLevel, PrefsKind.Int, 1, StoryLevel.Last),
        new(SaveKeys.RateUs, PrefsKind.Int, 0, 1),
        new(SaveKeys.Level1Water, PrefsKind.Int, 0, 1),
        new(SaveKeys.SceneToLoad, PrefsKind.String),
        .. Enumerable.Range(1, StoryLevel.Last).Select(level => new PrefsRule(SaveKeys.LevelStars(level), PrefsKind.Int, 0, StarsPerLevel, Clamp: true)),
    ];
}
