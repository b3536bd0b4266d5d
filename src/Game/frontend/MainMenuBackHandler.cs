namespace Howlwood.Game;

/// <summary>Back from the main menu quits the game.</summary>
public class MainMenuBackHandler : BackKeyHandler
{
    public bool ShowBannerInThisScene = false;

    protected override void OnBack()
    {
        Debug.Log("mainmenu Back");
        Application.Quit();
        Debug.Log("mainmenu Back 2");
    }
}
