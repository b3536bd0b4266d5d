namespace Howlwood.Game;

/// <summary>A rewarded video: loaded once, shown once, and it tells how far the player watched through its events.</summary>
public interface IRewardedAd
{
    event EventHandler<EventArgs> OnAdLoaded;
    event EventHandler<AdErrorEventArgs> OnAdFailedToLoad;
    event EventHandler<EventArgs> OnAdOpening;
    event EventHandler<AdErrorEventArgs> OnAdFailedToShow;
    event EventHandler<Reward> OnUserEarnedReward;
    event EventHandler<EventArgs> OnAdClosed;

    void LoadAd();

    /// <summary>True once loaded, false again once shown.</summary>
    bool IsLoaded();

    void Show();
}
