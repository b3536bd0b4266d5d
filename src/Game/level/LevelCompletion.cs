namespace Howlwood.Game;

/// <summary>
/// What completing a story level earns: <see cref="Reward"/> stars, and the next level when the newest open one
/// was completed. It is paid once per load of the gameplay scene, however often the level-complete sequence is
/// started and whatever the panels do to the time scale afterwards.
/// </summary>
public static class LevelCompletion
{
    public const int Reward = 2000;

    private const string LevelsKey = "TotalLevelsUnlock";

    // The load already paid for: the host (tests run several) and its scene at the time.
    private static (EngineHost Host, Scene Scene) s_paid;

    /// <summary>True once this load of the scene has been paid for.</summary>
    public static bool IsPaid => s_paid == ThisLoad;

    /// <summary>
    /// Pays for completing <paramref name="level"/>: the stars (saved at once), "PrevLevel", and, when it was the
    /// newest open level, the next one selected and unlocked (up to the last). A replay unlocks nothing. Returns
    /// false, paying nothing, when this load has been paid for already.
    /// </summary>
    public static bool CompleteLevel(int level)
    {
        if (IsPaid) return false;
        s_paid = ThisLoad;
        Constant.SetTotalStars(Reward);
        PlayerPrefs.SetInt("PrevLevel", level);
        int unlocked = PlayerPrefs.GetInt(LevelsKey, 0);
        if (unlocked != level) return true;
        LevelController.SelectedLevel = unlocked + 1;
        if (unlocked + 1 <= StoryLevel.Last) PlayerPrefs.SetInt(LevelsKey, unlocked + 1);
        return true;
    }

    private static (EngineHost, Scene) ThisLoad => (EngineHost.Current, SceneManager.GetActiveScene());
}
