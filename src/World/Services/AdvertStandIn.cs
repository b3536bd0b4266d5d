using System.Collections;
using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>
/// The advertising network of the desktop build, which has none: adverts "load" after a short pause and
/// show as the game's own cards (a slim banner strip, a full-screen card, a countdown card for a rewarded
/// video). Like a real network it answers on a later frame, never inside the call that asked.
/// </summary>
public sealed class AdvertStandIn : Behaviour, IAdvertSdk
{
    /// <summary>Real seconds an advert takes to load; real time, so adverts load while the game is frozen.</summary>
    public float LoadSeconds = 0.5f;

    /// <summary>Real seconds an interstitial keeps its "Close" button waiting.</summary>
    public float CloseAfterSeconds = 3f;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public float RewardSeconds = 5f;

    /// <summary>Where the cards and banners hang; it lives on the service's object, so it survives scene changes.</summary>
    internal Transform Overlay { get; private set; }

    protected override void Awake()
    {
        var canvas = UiKit.Canvas("Adverts", sortOrder: 1000);
        canvas.Transform.SetParent(Transform, false);
        Overlay = canvas.Transform;
    }

    public void Initialize(Action onComplete) => Later(0f, onComplete);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
        => new StandInBanner(this, adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new StandInInterstitial(this, adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new StandInRewardedAd(this, adUnitId);

    /// <summary>Runs <paramref name="action"/> on a later frame, at least <paramref name="seconds"/> real seconds from now.</summary>
    internal void Later(float seconds, Action action) => StartCoroutine(After(seconds, action));

    /// <summary>A network without a unit id has nothing to serve.</summary>
    internal static string LoadError(string adUnitId)
        => string.IsNullOrEmpty(adUnitId) ? "No advert unit id is set for this build." : null;

    private static IEnumerator After(float seconds, Action action)
    {
        yield return null;
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
