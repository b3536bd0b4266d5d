using Howlwood.Game;

namespace Howlwood.World;

/// <summary>"AdsTestScene": where advert placements are tried out; this build shows none, so it is a titled panel and a way back.</summary>
public static class AdsTestScene
{
    public const string Name = "AdsTestScene";

    public static void Build()
    {
        SceneKit.FlatBackdrop(Theme.Background);
        var handler = new GameObject("AdsTestSceneHandler").AddComponent<AdsTestSceneHandler>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Fill(canvas, "Background", Theme.Background);
        var panel = UiKit.Panel(canvas, "Panel", UiKit.Centre, new Vector2(640, 360)).Transform;
        UiKit.Label(panel, "Title", "Advert test", Theme.HeadingSize, Theme.Amber, UiKit.TopCentre, new Vector2(600, 80), new Vector2(0, 40), bold: true);
        UiKit.Label(panel, "Note", "Adverts are not shown in this build.", Theme.BodySize, Theme.Cream,
            UiKit.TopCentre, new Vector2(560, 40), new Vector2(0, 150));
        // The back key presses the on-screen back button, as the phone's back button would.
        UiKit.Button(panel, "BackButtonPressed", "Back", handler.BackButtonPressed, UiKit.BottomCentre, new Vector2(220, 64), new Vector2(0, -40)).Key = KeyCode.Escape;
    }
}
