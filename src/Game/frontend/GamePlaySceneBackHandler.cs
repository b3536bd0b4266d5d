namespace Howlwood.Game;

/// <summary>Back from a level returns to <see cref="BackSceneName"/>.</summary>
public class GamePlaySceneBackHandler : BackKeyHandler
{
    public string BackSceneName = "LevelSelection";
    public bool ShowBannerInThisScene = false;

    protected override void OnBack()
    {
        Debug.Log("GamePlay Back");
        SceneManager.LoadScene(BackSceneName);
        Debug.Log("GamePlay Back 2");
    }
}
