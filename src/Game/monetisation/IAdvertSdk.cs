namespace Howlwood.Game;

/// <summary>
/// The advertising network as the game uses it: one start-up call and one factory per kind of advert.
/// Every event of the adverts it makes arrives on a later frame, never inside the call that caused it.
/// </summary>
public interface IAdvertSdk
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs on a later frame.</summary>
    void Initialize(Action onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
