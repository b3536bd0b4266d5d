using Howlwood.Game;
using Howlwood.World.Services;

namespace Howlwood.World;

/// <summary>
/// "GamePlay" and "GamePlay_FreeMood": the jungle under the clock's sky, every level's animals, rescues and
/// cutscenes, the player wolf with its controls and camera, its pack of friends, the lions on their rocks, the
/// HUD with its minimap, and the level flow that turns the one scene into the selected level. Free mode wakes
/// the whole jungle's animals instead, and runs with the whole pack.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    public const string FreeModeName = "GamePlay_FreeMood";

    /// <summary>Water the wolf loses per thirst tick (five a second).</summary>
    private const float ThirstPerTick = 0.06f;

    public static void Build() => Build(freeMode: false);

    /// <summary>
    /// Starts making the jungle's land that every level and free mode stand on (the lions' rocks are grounds too:
    /// level, and clear of trees), unless it is made already.
    /// </summary>
    public static Task<JungleLand> PrepareLand() => JungleLand.Prepare([.. LevelTable.Grounds(), .. LevelTable.LionRocks], LevelTable.Trails());

    public static void BuildFreeMode() => Build(freeMode: true);

    private static void Build(bool freeMode)
    {
        // The land is made while the sounds, the advert service and the sky are set up.
        var land = PrepareLand();
        SoundPlayer.Build();
        AdvertService.Create();
        Sky();

        var world = JungleWorld.Build(land, LevelTable.Den, LevelTable.DenYaw);
        var levels = LevelObjects.Build();
        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        var rules = new GameObject("LevelHandler_").AddComponent<LevelHandler_>();
        var endings = new GameObject("CutSceneCompleteHandler").AddComponent<CutSceneCompleteHandler>();
        new GameObject("GamePlaySceneBackHandler").AddComponent<GamePlaySceneBackHandler>();
        var hud = GamePlayHud.Build(freeMode);

        var start = freeMode ? JungleTerrain.Ground(LevelTable.FreeModeStart) : Vector3.Zero;
        var wolf = PlayerWolfBuilder.Build(start, world.Field);
        // Animals far from the wolf, deep in the fog, steer less often.
        NavMesh.Focus = wolf.Root.Transform;
        var controls = PlayerControlsBuilder.Build(hud, wolf, ThirstPerTick);
        // The two jump attacks open with progress; until then a touch says which level needs them.
        hud.LockActionButton(0, controls.JumpAttack);
        hud.LockActionButton(1, controls.JumpPickAttack);
        wolf.WireSounds(rules);
        CameraRigBuilder.Build(wolf.Root.Transform, hud.Controls.Transform);
        Minimap.Build(hud.MinimapArea, world.Field).Wolf = wolf.Root.Transform;
        var pack = ScenePack.Build(levels, wolf.Root.Transform, freeMode);
        SceneLions.Build(freeMode);

        var (containers, players) = Cutscenes(pack);
        var rescueLevels = Enumerable.Range(0, StoryLevel.CutsceneCount).Select(slot => StoryLevel.WithCutscene(slot).Number - 1).ToArray();
        LevelFlow.Wire(manager, rules, endings, new LevelFlowParts
        {
            Levels = levels.Containers,
            Starts = levels.StartPoints,
            Friends = pack.Friends,
            Wolf = wolf.Root,
            Movement = wolf.Movement,
            Controls = hud.Controls,
            Water = world.Lake,
            Home = levels.HomePoint,
            LevelOneFriend = pack.LevelOneFriend.GameObject,
            LevelOneFriendController = pack.LevelOneFriend,
            GroupContainers = [.. rescueLevels.Select(i => levels.Groups[i])],
            GroupAnimals = [.. rescueLevels.Select(i => levels.GroupAnimals[i])],
            CutsceneContainers = containers,
            Cutscenes = players,
        });

        if (freeMode) LevelObjects.Populate(new GameObject("FreeMood Animals").Transform, LevelTable.Richest, EngineHost.Current.Random.Stream("free mode herds"));
    }

    // One cutscene per slot of the story table. Level 1's film shows its own friend cornered where the level's
    // friend waits, so that one steps out of the picture while it plays.
    private static (GameObject[], CutscenePlayer[]) Cutscenes(ScenePack.Placed pack)
    {
        var containers = new GameObject[StoryLevel.CutsceneCount];
        var players = new CutscenePlayer[containers.Length];
        for (int slot = 0; slot < containers.Length; slot++)
        {
            var (container, player) = CutsceneLibrary.Build(slot, LevelTable.For(StoryLevel.WithCutscene(slot).Number));
            if (slot == 0) player.HiddenWhilePlaying = [pack.LevelOneFriend.GameObject];
            containers[slot] = container;
            players[slot] = player;
        }
        return (containers, players);
    }

    private static void Sky()
    {
        var render = RenderSettings.Current;
        render.DrawSky = true;
        render.FogDensity = 0.02f;
        render.Clouds = 0.4f;
        var sunGo = new GameObject("Sun");
        var sun = sunGo.AddComponent<Light>();
        var sky = new GameObject("Sky").AddComponent<DynamicSky>();
        sky.Sun = sun;
        sky.GameObject.AddComponent<DeviceTime>().sky = sky;
    }
}
