namespace Howlwood.Game;

/// <summary>
/// What completing a level earns, from its row of the story: its reward in stars, and the next level when the
/// newest open one was completed. It is paid once per load of the gameplay scene, however often the
/// level-complete sequence is started and whatever the panels do to the time scale afterwards.
/// </summary>
public static class LevelCompletion
{
    // The load already paid for: the host (tests run several) and its scene at the time.
    private static (EngineHost Host, Scene Scene) s_paid;

    /// <summary>True once this load of the scene has been paid for.</summary>
    public static bool IsPaid => s_paid == ThisLoad;

    /// <summary>
    /// Pays for completing <paramref name="level"/>: the stars (saved at once), "PrevLevel", and, when it was the
    /// newest open level, the next one selected and unlocked (none after the last). A replay unlocks nothing; free
    /// mode pays what its own row says. Returns false, paying nothing, when this load has been paid for already.
    /// </summary>
    public static bool CompleteLevel(int level)
    {
        if (IsPaid) return false;
        s_paid = ThisLoad;
        var row = StoryLevel.For(level) ?? StoryLevel.FreeMode;
        Constant.SetTotalStars(row.Reward);
        PlayerPrefs.SetInt(SaveKeys.PrevLevel, level);
        int unlocked = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 0);
        if (unlocked != level) return true;
        LevelController.SelectedLevel = unlocked + 1;
        if (row.Unlocks is { } next) PlayerPrefs.SetInt(SaveKeys.TotalLevelsUnlock, next);
        return true;
    }

    private static (EngineHost, Scene) ThisLoad => (EngineHost.Current, SceneManager.GetActiveScene());
}
