namespace Howlwood.Game;

/// <summary>Scene changes that pass through the loading screen.</summary>
public static class KeltoApplication
{
    /// <summary>Shows the loading screen, which then loads <paramref name="name"/>.</summary>
    public static void LoadLevel(string name)
    {
        PlayerPrefs.SetString(SaveKeys.SceneToLoad, name);
        SceneManager.LoadScene("KeltoInGameLoading");
    }
}
