namespace Howlwood.Game;

/// <summary>
/// What the back key does in a scene. It reads the key itself rather than through a control,
/// so it works whatever panel is showing and at any time scale.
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
        if (Input.GetKeyDown(KeyCode.Escape)) OnBack();
    }

    /// <summary>Runs once each time the back key goes down.</summary>
    protected abstract void OnBack();
}
