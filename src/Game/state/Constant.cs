namespace Howlwood.Game;

/// <summary>The player's saved progress and switches, read straight from the preference store.</summary>
public static class Constant
{
    // The switches are stored inverted: the key is absent or 0 while on, so a fresh install plays sound.
    public static bool IsSoundOn() => PlayerPrefs.GetInt(SaveKeys.IsSoundOn, 0) == 0;

    public static bool IsMusicOn() => PlayerPrefs.GetInt(SaveKeys.IsMusicOn, 0) == 0;

    private static void Initialize()
    {
        if (!PlayerPrefs.HasKey(SaveKeys.TotalLevelsUnlock)) PlayerPrefs.SetInt(SaveKeys.TotalLevelsUnlock, 1);
    }

    public static int GetTotalLevelsUnlock()
    {
        Initialize();
        return PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 1);
    }

    /// <summary>Unlocks the next level, up to the last story level.</summary>
    public static void SetTotalLevelsUnlock()
    {
        int next = GetTotalLevelsUnlock() + 1;
        if (next <= StoryLevel.Last) PlayerPrefs.SetInt(SaveKeys.TotalLevelsUnlock, next);
    }

    public static int GetTotalStars() => PlayerPrefs.GetInt(SaveKeys.TotalStars, 0);

    /// <summary>Adds <paramref name="newCount"/> stars (negative to spend) and writes the store at once.</summary>
    public static void SetTotalStars(int newCount)
    {
        PlayerPrefs.SetInt(SaveKeys.TotalStars, GetTotalStars() + newCount);
        PlayerPrefs.Save();
    }
}
