/*
 * Simulates a rewarded video's life through timed callbacks instead of a real advert. LoadAd must
 * finish before Show, because Show spends the loaded flag and a further showing needs another
 * load. Show then runs the Play coroutine beside the card's close callback, and the two meet only
 * through the card's open state.
 */
using System.Collections;
using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>
/// A rewarded video of the stand-in network: a card that counts down and then reports one "Reward" earned,
/// which the game only logs. Closing it early reports nothing. Every event arrives on a later frame.
/// </summary>
internal sealed class StandInRewardedAd(AdvertStandIn network, string adUnitId) : IRewardedAd
{
    private bool _loaded;

    public event EventHandler<EventArgs> OnAdLoaded;
    public event EventHandler<AdErrorEventArgs> OnAdFailedToLoad;
    public event EventHandler<EventArgs> OnAdOpening;
    public event EventHandler<AdErrorEventArgs> OnAdFailedToShow;
    public event EventHandler<Reward> OnUserEarnedReward;
    public event EventHandler<EventArgs> OnAdClosed;

    public void LoadAd()
    {
        string error = AdvertStandIn.LoadError(adUnitId);
        if (error != null)
        {
            network.Later(0f, () => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
            return;
        }
        // The flag is set before the event, so a handler can call Show straight away.
        network.Later(network.LoadSeconds, () =>
        {
            _loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded)
        {
            network.Later(0f, () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("The rewarded video is not loaded yet.")));
            return;
        }
        _loaded = false;
        network.Later(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
        // Declared first so that the close callback can capture the variable; it holds the card by
        // the time a player closes it.
        AdvertCard card = null;
        card = new AdvertCard(network, "RewardedVideo", Countdown(network.RewardSeconds), () => Close(card));
        network.StartCoroutine(Play(card));
    }

    /// <summary>
    /// The last wait is shortened to fit: 2.5 s shows 3, 2, 1 and waits 1, 1 and 0.5 s.
    /// </summary>
    private IEnumerator Play(AdvertCard card)
    {
        for (float left = network.RewardSeconds; left > 0f; left -= 1f)
        {
            if (!card.IsOpen) yield break;
            card.Line.Value = Countdown(left);
            yield return new WaitForSecondsRealtime(Math.Min(1f, left));
        }
        // The card may have been closed during the final wait, which must not earn the reward.
        if (!card.IsOpen) yield break;
        card.Line.Value = "Thanks for watching.";
        OnUserEarnedReward?.Invoke(this, new Reward("Reward", 1));
    }

    /// <summary>
    /// Runs for early and late closing alike, so OnAdClosed alone does not mean a reward was
    /// earned.
    /// </summary>
    private void Close(AdvertCard card)
    {
        card.Remove();
        network.Later(0f, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private static string Countdown(float seconds) => $"The video ends in {MathF.Ceiling(seconds)} s";
}
