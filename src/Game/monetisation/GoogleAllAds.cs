namespace Howlwood.Game;

/// <summary>
/// The game's advert service: one object that survives scene changes, keeps one banner, one
/// interstitial and one rewarded video, and shows an advert when it is ready or fetches a new one.
/// </summary>
public class GoogleAllAds : Behaviour
{
    public static GoogleAllAds Instance;

    public IBannerView bannerView;
    public IInterstitialAd interstitial;
    public IRewardedAd rewardedAd;

    /// <summary>The advertising network; the scene sets it, else the service looks for one on its own object.</summary>
    public IAdvertSdk Sdk;

    /// <summary>This build's advert units; read from the build settings unless the scene sets them.</summary>
    public AdvertUnitIds UnitIds;

    protected override void Awake()
    {
        // One service for the whole run: a scene loaded again must not add a second one (and a second banner).
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        Sdk ??= GetComponent<IAdvertSdk>();
        UnitIds ??= AdvertUnitIds.ReadBuildSettings();
        // Adverts are requested at once; the network's start-up needs nothing from the game.
        Sdk?.Initialize(() => { });
        RequestRewardedVideo();
        RequestInterstitial();
        RequestBanner();
    }

    public void InterstitialAdPlz()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        else RequestInterstitial();
    }

    public void ShowRewardedAdPlz()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else RequestRewardedVideo();
    }

    public void ShowBannerAdPlz() => RequestBanner();

    public void HideBanner() => bannerView?.Destroy();

    // Each request replaces the handle; the one it replaces is dropped, not destroyed.
    public void RequestBanner()
    {
        if (!HasNetwork) return;
        bannerView = Sdk.CreateBanner(UnitIds.BannerUnitId, AdSize.Banner, AdPosition.Top);
        bannerView.LoadAd();
    }

    public void RequestInterstitial()
    {
        if (!HasNetwork) return;
        interstitial = Sdk.CreateInterstitial(UnitIds.InterstitialUnitId);
        interstitial.LoadAd();
    }

    public void RequestRewardedVideo()
    {
        if (!HasNetwork) return;
        rewardedAd = Sdk.CreateRewardedAd(UnitIds.RewardedUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd();
    }

    public void HandleRewardedAdLoaded(object sender, EventArgs args)
        => Debug.Log("HandleRewardedAdLoaded event received");

    // A failed load is not retried here: the next show-or-fetch call requests again.
    public void HandleRewardedAdFailedToLoad(object sender, AdErrorEventArgs args)
    {
    }

    public void HandleRewardedAdOpening(object sender, EventArgs args)
        => Debug.Log("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object sender, AdErrorEventArgs args)
        => Debug.Log("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    // The video pays nothing: no control of the game offers it yet.
    public void HandleUserEarnedReward(object sender, Reward args)
        => Debug.Log("Ad Completed Successfully");

    public void HandleRewardedAdClosed(object sender, EventArgs args)
        => Debug.Log("HandleRewardedAdClosed event received");

    // Without a network (or before Start has found it) the service skips every request.
    private bool HasNetwork => Sdk != null && UnitIds != null;
}
