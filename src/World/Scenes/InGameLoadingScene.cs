using Howlwood.Game;

namespace Howlwood.World;

/// <summary>"KeltoInGameLoading": shown for the frame between two scenes while the next one is asked for.</summary>
public static class InGameLoadingScene
{
    public const string Name = "KeltoInGameLoading";

    public static void Build()
    {
        SceneKit.FlatBackdrop(Theme.Deep);
        new GameObject("KeltoInGameLoading").AddComponent<KeltoInGameLoading>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Fill(canvas, "Background", Theme.Deep);
        UiKit.Picture(canvas, "Emblem", Emblems.WolfMoon(), Color.White, UiKit.Centre, new Vector2(120, 120), new Vector2(0, -60));
        UiKit.Label(canvas, "LoadingLabel", "Loading…", Theme.BodySize + 8, Theme.Cream, UiKit.Centre, new Vector2(600, 60), new Vector2(0, 40));
    }
}
