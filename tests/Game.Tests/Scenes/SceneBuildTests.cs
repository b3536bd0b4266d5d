/*
 * Builds the registered scenes in a headless game world and checks that they load, run and show
 * what a player needs. The first test walks the whole scene registry in one world, while the
 * others open a menu scene through GameWorld.At and look objects up by name or type. The backdrop
 * tests measure the main menu itself: its triangle and draw-call budget, then where the wolf, moon
 * and title fall on a 1280 by 720 screen.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class SceneBuildTests
{
    [Fact]
    public void Every_registered_scene_builds_and_runs_without_an_error()
    {
        using var w = new GameWorld();
        var names = w.Host.Scenes.Names.ToArray();
        // The first argument is the allowed superset, so the six names must be registered;
        // additional scenes are accepted and go through the loop as well.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Splash", "KeltoStartLoading", "KeltoInGameLoading", "AdsTestScene", "MainMenu", "LevelSelection" });
        foreach (var name in names)
        {
            // Give the loading screen somewhere to go, as the game always does before showing it.
            PlayerPrefs.SetString("KeltoSceneToLoadName", "MainMenu");
            w.Host.Scenes.LoadNow(name);
            Assert.Equal(name, w.Scene);
            Assert.NotNull(Camera.Current);
            Assert.NotNull(EngineObject.FindObjectOfType<Canvas>());
            w.Step(5);
            // The error count runs on across the loop, but checking it after each scene makes the
            // failure name the scene that first raised it.
            Assert.True(w.Host.Log.ErrorCount == 0, $"{name}: {string.Join("\n", w.Host.Log.Lines)}");
        }
    }

    [Theory]
    [InlineData("MainMenu", "Howlwood", typeof(MainMenuHandler), typeof(MainMenuBackHandler))]
    [InlineData("LevelSelection", "Levels", typeof(SelectionScreenBackHandler), typeof(SelectionScreenBackHandler))]
    public void The_menu_scenes_show_their_title_over_the_jungle_with_their_handlers(string scene, string title, Type handler, Type backHandler)
    {
        using var w = GameWorld.At(scene);
        w.Step();
        Assert.Equal(title, GameObject.Find("Canvas/Title").GetComponent<Text>().Value);
        // Handlers are looked up by object name, so the scene must name the object exactly after
        // its handler type.
        Assert.NotNull(GameObject.Find(handler.Name));
        Assert.NotNull(GameObject.Find(backHandler.Name));
        Assert.NotNull(GameObject.Find("HowlingWolf"));
        Assert.NotNull(GameObject.Find("Moon"));
        Assert.True(RenderSettings.Current.FogDensity > 0f);
        Assert.NotNull(EngineObject.FindObjectOfType<Light>());
    }

    [Fact]
    public void The_menu_backdrop_stays_within_the_frame_budget_with_plants_of_a_hundred_triangles_or_fewer()
    {
        using var w = GameWorld.At("MainMenu");
        var batches = EngineObject.FindObjectsOfType<InstanceBatch>();
        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>();

        Assert.All(batches, b => Assert.True(b.Mesh.TriangleCount <= 100, $"{b.Name}: {b.Mesh.TriangleCount} triangles"));
        Assert.Contains(batches, b => b.Name == "CanopyTrees" && b.Transforms.Count >= 100);
        // An instanced mesh counts once per transform: 100 trees of 100 triangles make 10,000,
        // which alone reaches the lower limit.
        int triangles = batches.Sum(b => b.Mesh.TriangleCount * b.Transforms.Count) + renderers.Sum(r => r.Mesh.TriangleCount);
        Assert.InRange(triangles, 10_000, 80_000);
        // A batch counts as one draw however many transforms it holds.
        Assert.True(batches.Length + renderers.Length <= 24, "a few dozen draw calls at most");
    }

    [Fact]
    public void The_wolf_and_the_moon_are_in_view_and_the_title_above_them()
    {
        using var w = GameWorld.At("MainMenu");
        var camera = Camera.Current;
        Assert.True(camera.WorldToScreen(GameObject.Find("HowlingWolf").Transform.Position, 1280, 720, out var wolf));
        Assert.True(camera.WorldToScreen(GameObject.Find("Moon").Transform.Position, 1280, 720, out var moon));
        // This is the middle half of the 1280-pixel width.
        Assert.InRange(wolf.X, 320, 960);
        Assert.InRange(wolf.Y, 260, 600);
        Assert.InRange(moon.X, 0, 1280);
        // Screen Y grows downwards, so the smaller value is the higher one.
        Assert.True(moon.Y < wolf.Y, "the moon rises behind and above the wolf");
        Assert.True(GameObject.Find("Canvas/Title").GetComponent<Text>().ScreenRect.YMax < wolf.Y);
    }
}
