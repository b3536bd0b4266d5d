namespace Howlwood.Game;

/// <summary>The loading screen between scenes: loads the scene that <see cref="KeltoApplication.LoadLevel"/> asked for.</summary>
public class KeltoInGameLoading : Behaviour
{
    protected override void Start()
    {
        string next = PlayerPrefs.GetString(SaveKeys.SceneToLoad);
        if (next.Length == 0)
        {
            Debug.LogWarning($"Nothing to load: no scene was asked for under \"{SaveKeys.SceneToLoad}\".");
            return;
        }
        SceneManager.LoadScene(next);
    }
}
