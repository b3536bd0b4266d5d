namespace Howlwood.Game;

/// <summary>The advert test scene's operations.</summary>
public class AdsTestSceneHandler : Behaviour
{
    public void BackButtonPressed() => KeltoApplication.LoadLevel("MainMenu");
}
