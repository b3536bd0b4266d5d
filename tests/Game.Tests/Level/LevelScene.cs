/*
 * Assembles the scene in dependency order: services, HUD, wolf, level objects and animals, then
 * the manager and rules, with LevelFlow.Wire last because it takes references to the objects made
 * before it. Build returns a new LevelScene whose fields hold those same objects, so a test can
 * watch what the game code does to them. LevelWorld calls Build on every load of a gameplay scene,
 * so references taken before a reload point at the old scene.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// A small gameplay scene: the real HUD, level manager, rules and cutscene endings over ten level containers
/// and start points, four friend wolves, eight hunted animals, two hostile animals per cutscene level and
/// five fake cutscenes bound to their hooks.
/// </summary>
internal sealed class LevelScene
{
    /// <summary>
    /// Differs from all ten start points, so a test can tell a wolf that was placed from one that
    /// was left alone.
    /// </summary>
    public static readonly Vector3 WolfStart = new(0, 0, -50);
    public const int HuntedCount = 8;

    public GamePlayHudParts Hud;
    public Pause Pause => Hud.Pause;
    public LevelManager Manager;
    public LevelHandler_ Rules;
    public GameObject Wolf;
    public Switched Movement;
    public Switched FriendOneNpc;
    public GameObject Home;
    /// <summary>
    /// Levels and Starts are indexed by level minus one, so level 3 is Levels[2]. The cutscene
    /// arrays go by slot instead: level 3 uses slot 1 and level 9 slot 4.
    /// </summary>
    public GameObject[] Levels, Starts, Friends, CutsceneContainers, EnemyContainers;
    public FakeCutscene[] Cutscenes;
    public FakeAnimal[] Hunted;
    public FakeAnimal[][] Enemies;
    public Button[] ActionButtons;

    public static LevelScene Build(bool freeMode)
    {
        var s = new LevelScene();
        BuildServices();
        s.Hud = GamePlayHud.Build(freeMode);
        // Needs the HUD to exist, since each button is parented under its controls and locked
        // through it.
        s.ActionButtons = Enumerable.Range(0, 2).Select(i => s.LockedActionButton(i)).ToArray();
        s.Wolf = new GameObject("Wolf") { Tag = "Player" };
        s.Wolf.Transform.Position = WolfStart;
        s.Movement = s.Wolf.AddComponent<Switched>();
        s.Levels = Many("Level", 10, active: false);
        s.Starts = Many("Start", 10, active: true);
        for (int i = 0; i < 10; i++)
        {
            // Gives each start its own place and turn, so using the wrong one shows up: level 4
            // starts at (30, 1, 5), turned by 60 degrees.
            s.Starts[i].Transform.Position = new Vector3(i * 10, 1, 5);
            s.Starts[i].Transform.EulerAngles = new Vector3(0, i * 20, 0);
        }
        s.Friends = Many("Friend", 4, active: false);
        // One friend begins active so that tests can see a level switch a friend off as well as
        // on.
        s.Friends[3].SetActive(true);
        s.CutsceneContainers = Many("CutsceneContainer", 5, active: false);
        // The cutscenes sit under inactive containers and are not active in the hierarchy until
        // the container of their slot is switched on.
        s.Cutscenes = s.CutsceneContainers
            .Select(c => new GameObject("Cutscene", c.Transform).AddComponent<FakeCutscene>()).ToArray();
        // Hunted animals have no parent and are present from the start, while the hostile ones
        // below hang under inactive containers. Tag and kind also differ: "Respawn" and 1 against
        // "Enemy" and 2.
        s.Hunted = Enumerable.Range(0, HuntedCount).Select(i => Animal($"Deer {i}", null, "Respawn", 1)).ToArray();
        s.EnemyContainers = Many("Enemies", 5, active: false);
        s.Enemies = s.EnemyContainers
            .Select(c => new[] { Animal("Boar", c.Transform, "Enemy", 2), Animal("Bear", c.Transform, "Enemy", 2) }).ToArray();

        // The level manager is made before the rules on purpose: it must find them even so.
        s.Manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        s.Rules = new GameObject("LevelHandler").AddComponent<LevelHandler_>();
        var friendOne = new GameObject("Level 1 Friend");
        s.FriendOneNpc = friendOne.AddComponent<Switched>();
        s.FriendOneNpc.Enabled = false;
        s.Home = new GameObject("Home");
        s.Home.SetActive(false);
        var endings = new GameObject("CutSceneCompleteHandler").AddComponent<CutSceneCompleteHandler>();
        // Groups are matched by position: GroupAnimals[i] must list the animals under
        // GroupContainers[i], and Cutscenes[i] must belong to CutsceneContainers[i].
        LevelFlow.Wire(s.Manager, s.Rules, endings, new LevelFlowParts
        {
            Levels = s.Levels,
            Starts = s.Starts,
            Friends = s.Friends,
            Wolf = s.Wolf,
            Movement = s.Movement,
            Controls = s.Hud.Controls,
            Home = s.Home,
            LevelOneFriend = friendOne,
            LevelOneFriendController = s.FriendOneNpc,
            GroupContainers = s.EnemyContainers,
            GroupAnimals = [.. s.Enemies.Select(Objects)],
            CutsceneContainers = s.CutsceneContainers,
            Cutscenes = s.Cutscenes,
        });
        return s;
    }

    private Button LockedActionButton(int index)
    {
        var button = new GameObject($"Action {index}", Hud.Controls.Transform).AddComponent<Button>();
        // The icon is added before the button is locked, so that tests can check that the cover
        // goes in ahead of it.
        new GameObject("Icon", button.Transform);
        Hud.LockActionButton(index, button);
        return button;
    }

    // The sound player and the advert service survive scene changes; the copies of later loads remove themselves.
    private static void BuildServices()
    {
        var go = new GameObject("SoundController");
        var sound = go.AddComponent<SoundController>();
        sound.audioLoop = go.AddComponent<AudioSource>();
        sound.audioLoop.Loop = true;
        sound.audioPlayOneShoot = go.AddComponent<AudioSource>();
        sound.ingameMusic = Clip("InGame", 5f);
        sound.btnClickSound = Clip("Click", 0.05f);
        sound.gameOverMusic = Clip("GameOver", 2f);
        sound.gameComplete = Clip("Complete", 2f);

        // LevelWorld.Adverts casts the service's interstitial to this type, so another kind here
        // would make each advert count throw.
        new GameObject("GoogleAllAds").AddComponent<GoogleAllAds>().interstitial = new CountingInterstitial();
    }

    /// <summary>
    /// A silent clip whose buffer length sets its duration: 0.05 seconds at 8000 samples a second
    /// is 400 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private static FakeAnimal Animal(string name, Transform parent, string tag, int kind)
    {
        var go = new GameObject(name, parent) { Tag = tag, Layer = 4 };
        go.AddComponent<EnemyHealth>().EnemyNum = kind;
        // The marker starts disabled, so finding it enabled later means that the level turned it
        // on.
        go.AddComponent<MinimapMarker>().Enabled = false;
        return go.AddComponent<FakeAnimal>();
    }

    /// <summary>
    /// Names count from 1 while indexes count from 0: "Level 1" is element 0.
    /// </summary>
    private static GameObject[] Many(string name, int count, bool active) => Enumerable.Range(0, count).Select(i =>
    {
        var go = new GameObject($"{name} {i + 1}");
        go.SetActive(active);
        return go;
    }).ToArray();

    private static GameObject[] Objects(FakeAnimal[] animals) => animals.Select(a => a.GameObject).ToArray();
}
