using Howlwood.Game;
using Howlwood.World.Services;

namespace Howlwood.World;

/// <summary>
/// "AdsTestScene": where advert placements are tried out. The desktop build has no advertising network, so it
/// says so, and its buttons show the stand-in's own cards: a full-screen advert and a rewarded video, which pays nothing.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "AdsTestScene";

    public const string Note = "This build has no advertising network. Its adverts are the game's own stand-in cards: "
        + "the banner above, a full-screen advert and a rewarded video, which pays nothing.";

    public static void Build()
    {
        SceneKit.FlatBackdrop(Theme.Background);
        var handler = new GameObject("AdsTestSceneHandler").AddComponent<AdsTestSceneHandler>();
        AdvertService.Create();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Fill(canvas, "Background", Theme.Background);
        var panel = UiKit.Panel(canvas, "Panel", UiKit.Centre, new Vector2(720, 470)).Transform;
        UiKit.Label(panel, "Title", "Advert test", Theme.HeadingSize, Theme.Amber, UiKit.TopCentre, new Vector2(600, 80), new Vector2(0, 30), bold: true);
        UiKit.Label(panel, "Note", Note, Theme.BodySize - 2, Theme.Cream, UiKit.TopCentre, new Vector2(640, 120), new Vector2(0, 112));
        UiKit.Button(panel, nameof(GoogleAllAds.InterstitialAdPlz), "Full-screen advert", () => GoogleAllAds.Instance?.InterstitialAdPlz(),
            UiKit.BottomCentre, new Vector2(300, 60), new Vector2(-165, -124));
        UiKit.Button(panel, nameof(GoogleAllAds.ShowRewardedAdPlz), "Rewarded video", () => GoogleAllAds.Instance?.ShowRewardedAdPlz(),
            UiKit.BottomCentre, new Vector2(300, 60), new Vector2(165, -124));
        // The back key presses the on-screen back button, as the phone's back button would.
        UiKit.Button(panel, "BackButtonPressed", "Back", handler.BackButtonPressed, UiKit.BottomCentre, new Vector2(220, 60), new Vector2(0, -36)).Key = KeyCode.Escape;
    }
}
