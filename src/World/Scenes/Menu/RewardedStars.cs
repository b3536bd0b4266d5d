using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Stars for a rewarded video: the menu's reward is paid once the player has watched the video to the end.
/// The advert service only logs a finished video, so this listens on the one it is about to show, and asks
/// for the next one when it closes.
/// </summary>
public sealed class RewardedStars : Behaviour
{
    public const string Loading = "The video is still loading. Try again in a moment.";

    public UI_Controller Menu;

    /// <summary>Says why nothing played; empty while a video can play.</summary>
    public Text Status;

    private IRewardedAd _watching;

    public void WatchForStars()
    {
        var ads = GoogleAllAds.Instance;
        var video = ads != null ? ads.rewardedAd : null;
        if (video != null && video.IsLoaded())
        {
            Listen(video);
            Say("");
        }
        else
        {
            Say(Loading);
        }
        // Shows the loaded video, or asks for one when none is ready.
        if (ads != null) ads.ShowRewardedAdPlz();
    }

    protected override void OnDestroy() => Listen(null);

    private void Listen(IRewardedAd video)
    {
        if (_watching != null)
        {
            _watching.OnUserEarnedReward -= Pay;
            _watching.OnAdClosed -= FetchNext;
        }
        _watching = video;
        if (_watching == null) return;
        _watching.OnUserEarnedReward += Pay;
        _watching.OnAdClosed += FetchNext;
    }

    private void Pay(object sender, Reward reward)
    {
        // One video pays once, however its events arrive.
        if (_watching != null) _watching.OnUserEarnedReward -= Pay;
        if (Menu != null) Menu.reward();
    }

    private void FetchNext(object sender, EventArgs args)
    {
        Listen(null);
        if (GoogleAllAds.Instance != null) GoogleAllAds.Instance.RequestRewardedVideo();
    }

    private void Say(string line)
    {
        if (Status != null) Status.Value = line;
    }
}
