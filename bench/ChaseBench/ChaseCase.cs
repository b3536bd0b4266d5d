using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

namespace Howlwood.Bench;

/// <summary>How one chase went: seconds from the start to the wolf's first landed blow and to the kill, if they came.</summary>
internal sealed record ChaseResult(int Level, int Seed, string Kind, float? FirstBite, float? Kill)
{
    public string ToLine() => $"{Level}\t{Seed}\t{Kind}\t{Format(FirstBite)}\t{Format(Kill)}";

    public static ChaseResult Parse(string line)
    {
        var f = line.Split('\t');
        return new ChaseResult(int.Parse(f[0]), int.Parse(f[1]), f[2], Read(f[3]), Read(f[4]));
    }

    private static string Format(float? seconds) => seconds is { } s ? s.ToString("F2") : "-";

    private static float? Read(string text) => text == "-" ? null : float.Parse(text);
}

/// <summary>
/// One chase on a real level: the level opens as it does for a player (objective panel closed with its button),
/// the friend wolves and the lions are sent away so that only the player's wolf hunts, the wolf is set down about
/// 25 m from the animal of the kind nearest the level's start, facing it, on a bearing the seed picks, and the
/// pilot chases that animal for at most <see cref="TimeLimit"/> seconds of game time.
/// </summary>
internal static class ChaseCase
{
    public const float TimeLimit = 90f;
    public const float StartDistance = 25f;

    private const float FrameTime = 1f / 60f;
    private const float LongestOpening = 30f;
    private const float SettleFor = 0.5f;

    /// <summary>The kinds of hunted or hostile animal that live on <paramref name="level"/>.</summary>
    public static string[] Kinds(int level) => [.. LevelTable.For(level).Animals.Select(h => h.Kind.Name).Distinct()];

    /// <summary>Runs one chase headless, on a host of its own.</summary>
    public static ChaseResult Run(int level, int seed, string kind)
    {
        using var host = new EngineHost(new MemoryPrefsStore(), seed: seed);
        return Run(host, level, seed, kind, null);
    }

    /// <summary>Runs one chase on <paramref name="host"/>, made with the seed; <paramref name="watch"/> sees every frame of it.</summary>
    public static ChaseResult Run(EngineHost host, int level, int seed, string kind, IChaseWatch watch)
    {
        HowlwoodScenes.RegisterAll(host.Scenes);
        LevelController.SelectedLevel = level;
        PlayerPrefs.SetInt(SaveKeys.FreeMood, 0);
        // The progress of a player who has just opened this level: the jump attacks unlock with it.
        PlayerPrefs.SetInt(SaveKeys.TotalLevelsUnlock, level);
        host.Scenes.LoadNow(GamePlayScene.Name);
        host.Step(FrameTime);
        if (!CloseObjective(host)) throw new InvalidOperationException($"level {level}: the objective panel never opened");

        SendHelpersAway();
        var wolf = GameObject.FindWithTag("Player").Transform;
        var prey = EngineObject.FindObjectsOfType<WildAnimal>()
            .Where(a => a.GameObject.Name == kind && !a.IsDead)
            .MinBy(a => Vector3.Distance(a.Transform.Position, wolf.Position))
            ?? throw new InvalidOperationException($"level {level} has no {kind}");
        SetDown(wolf, prey.Transform.Position, host.Random.Stream("chase start"));
        host.RunFor(SettleFor, FrameTime);

        var pilot = new ChasePilot(host.Input, wolf, prey);
        var weapon = wolf.GetComponent<PlayerWeapon3rdPerson>();
        var wolfHealth = wolf.GetComponent<PlayerHealth>();
        float health = prey.health;
        float? firstBite = null, kill = null;
        // Counted in frames: a lost level freezes game time.
        for (int frame = 1; frame <= (int)(TimeLimit / FrameTime) && !wolfHealth.isDead; frame++)
        {
            pilot.BeforeFrame(Time.GameTime);
            host.Step(FrameTime);
            float now = frame * FrameTime;
            // A blow the wolf's ray struck home; fire and falls do not count as bites.
            if (firstBite == null && prey.health < health && weapon.hit.GameObject == prey.GameObject) firstBite = now;
            health = prey.health;
            watch?.Frame(now, wolf, prey, firstBite);
            if (prey.IsDead)
            {
                kill = now;
                break;
            }
        }
        pilot.Stop();
        return new ChaseResult(level, seed, kind, firstBite, kill);
    }

    private static bool CloseObjective(EngineHost host)
    {
        for (float t = 0f; t < LongestOpening; t += FrameTime)
        {
            if (Controls.Find(nameof(Pause.MyObjective_Off)) is { CanPress: true }) return Controls.Click(nameof(Pause.MyObjective_Off));
            host.Step(FrameTime);
        }
        return false;
    }

    private static void SendHelpersAway()
    {
        foreach (var friend in EngineObject.FindObjectsOfType<My_NPC_Controller>()) friend.GameObject.SetActive(false);
        foreach (var lion in EngineObject.FindObjectsOfType<LionController>()) lion.GameObject.SetActive(false);
    }

    // On open, dry ground with a clear run to the animal, starting from the seed's bearing.
    private static void SetDown(Transform wolf, Vector3 prey, Random random)
    {
        float first = random.NextSingle() * 360f;
        var grid = NavMesh.Grid;
        for (int attempt = 0; attempt < 36; attempt++)
        {
            float bearing = (first + attempt * 10f) * MathX.Deg2Rad;
            var spot = MathX.Flat(prey) + new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * StartDistance;
            if ((grid != null && !grid.IsWalkable(spot)) || !JungleTerrain.IsDry(spot.X, spot.Z, 0.8f)) continue;
            var ground = JungleTerrain.Ground(new Vector2(spot.X, spot.Z));
            var way = prey - ground;
            if (Physics.Raycast(ground + new Vector3(0, 0.8f, 0), Vector3.Normalize(way), way.Length() - 1.5f, 1 << 0, QueryTriggerInteraction.Ignore)) continue;
            wolf.Position = ground;
            wolf.Rotation = MathX.LookRotation(MathX.Flat(way), Vector3.UnitY);
            return;
        }
        throw new InvalidOperationException("no open ground 25 m from the animal");
    }
}
