using Howlwood.Game;
using Howlwood.World.Services;

namespace Howlwood.World;

/// <summary>
/// "PlatformDemo": the engine's services at work in one clearing of the jungle, for developers to look at. A
/// small herd walks on navigation agents between four spots with a bar over each animal, a campfire smokes
/// under falling leaves, music and footsteps play, and a side panel carries one of every widget.
/// </summary>
public static class PlatformDemoScene
{
    public const string Name = "PlatformDemo";

    /// <summary>The middle of the clearing, between the den's meadow and the lake.</summary>
    public static readonly Vector2 Clearing = new(-70, 70);

    /// <summary>Where the herd may be sent, in turn; the first is where it starts.</summary>
    public static readonly (string Name, Vector2 At)[] Spots =
    [
        ("the clearing", Clearing),
        ("the lake", new(-64, 58)),
        ("the meadow", new(-60, 79)),
        ("the den path", new(-81, 66)),
    ];

    private static readonly Vector2 FireSpot = new(-71, 76.5f);

    public static void Build()
    {
        // The clearing is one more ground of the game's jungle, so no tree grows in it.
        var land = JungleLand.Prepare([.. LevelTable.Grounds(), .. LevelTable.LionRocks, Clearing], LevelTable.Trails());
        SoundPlayer.Build();
        Sky();
        JungleWorld.Build(land, LevelTable.Den, LevelTable.DenYaw);
        var herd = DemoHerdBuilder.Build(Spots);
        var effects = DemoEffects.Build(FireSpot, JungleTerrain.Ground(Clearing));
        var camera = SceneKit.Camera(Vector3.Zero, Vector3.UnitZ);
        var view = camera.GameObject.AddComponent<OrbitView>();
        view.Herd = herd;
        // Escape leaves for the main menu, as it does from the level selection.
        new GameObject("SelectionScreenBackHandler").AddComponent<SelectionScreenBackHandler>().BackSceneName = MainMenuScene.Name;

        var handler = new GameObject("PlatformDemoHandler").AddComponent<PlatformDemoHandler>();
        (handler.Herd, handler.Effects) = (herd, effects);
        PlatformDemoUi.Build(handler, view);
    }

    // A late afternoon that stays put, so the demo always looks the same.
    private static void Sky()
    {
        var render = RenderSettings.Current;
        render.DrawSky = true;
        render.FogDensity = 0.018f;
        render.Clouds = 0.35f;
        var sky = new GameObject("Sky").AddComponent<DynamicSky>();
        sky.Sun = new GameObject("Sun").AddComponent<Light>();
        (sky.ProgressTime, sky.Hour) = (false, 16.5f);
    }
}
