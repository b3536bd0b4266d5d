/*
 * Builds the loading screen in one pass and wires it up: the KeltoStartLoading component is made
 * first, because the LoadingBar added at the end needs both it and the amber fill image.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>"KeltoStartLoading": the name and a bar that fills while the loader waits out its animation.</summary>
public static class StartLoadingScene
{
    public const string Name = "KeltoStartLoading";

    private static readonly Vector2 BarSize = new(520, 18);

    public static void Build()
    {
        SceneKit.FlatBackdrop(Theme.Background);
        var loader = new GameObject("KeltoStartLoading").AddComponent<KeltoStartLoading>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Fill(canvas, "Background", Theme.Background);
        UiKit.Picture(canvas, "Emblem", Emblems.WolfMoon(), Color.White, UiKit.Centre, new Vector2(150, 150), new Vector2(0, -150));
        UiKit.Label(canvas, "Title", "Howlwood", Theme.HeadingSize + 12, Theme.Amber, UiKit.Centre, new Vector2(800, 90), new Vector2(0, 0), bold: true);

        var track = UiKit.Picture(canvas, "LoadingTrack", null, Theme.Track, UiKit.Centre, BarSize, new Vector2(0, 90));
        // Half the 18-unit height, a radius of 9, rounds the track's ends into half circles.
        track.CornerRadius = BarSize.Y / 2;
        var fill = UiKit.Fill(track.Transform, "LoadingFill", Theme.Amber);
        // Filled horizontally, the image can show progress by how much of it is drawn, while its
        // rectangle keeps the track's full size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = BarSize.Y / 2;
        UiKit.Label(canvas, "LoadingLabel", "Loading", Theme.SmallSize, Theme.Muted, UiKit.Centre, new Vector2(400, 36), new Vector2(0, 130));

        var bar = track.GameObject.AddComponent<LoadingBar>();
        bar.Loader = loader;
        bar.Fill = fill;
    }
}
