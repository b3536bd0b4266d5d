namespace Howlwood.Game;

/// <summary>
/// What the back key (Escape unless the player rebound it, the gamepad's Back) does in a scene, at any time scale. An open panel, popup or
/// advert takes the press first and closes; the scene's action runs only when nothing is open.
/// </summary>
public abstract class BackKeyHandler : Behaviour
{
    // Lets the scene's adverts settle before the banner is asked about.
    private const float BannerCheckDelay = 0.1f;

    protected override void Start() => Invoke(ShowingBannerStatus, BannerCheckDelay);

    /// <summary>Where the scene's banner would be shown or hidden; this build shows no banners.</summary>
    public void ShowingBannerStatus()
    {
    }

    protected override void Update()
    {
        if (EngineHost.Current.Ui.BackPressed) OnBack();
    }

    /// <summary>Runs once each time the back key goes down with nothing open.</summary>
    protected abstract void OnBack();
}
