namespace Howlwood.Game.Tests;

/// <summary>A game world showing a scene that the test builds itself.</summary>
internal static class TestScene
{
    public static GameWorld Showing(Action build, string name = "Test")
    {
        var world = new GameWorld();
        world.Host.Scenes.Register(name, build);
        world.Host.Scenes.LoadNow(name);
        return world;
    }
}
