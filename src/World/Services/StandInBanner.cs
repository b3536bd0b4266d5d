using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>
/// A banner of the stand-in network: once loaded, a slim card hanging from the edge it was asked for, marked as
/// an advert, that lets the pointer through to the game. It speaks of the wolf shop rather than repeating the
/// game's name under every title.
/// </summary>
internal sealed class StandInBanner(AdvertStandIn network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private static readonly Color Card = Theme.Panel.WithAlpha(0.78f);
    private const string Caption = "New coats wait in the wolf shop";

    private GameObject _strip;
    private bool _destroyed;

    public void LoadAd()
    {
        if (AdvertStandIn.LoadError(adUnitId) != null) return;
        network.Later(network.LoadSeconds, Show);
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
        var strip = UiKit.Picture(network.Overlay, "Banner", null, Card, anchor, new Vector2(size.Width, size.Height));
        strip.CornerRadius = Theme.Corner / 2;
        strip.Outline = 1f;
        strip.OutlineColor = Theme.Amber.WithAlpha(0.3f);
        AdTag.Add(strip.Transform, new Vector2(10, (size.Height - 24) / 2f));
        var caption = UiKit.Label(strip.Transform, "Caption", Caption, 17, Theme.Cream.WithAlpha(0.9f), UiKit.Centre, Vector2.Zero);
        caption.RectTransform.Stretch(left: 58, top: 0, right: 8, bottom: 0);
        caption.Shadow = false;
        _strip = strip.GameObject;
    }
}
