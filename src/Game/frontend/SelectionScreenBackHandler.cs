namespace Howlwood.Game;

/// <summary>Back from a selection screen returns to <see cref="BackSceneName"/>.</summary>
public class SelectionScreenBackHandler : BackKeyHandler
{
    public string BackSceneName = "MainMenu";
    public bool ShowBannerInThisScene = false;

    protected override void OnBack()
    {
        Debug.Log("selectionscene Back1 ");
        SceneManager.LoadScene(BackSceneName);
        Debug.Log("selectionscene Back 2");
    }
}
