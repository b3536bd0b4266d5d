namespace Howlwood.Game;

/// <summary>The main menu's operations.</summary>
public class MainMenuHandler : Behaviour
{
    public void LoadAdsTestSceneWithLoadingScreen() => KeltoApplication.LoadLevel("AdsTestScene");
}
