using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>A banner of the stand-in network: once loaded, a slim strip that lets the pointer through to the game.</summary>
internal sealed class StandInBanner(AdvertStandIn network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private static readonly Color s_strip = Theme.Deep.WithAlpha(0.55f);

    private GameObject _strip;
    private bool _destroyed;

    public void LoadAd()
    {
        if (AdvertStandIn.LoadError(adUnitId) != null) return;
        network.Later(network.loadSeconds, Show);
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_strip != null) EngineObject.Destroy(_strip);
        _strip = null;
    }

    private void Show()
    {
        if (_destroyed || _strip != null) return;
        var anchor = position == AdPosition.Top ? UiKit.TopCentre : UiKit.BottomCentre;
        var strip = UiKit.Picture(network.Overlay, "Banner", null, s_strip, anchor, new Vector2(size.Width, size.Height));
        strip.CornerRadius = Theme.Corner / 2;
        UiKit.Label(strip.Transform, "Caption", "Howlwood", Theme.SmallSize, Theme.Muted, UiKit.Centre, Vector2.Zero)
            .RectTransform.Stretch();
        _strip = strip.GameObject;
    }
}
