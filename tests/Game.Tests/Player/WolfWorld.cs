using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// The player wolf with its real controls and HUD on a flat ground (layer 8), the level's rules beside it, played
/// through the controls by name and by keys. The wolf stands at the origin facing +Z.
/// </summary>
internal sealed class WolfWorld : IDisposable
{
    private readonly GameWorld _world = new();
    private float _slope;

    public PlayerWolf Wolf { get; private set; }
    public PlayerControls Controls { get; private set; }
    public GamePlayHudParts Hud { get; private set; }
    public LevelHandler_ Rules { get; private set; }
    public HeightField Ground { get; private set; }

    public EngineHost Host => _world.Host;
    public FishController Movement => Wolf.Movement;
    public Transform Body => Wolf.Root.Transform;
    public float Stamina => Hud.StaminaBar.Value;

    public static WolfWorld Play(int level = 0, bool freeMode = false, Action<WolfWorld> extra = null, int wolf = 0, float slope = 0f)
    {
        LevelController.SelectedLevel = level;
        var w = new WolfWorld { _slope = slope };
        w.Host.Prefs.SetInt("FreeMood", freeMode ? 1 : 0);
        w.Host.Prefs.SetInt("SelectedDragon", wolf);
        w.Host.Scenes.Register("WolfTest", () => w.Build(extra));
        w.Host.Scenes.LoadNow("WolfTest");
        w.Step();
        // Story levels open on their objective with the game frozen; the player closes it first.
        if (w.Hud.ObjectivePanel.ActiveSelf) w.Click(nameof(Pause.MyObjective_Off));
        return w;
    }

    private void Build(Action<WolfWorld> extra)
    {
        var heights = new float[41, 41];
        for (int x = 0; x < 41; x++)
        for (int z = 0; z < 41; z++)
            heights[x, z] = (x - 20) * _slope;
        Ground = new HeightField(heights, 1f, new Vector3(-20, 0, -20));
        var floor = new GameObject("Floor") { Layer = 8 };
        floor.Transform.Position = Ground.Origin;
        floor.AddComponent<TerrainCollider>().HeightField = Ground;
        Rules = new GameObject("LevelHandler_").AddComponent<LevelHandler_>();
        Hud = GamePlayHud.Build(PlayerPrefs.GetInt("FreeMood", 0) == 1);
        Wolf = PlayerWolfBuilder.Build(Vector3.Zero, Ground);
        Controls = PlayerControlsBuilder.Build(Hud, Wolf, thirstPerTick: 0f);
        Wolf.WireSounds(Rules);
        Rules.player_ = Wolf.Root;
        Rules.PlayerMovement = Wolf.Movement;
        Rules.playerControlls = Hud.Controls;
        extra?.Invoke(this);
    }

    /// <summary>An animal of the fakes standing <paramref name="ahead"/> units in front of the wolf.</summary>
    public FakeAnimal Animal(float ahead, int aggression = 1, string tag = "Respawn")
    {
        var go = new GameObject("Animal") { Tag = tag, Layer = 4 };
        go.Transform.Position = new Vector3(0, 0, ahead);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 2, 1);
        box.Center = new Vector3(0, 1, 0);
        go.AddComponent<Rigidbody>();
        var ai = go.AddComponent<FakeAnimal>();
        ai.aggressionLevel = aggression;
        return ai;
    }

    /// <summary>A dead animal lying at <paramref name="at"/>: layer 4, its sphere trigger open, its eating display hidden.</summary>
    public static EnemyHealth Carcass(Vector3 at, int kind = 1)
    {
        var go = new GameObject("Carcass") { Tag = "Untagged", Layer = 4 };
        go.Transform.Position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1.5f;
        var record = go.AddComponent<EnemyHealth>();
        record.EnemyNum = kind;
        record.eatSlider = new GameObject("EatSlider", go.Transform).AddComponent<Slider>();
        record.eatTxt = new GameObject("EatTxt", go.Transform).AddComponent<Text>();
        return record;
    }

    /// <summary>Puts the wolf at <paramref name="at"/> and lets one frame's triggers see it there.</summary>
    public void MoveWolf(Vector3 at)
    {
        Body.Position = at;
        Step();
    }

    /// <summary>A trigger box named <paramref name="name"/> around <paramref name="at"/>.</summary>
    public static GameObject Place(string name, Vector3 at, float size = 4f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size, 3, size);
        return go;
    }

    public void Step(int frames = 1) => _world.Step(frames);

    public void RunFor(float seconds) => _world.RunFor(seconds);

    /// <summary>Frames one physics step long, so each runs exactly one step.</summary>
    public void PhysicsSteps(int steps)
    {
        for (int i = 0; i < steps; i++) Host.Step(Time.FixedDeltaTime);
    }

    public void Click(string control) => _world.Click(control);

    public void Down(string control) => Assert.True(Engine.Controls.Down(control), Engine.Controls.WhyNot(control));

    public void Up(string control) => Engine.Controls.Up(control);

    public void Hold(KeyCode key) => _world.Hold(key);

    public void Release(KeyCode key) => _world.Release(key);

    public int Logged(string line) => _world.Logged(line);

    public bool Shown(Button control) => control.GameObject.ActiveInHierarchy;

    public void Dispose() => _world.Dispose();
}
