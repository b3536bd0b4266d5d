namespace Howlwood.Engine;

/// <summary>Where the preferences file lives when no command-line option says otherwise.</summary>
public static class PrefsLocation
{
    /// <summary>$XDG_DATA_HOME/howlwood/prefs.db, else ~/.local/share/howlwood/prefs.db (takes an env lookup func for testability).</summary>
    public static string DefaultPath(Func<string, string> getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        return Path.Combine(DataHome(getEnv), "howlwood", "prefs.db");
    }

    private static string DataHome(Func<string, string> getEnv)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;

        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }
}
