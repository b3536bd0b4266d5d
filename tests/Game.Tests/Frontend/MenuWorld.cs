using System.Collections;

namespace Howlwood.Game.Tests;

/// <summary>The real menu scenes on a fresh store, with small stand-ins for the two gameplay scenes so a load can be seen arriving.</summary>
internal static class MenuWorld
{
    /// <summary>Frames the stand-in story level takes to build, so the loading bar has time to run.</summary>
    public const int StoryLevelBuildFrames = 180;

    public static GameWorld Open(string scene = "MainMenu", params (string Key, int Value)[] saved)
    {
        // The sound player and the advert service outlive scenes; each test starts a run of its own.
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
        var world = new GameWorld();
        foreach (var (key, value) in saved) PlayerPrefs.SetInt(key, value);
        world.Host.Scenes.RegisterStaged("GamePlay", SlowStoryLevel);
        world.Host.Scenes.Register("GamePlay_FreeMood", () => new GameObject("FreeRoam"));
        world.Host.Scenes.LoadNow(scene);
        world.Step();
        return world;
    }

    public static UI_Controller Ui => EngineObject.FindObjectOfType<UI_Controller>();

    /// <summary>Presses and lets go of a key, a frame each.</summary>
    public static void Press(this GameWorld world, KeyCode key)
    {
        world.Hold(key);
        world.Step();
        world.Release(key);
        world.Step();
    }

    public static bool Interactable(GameObject holder) => holder.GetComponent<Button>().Interactable;

    private static IEnumerable SlowStoryLevel()
    {
        for (int frame = 0; frame < StoryLevelBuildFrames; frame++) yield return null;
        new GameObject("StoryLevel");
    }
}
