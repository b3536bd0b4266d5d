namespace Howlwood.Game;

/// <summary>Scene changes that pass through the loading screen.</summary>
public static class KeltoApplication
{
    internal const string SceneToLoadKey = "KeltoSceneToLoadName";

    /// <summary>Shows the loading screen, which then loads <paramref name="name"/>.</summary>
    public static void LoadLevel(string name)
    {
        PlayerPrefs.SetString(SceneToLoadKey, name);
        SceneManager.LoadScene("KeltoInGameLoading");
    }
}
