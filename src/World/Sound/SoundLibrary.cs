using Howlwood.World.Sound;

namespace Howlwood.World;

/// <summary>
/// Every sound of the game, synthesised at start-up: mono clips at <see cref="SampleRate"/>. Each clip is made on
/// the thread pool from the moment the library is built, side by side, so the whole library costs about as much as
/// its longest music track; the library and its clips can be handed round at once, and a clip's first player waits
/// for its samples only if they are not made yet (the music, when a scene starts straight away).
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Frames per second of every clip: plenty for a game's effects, and half the work of 44.1 kHz.</summary>
    public const int SampleRate = 22050;

    public AudioClip MenuMusic, InGameMusic, InGameMusic2;
    public AudioClip ButtonClick, GameOver, LevelComplete, CashCount, CheckPoint, CoinPick;
    public AudioClip RainLoop, Water;
    public AudioClip WolfRoar, WolfHurt, WolfDeath, Jump;
    public AudioClip Fire;
    public AudioClip WalkLoop, RunLoop, WadeLoop;
    public AudioClip DeerCall, BoarGrunt, BearGrowl, BirdChirp, LionRoar;

    /// <summary>Bites and blows in a few variations, for a random pick on each hit.</summary>
    public AudioClip[] Bites, Impacts;

    /// <summary>Every clip, in the order of the recipes below.</summary>
    public IReadOnlyList<AudioClip> All { get; private init; }

    private SoundLibrary() { }

    // Loops keep their length exactly: they were mixed round their seam, so they must not be faded.
    // Music is levelled by loudness, so the three tracks sound equally loud; the rest by their peaks.
    private sealed record Recipe(string Name, Func<int, float[]> Make, bool Loops, float Peak = 0.9f, bool IsMusic = false);

    private const float MusicLoudness = 0.17f;

    private static readonly Recipe[] Recipes =
    [
        new(nameof(MenuMusic), Music.Menu, true, 0.85f, IsMusic: true),
        new(nameof(InGameMusic), Music.Trail, true, 0.85f, IsMusic: true),
        new(nameof(InGameMusic2), Music.Chase, true, 0.85f, IsMusic: true),
        new(nameof(ButtonClick), InterfaceSounds.ButtonClick, false),
        new(nameof(GameOver), InterfaceSounds.GameOver, false),
        new(nameof(LevelComplete), InterfaceSounds.LevelComplete, false),
        new(nameof(CashCount), InterfaceSounds.CashCount, false),
        new(nameof(CheckPoint), InterfaceSounds.CheckPoint, false),
        new(nameof(CoinPick), InterfaceSounds.CoinPick, false),
        new(nameof(RainLoop), Ambience.Rain, true, 0.7f),
        new(nameof(Water), Ambience.Splash, false),
        new(nameof(WolfRoar), WolfSounds.Roar, false),
        new(nameof(WolfHurt), WolfSounds.Hurt, false),
        new(nameof(WolfDeath), WolfSounds.Death, false),
        new(nameof(Jump), WolfSounds.Jump, false),
        new(nameof(Fire), CombatSounds.Fire, false),
        new("Bite1", r => CombatSounds.Bite(r, 0), false),
        new("Bite2", r => CombatSounds.Bite(r, 1), false),
        new("Bite3", r => CombatSounds.Bite(r, 2), false),
        new("Impact1", r => CombatSounds.Impact(r, 0), false),
        new("Impact2", r => CombatSounds.Impact(r, 1), false),
        new("Impact3", r => CombatSounds.Impact(r, 2), false),
        new(nameof(WalkLoop), Footsteps.Walk, true, 0.8f),
        new(nameof(RunLoop), Footsteps.Run, true, 0.8f),
        new(nameof(WadeLoop), Footsteps.Wade, true, 0.8f),
        new(nameof(DeerCall), AnimalCalls.Deer, false),
        new(nameof(BoarGrunt), AnimalCalls.Boar, false),
        new(nameof(BearGrowl), AnimalCalls.Bear, false),
        new(nameof(BirdChirp), AnimalCalls.Bird, false),
        new(nameof(LionRoar), AnimalCalls.Lion, false),
    ];

    /// <summary>The names of the clips that are written to loop seamlessly.</summary>
    public static IEnumerable<string> LoopNames => Recipes.Where(r => r.Loops).Select(r => r.Name);

    public static SoundLibrary Build()
    {
        // One recipe per work item, the music tracks first: they take longest, and must not queue behind each other.
        AudioClip[] clips = [.. Recipes.Select(recipe => new AudioClip(recipe.Name, Task.Run(() => Make(recipe)), SampleRate))];
        var named = clips.ToDictionary(c => c.Name);
        AudioClip[] Variants(string prefix) => clips.Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        return new SoundLibrary
        {
            All = clips,
            MenuMusic = named[nameof(MenuMusic)],
            InGameMusic = named[nameof(InGameMusic)],
            InGameMusic2 = named[nameof(InGameMusic2)],
            ButtonClick = named[nameof(ButtonClick)],
            GameOver = named[nameof(GameOver)],
            LevelComplete = named[nameof(LevelComplete)],
            CashCount = named[nameof(CashCount)],
            CheckPoint = named[nameof(CheckPoint)],
            CoinPick = named[nameof(CoinPick)],
            RainLoop = named[nameof(RainLoop)],
            Water = named[nameof(Water)],
            WolfRoar = named[nameof(WolfRoar)],
            WolfHurt = named[nameof(WolfHurt)],
            WolfDeath = named[nameof(WolfDeath)],
            Jump = named[nameof(Jump)],
            Fire = named[nameof(Fire)],
            Bites = Variants("Bite"),
            Impacts = Variants("Impact"),
            WalkLoop = named[nameof(WalkLoop)],
            RunLoop = named[nameof(RunLoop)],
            WadeLoop = named[nameof(WadeLoop)],
            DeerCall = named[nameof(DeerCall)],
            BoarGrunt = named[nameof(BoarGrunt)],
            BearGrowl = named[nameof(BearGrowl)],
            BirdChirp = named[nameof(BirdChirp)],
            LionRoar = named[nameof(LionRoar)],
        };
    }

    private static float[] Make(Recipe recipe)
    {
        float[] samples = recipe.Make(SampleRate);
        Mix.RemoveOffset(samples);
        if (recipe.IsMusic)
            Mix.Master(samples, MusicLoudness, recipe.Peak);
        else
            Mix.Normalise(samples, recipe.Peak);
        // One-shots start and stop at silence, so they never click however they are cut; the fade in is
        // kept short so that clicks and hits keep their snap.
        if (!recipe.Loops) Mix.FadeEdges(samples, Mix.SampleCount(0.0005f, SampleRate), Mix.SampleCount(0.005f, SampleRate));
        return samples;
    }
}
