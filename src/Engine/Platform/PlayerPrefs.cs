namespace Howlwood.Engine;

/// <summary>The persistent key-value store of integers and strings. Every write is durable by the end of its frame.</summary>
public static class PlayerPrefs
{
    private static IPrefsStore S => EngineHost.Current.Prefs;

    /// <inheritdoc cref="IPrefsStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    /// <inheritdoc cref="IPrefsStore.SetInt"/>
    public static void SetInt(string key, int value) => S.SetInt(key, value);

    /// <inheritdoc cref="IPrefsStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    /// <inheritdoc cref="IPrefsStore.SetString"/>
    public static void SetString(string key, string value) => S.SetString(key, value);

    /// <inheritdoc cref="IPrefsStore.HasKey"/>
    public static bool HasKey(string key) => S.HasKey(key);

    /// <inheritdoc cref="IPrefsStore.DeleteKey"/>
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// <inheritdoc cref="IPrefsStore.DeleteAll"/>
    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Why progress is not being saved, in the player's words, or null while it is.</summary>
    public static string SaveProblem => S.SaveProblem;

    /// <summary>
    /// Writes everything to storage: at once before the first frame, else with the commit that ends the frame.
    /// The host commits each frame's writes together (and what is written between frames with the next
    /// frame's), so a save asked for halfway through must not commit half a frame: a kill right after it
    /// would keep a level's stars without the unlock that the same frame wrote.
    /// </summary>
    public static void Save()
    {
        var host = EngineHost.Current;
        if (host.Time.FrameCount == 0) host.Prefs.Save();
    }
}
