using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The banner that says progress cannot be saved: a slim panel at the top of the screen, above everything.</summary>
public static class SaveNoticeCanvas
{
    public const string Name = "SaveNotice";

    // Above the advert overlay: the player must read this even over an interstitial.
    private const int SortOrder = 1100;

    /// <summary>Builds the banner hidden, for the whole run; it shows itself when the store reports a problem.</summary>
    public static SaveNotice Build()
    {
        var canvas = UiKit.Canvas(Name, SortOrder);
        var banner = UiKit.Picture(canvas.Transform, "Banner", null, Theme.Panel.WithAlpha(0.95f), UiKit.TopCentre, new Vector2(740, 74), new Vector2(0, 14));
        banner.CornerRadius = Theme.Corner;
        banner.Shadow = true;
        banner.Outline = 2f;
        banner.OutlineColor = Theme.Ember;
        UiKit.Label(banner.Transform, "Title", "Progress cannot be saved", 24, Theme.Amber, UiKit.TopCentre, new Vector2(710, 30), new Vector2(0, 7), bold: true);
        var message = UiKit.Label(banner.Transform, "Message", "", 18, Theme.Cream, UiKit.TopCentre, new Vector2(710, 28), new Vector2(0, 38));
        banner.GameObject.SetActive(false);

        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        notice.Banner = banner.GameObject;
        notice.Message = message;
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return notice;
    }
}
