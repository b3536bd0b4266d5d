using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>A headless host with every scene of the game registered, stepped at a fixed frame time.</summary>
internal sealed class GameWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameWorld(IPrefsStore prefs = null, int seed = RandomSource.DefaultSeed)
    {
        Host = new EngineHost(prefs ?? new MemoryPrefsStore(), new LogSink(), seed);
        HowlwoodScenes.RegisterAll(Host.Scenes);
    }

    public EngineHost Host { get; }

    public string Scene => Host.Scenes.ActiveScene?.Name;

    /// <summary>A world showing <paramref name="scene"/>, built the way the host opens its first scene.</summary>
    public static GameWorld At(string scene)
    {
        var world = new GameWorld();
        world.Host.Scenes.LoadNow(scene);
        return world;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void RunFor(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>Steps until <paramref name="scene"/> is showing and returns the seconds that took.</summary>
    public float SecondsUntil(string scene, float limit = 10f)
    {
        int frames = 0;
        while (Scene != scene)
        {
            Assert.True(frames * Frame < limit, $"still in {Scene} after {limit} s, waiting for {scene}");
            Step();
            frames++;
        }
        return frames * Frame;
    }

    public void Click(string control) => Assert.True(Controls.Click(control), Controls.WhyNot(control));

    public void Hold(KeyCode key) => Host.Input.InjectedKeys.Add(key);

    public void Release(KeyCode key) => Host.Input.InjectedKeys.Remove(key);

    /// <summary>How many log lines read exactly <paramref name="line"/>.</summary>
    public int Logged(string line) => Host.Log.Lines.Count(l => l == line);

    public void Dispose() => Host.Dispose();
}
