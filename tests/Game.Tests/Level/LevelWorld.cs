using System.Collections;

namespace Howlwood.Game.Tests;

/// <summary>
/// A game world playing one level of the small gameplay scene. "GamePlay" and its free-mode twin build over a few
/// frames, so a background load can be told from an immediate one; "MainMenu" is empty.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    private readonly GameWorld _world;

    /// <summary>The scene built last (after a reload, the new one).</summary>
    public LevelScene Scene { get; private set; }

    public EngineHost Host => _world.Host;
    public string SceneName => _world.Scene;
    public Pause Pause => Scene.Pause;

    /// <summary>The run's one sound player (the first scene's).</summary>
    public SoundController Sound => SoundController.instance_;

    /// <summary>The interstitial of the run's one advert service.</summary>
    public CountingInterstitial Adverts => (CountingInterstitial)GoogleAllAds.Instance.interstitial;

    private LevelWorld(IPrefsStore prefs)
    {
        _world = new GameWorld(prefs);
        Host.Scenes.RegisterStaged("GamePlay", () => Staged(freeMode: false));
        Host.Scenes.RegisterStaged("GamePlay_FreeMood", () => Staged(freeMode: true));
        Host.Scenes.Register("MainMenu", () => { });
    }

    /// <summary>Starts <paramref name="level"/> with levels 1..<paramref name="unlocked"/> open, saving to <paramref name="prefs"/> if given.</summary>
    public static LevelWorld Play(int level, int unlocked = 10, bool freeMode = false, int stars = 0, IPrefsStore prefs = null)
    {
        LevelController.SelectedLevel = level;
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
        var w = new LevelWorld(prefs);
        w.Host.Prefs.SetInt("TotalLevelsUnlock", unlocked);
        w.Host.Prefs.SetInt("TotalStars", stars);
        w.Host.Prefs.SetInt("FreeMood", freeMode ? 1 : 0);
        w.Host.Scenes.LoadNow(freeMode ? "GamePlay_FreeMood" : "GamePlay");
        w.Step();
        return w;
    }

    private IEnumerable Staged(bool freeMode)
    {
        yield return 0.3f;
        Scene = LevelScene.Build(freeMode);
        yield return 0.9f;
    }

    public void Step(int frames = 1) => _world.Step(frames);

    public void RunFor(float seconds) => _world.RunFor(seconds);

    public void Click(string control) => _world.Click(control);

    public int Pref(string key) => Host.Prefs.GetInt(key, 0);

    public bool Shows(GameObject panel) => panel.ActiveInHierarchy;

    /// <summary>Kills <paramref name="count"/> more hunted animals, each through its AI's death.</summary>
    public void Kill(int count)
    {
        foreach (var animal in Scene.Hunted.Where(a => a.Health > 0).Take(count)) animal.ApplyDamage(100);
        Step();
    }

    /// <summary>The wolf finishes <paramref name="count"/> more meals.</summary>
    public void Eat(int count)
    {
        LevelHandler_.totalEatedAnimals += count;
        Step();
    }

    /// <summary>Steps until the level-complete panel shows, and returns the game seconds that took.</summary>
    public float SecondsUntilComplete(float limit = 10f)
    {
        float start = Time.GameTime;
        while (!Shows(Scene.Hud.LevelCompletePanel))
        {
            Assert.True(Time.GameTime - start < limit, "the level-complete panel never showed");
            Step();
        }
        return Time.GameTime - start;
    }

    /// <summary>
    /// Presses <paramref name="control"/>, which leaves the level with the game running again, and tells whether
    /// its scene load ran in the background.
    /// </summary>
    public bool LeavesInBackground(string control)
    {
        var before = Host.Scenes.ActiveScene;
        Click(control);
        Assert.Equal(1f, Time.TimeScale);
        Step();
        bool stayed = before == Host.Scenes.ActiveScene;
        Step(4);
        Assert.NotSame(before, Host.Scenes.ActiveScene);
        return stayed;
    }

    // The run's statics go back to how a fresh run starts, for the tests that follow.
    public void Dispose()
    {
        _world.Dispose();
        LevelController.SelectedLevel = 0;
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
    }
}
