namespace Howlwood.Game;

/// <summary>The player's saved progress and switches, read straight from the preference store.</summary>
public static class Constant
{
    private const string SoundKey = "IsSoundOn";
    private const string MusicKey = "IsMusicOn";
    private const string LevelsKey = "TotalLevelsUnlock";
    private const string StarsKey = "TotalStars";
    private const int LevelCount = 20;

    // The switches are stored inverted: the key is absent or 0 while on, so a fresh install plays sound.
    public static bool IsSoundOn() => PlayerPrefs.GetInt(SoundKey, 0) == 0;

    public static bool IsMusicOn() => PlayerPrefs.GetInt(MusicKey, 0) == 0;

    private static void Initialize()
    {
        if (!PlayerPrefs.HasKey(LevelsKey)) PlayerPrefs.SetInt(LevelsKey, 1);
    }

    public static int GetTotalLevelsUnlock()
    {
        Initialize();
        return PlayerPrefs.GetInt(LevelsKey, 1);
    }

    /// <summary>Unlocks the next level, up to the last one.</summary>
    public static void SetTotalLevelsUnlock()
    {
        int next = GetTotalLevelsUnlock() + 1;
        if (next <= LevelCount) PlayerPrefs.SetInt(LevelsKey, next);
    }

    public static int GetTotalStars() => PlayerPrefs.GetInt(StarsKey, 0);

    /// <summary>Adds <paramref name="newCount"/> stars (negative to spend) and writes the store at once.</summary>
    public static void SetTotalStars(int newCount)
    {
        PlayerPrefs.SetInt(StarsKey, GetTotalStars() + newCount);
        PlayerPrefs.Save();
    }
}
