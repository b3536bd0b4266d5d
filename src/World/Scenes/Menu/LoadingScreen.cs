/*
 * Builds the loading screen once, hidden, and hands its root, bar, number and caption to the
 * LevelController, which holds them from then on. Nothing here moves the bar or shows the screen.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>The screen a level loads behind: the emblem, a caption, the progress bar and its number.</summary>
internal static class LoadingScreen
{
    public static void Build(Transform canvas, LevelController levels)
    {
        var root = new GameObject("Loading_img", canvas);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Image>().Color = Theme.Deep;
        // While the level loads nothing behind can be pressed, and the back key waits.
        root.AddComponent<Modal>();
        UiKit.Picture(root.Transform, "Emblem", Emblems.WolfMoon(), Color.White, UiKit.Centre, new Vector2(180, 180), new Vector2(0, -110));

        var caption = UiKit.Label(root.Transform, "TextLoading", "Loading…", Theme.BodySize + 8, Theme.Cream, UiKit.Centre, new Vector2(600, 50), new Vector2(0, 20));
        // Starts hidden on its own, so showing the root alone does not bring the caption up.
        caption.GameObject.SetActive(false);

        var track = UiKit.Picture(root.Transform, "LoadingTrack", null, Theme.Track, UiKit.Centre, new Vector2(620, 28), new Vector2(0, 74));
        track.CornerRadius = 14;
        var bar = UiKit.Fill(track.Transform, "LoadingBar", Theme.Amber);
        bar.CornerRadius = 14;
        // Filled from the side by FillAmount, from 0 for empty, so progress needs no resizing of
        // the bar.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var number = UiKit.Label(root.Transform, "TextIndicator", "0", Theme.BodySize, Theme.Cream, UiKit.Centre, new Vector2(200, 40), new Vector2(0, 120), bold: true);

        levels.Loading_img = root;
        levels.loadingBar = bar.GameObject;
        levels.TextIndicator = number.GameObject;
        levels.TextLoading = caption.GameObject;
        // Switched off last, once the parts are built and handed over.
        root.SetActive(false);
    }
}
