/*
 * Builds the splash screen in one pass: a flat backdrop and a SplashScreen object, then a canvas
 * with two full-size fills and, over them, a centred box that carries the badge, name and tagline.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>"Splash": the game's badge and name on the night jungle, for three seconds.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        SceneKit.FlatBackdrop(Theme.Background);
        new GameObject("SplashScreen").AddComponent<SplashScreen>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Fill(canvas, "Background", Theme.Background);
        UiKit.Fill(canvas, "JungleFringe", Color.White, Emblems.JungleFringe());

        var content = UiKit.Box(canvas, "Content", UiKit.Centre, new Vector2(900, 620)).Transform;
        content.GameObject.AddComponent<FadeIn>();
        // Offsets run down from the box's top edge, so the rows stack without touching: emblem 20
        // to 300, title 318 to 448, tagline from 452.
        UiKit.Picture(content, "Emblem", Emblems.WolfMoon(), Color.White, UiKit.TopCentre, new Vector2(280, 280), new Vector2(0, 20));
        UiKit.Label(content, "Title", "Howlwood", Theme.TitleSize, Theme.Amber, UiKit.TopCentre, new Vector2(900, 130), new Vector2(0, 318), bold: true);
        UiKit.Label(content, "Tagline", "Hunt by moonlight. Run with the pack.", Theme.BodySize, Theme.Cream,
            UiKit.TopCentre, new Vector2(900, 44), new Vector2(0, 452));
    }
}
