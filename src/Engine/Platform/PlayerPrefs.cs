namespace Howlwood.Engine;

/// <summary>The persistent key-value store of integers and strings. Every write is durable by the end of its frame.</summary>
public static class PlayerPrefs
{
    private static IPrefsStore S => EngineHost.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes everything to storage now.</summary>
    public static void Save() => S.Save();
}
