using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>An interstitial of the stand-in network: loaded after a pause, shown once as a full-screen card that the player closes after a short countdown.</summary>
internal sealed class StandInInterstitial(AdvertStandIn network, string adUnitId) : IInterstitialAd
{
    private bool _loaded;

    public void LoadAd()
    {
        if (AdvertStandIn.LoadError(adUnitId) != null) return;
        network.Later(network.LoadSeconds, () => _loaded = true);
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        AdvertCard card = null;
        card = new AdvertCard(network, "Interstitial", "Thanks for playing.", () => card.Remove(), network.CloseAfterSeconds);
    }
}
