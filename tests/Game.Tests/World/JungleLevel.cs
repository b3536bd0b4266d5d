/*
 * Runs one level of the real gameplay scene for the tests, without a display. Play prepares the
 * static state and the stored preferences, loads the scene, looks up its managers and steps one
 * frame; tests then drive the level through calls passed on to GameWorld. The selected level and
 * the singletons are static, so two levels must not be alive at once, and Dispose has to run
 * before the next test.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The real gameplay scene ("GamePlay" or free mode) playing one level, stepped headlessly.</summary>
internal sealed class JungleLevel : IDisposable
{
    private readonly GameWorld _world;

    private JungleLevel(IPrefsStore prefs, int seed) => _world = new GameWorld(prefs, seed);

    public EngineHost Host => _world.Host;
    public LevelManager Manager { get; private set; }
    public LevelHandler_ Rules { get; private set; }
    public Pause Pause { get; private set; }
    public GameObject Wolf => Manager.player_;

    /// <param name="prefs">The store the run starts from (what an earlier run saved); an empty one if null.</param>
    public static JungleLevel Play(int level, bool freeMode = false, int selectedWolf = 0, int seed = RandomSource.DefaultSeed,
        IPrefsStore prefs = null, int unlocked = 10, int? stars = null)
    {
        // Set before the load, so the scene finds the chosen level when it starts.
        LevelController.SelectedLevel = level;
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
        var w = new JungleLevel(prefs, seed);
        // The unlock count, mode and wolf are written even into a store the caller passes in. Only
        // the star balance keeps its saved value, when stars is null.
        w.Host.Prefs.SetInt("TotalLevelsUnlock", unlocked);
        if (stars is { } balance) w.Host.Prefs.SetInt("TotalStars", balance);
        w.Host.Prefs.SetInt("FreeMood", freeMode ? 1 : 0);
        w.Host.Prefs.SetInt("SelectedDragon", selectedWolf);
        w.Host.Scenes.LoadNow(freeMode ? GamePlayScene.FreeModeName : GamePlayScene.Name);
        w.Manager = EngineObject.FindObjectOfType<LevelManager>();
        w.Rules = EngineObject.FindObjectOfType<LevelHandler_>();
        w.Pause = EngineObject.FindObjectOfType<Pause>();
        w.Step();
        return w;
    }

    /// <summary>The living animals of the scene's active objects.</summary>
    public WildAnimal[] Animals => EngineObject.FindObjectsOfType<WildAnimal>().Where(a => !a.IsDead).ToArray();

    /// <summary>
    /// A path that finds nothing counts as not shown.
    /// </summary>
    public bool Shows(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    public void Step(int frames = 1) => _world.Step(frames);

    public void RunFor(float seconds) => _world.RunFor(seconds);

    public void Click(string control) => _world.Click(control);

    public void Hold(KeyCode key) => _world.Hold(key);

    public void Release(KeyCode key) => _world.Release(key);

    /// <summary>How many log lines read exactly <paramref name="line"/>.</summary>
    public int Logged(string line) => _world.Logged(line);

    public void Dispose()
    {
        // The world goes first, while the statics it may still use are in place.
        _world.Dispose();
        LevelController.SelectedLevel = 0;
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
    }
}
