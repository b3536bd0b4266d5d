namespace Howlwood.Game;

/// <summary>
/// Every key the game keeps in the preference store, named once. Saved games depend on these exact
/// spellings, so a key is never renamed, only added.
/// </summary>
public static class SaveKeys
{
    /// <summary>Highest story level that may be started (levels 1..value are open).</summary>
    public const string TotalLevelsUnlock = "TotalLevelsUnlock";

    /// <summary>The star balance that buys wolves.</summary>
    public const string TotalStars = "TotalStars";

    /// <summary>Sound-effects switch, stored inverted: absent or 0 means on.</summary>
    public const string IsSoundOn = "IsSoundOn";

    /// <summary>Music switch, stored inverted like <see cref="IsSoundOn"/>.</summary>
    public const string IsMusicOn = "IsMusicOn";

    /// <summary>Zero-based index of the wolf chosen in the shop (0..3).</summary>
    public const string SelectedDragon = "SelectedDragon";

    /// <summary>1 while the gameplay scene plays free mode, 0 for a story level.</summary>
    public const string FreeMood = "FreeMood";

    /// <summary>The level last asked for by a level button or the next-level button (written, never read).</summary>
    public const string LevelNo = "LevelNo";

    /// <summary>The level last completed; the level-complete panel's retry plays it again.</summary>
    public const string PrevLevel = "PrevLevel";

    /// <summary>1 once the player followed the rate prompt.</summary>
    public const string RateUs = "RateUs_";

    /// <summary>1 once level 1's drinking goal is reached in this play of the level.</summary>
    public const string Level1Water = "Water_For_Lvl_1";

    /// <summary>The scene the loading scene is to load next.</summary>
    public const string SceneToLoad = "KeltoSceneToLoadName";

    /// <summary>The coin total kept by <see cref="Game.TotalEarnedCoins"/>.</summary>
    public const string TotalEarnedCoins = "TotalEarnedCoins";

    /// <summary>How fast the mouse and the right stick turn the camera, in hundredths of the normal speed.</summary>
    public const string MouseSensitivity = "MouseSensitivity";

    /// <summary>1 when pushing the mouse or the stick forward tilts the view down.</summary>
    public const string InvertMouseY = "InvertMouseY";

    /// <summary>The key the player gave <paramref name="action"/>, as a key name ("W", "LeftShift", "Space").</summary>
    public static string Binding(PlayerAction action) => "Bind_" + action;

    /// <summary>1 once wolf <paramref name="wolf"/> (2..4) has been bought.</summary>
    public static string BoughtWolf(int wolf) => "Player_" + wolf;

    /// <summary>How many stars <paramref name="level"/>'s button shows.</summary>
    public static string LevelStars(int level) => level + "_Star_";
}
