namespace Howlwood.World.Sound;

/// <summary>Every sound of the game, synthesised once at start-up. All clips are mono.</summary>
public sealed class SoundLibrary
{
    public AudioClip MenuMusic, InGameMusic, InGameMusic2;
    public AudioClip ButtonClick, GameOver, LevelComplete, CashCount, CheckPoint, RainLoop, CoinPick, Water, WolfRoar, Jump, Fire;
    public AudioClip Bite, Impact, WolfHurt, WolfDeath, Footstep, RunLoop, WadeLoop;
    public AudioClip DeerCall, BoarGrunt, BearGrowl, BirdChirp, LionRoar;

    private SoundLibrary() { }

    /// <summary>Every clip, music first.</summary>
    public IReadOnlyList<AudioClip> All { get; private set; }

    public static SoundLibrary Build(int frequency = 22050)
    {
        int rate = frequency;
        var library = new SoundLibrary
        {
            MenuMusic = Loop(nameof(MenuMusic), Music.Menu(rate), rate, 0.8f),
            InGameMusic = Loop(nameof(InGameMusic), Music.Trail(rate), rate, 0.8f),
            InGameMusic2 = Loop(nameof(InGameMusic2), Music.Chase(rate), rate, 0.8f),

            ButtonClick = OneShot(nameof(ButtonClick), InterfaceSounds.ButtonClick(rate), rate),
            GameOver = OneShot(nameof(GameOver), InterfaceSounds.GameOver(rate), rate),
            LevelComplete = OneShot(nameof(LevelComplete), InterfaceSounds.LevelComplete(rate), rate),
            CashCount = OneShot(nameof(CashCount), InterfaceSounds.CashCount(rate), rate),
            CheckPoint = OneShot(nameof(CheckPoint), InterfaceSounds.CheckPoint(rate), rate),
            CoinPick = OneShot(nameof(CoinPick), InterfaceSounds.CoinPick(rate), rate),

            RainLoop = Loop(nameof(RainLoop), Ambience.Rain(rate), rate, 0.7f),
            Water = OneShot(nameof(Water), Ambience.Splash(rate), rate),

            WolfRoar = OneShot(nameof(WolfRoar), WolfSounds.Roar(rate), rate),
            WolfHurt = OneShot(nameof(WolfHurt), WolfSounds.Hurt(rate), rate),
            WolfDeath = OneShot(nameof(WolfDeath), WolfSounds.Death(rate), rate),
            Jump = OneShot(nameof(Jump), WolfSounds.Jump(rate), rate),

            Bite = OneShot(nameof(Bite), CombatSounds.Bite(rate), rate),
            Impact = OneShot(nameof(Impact), CombatSounds.Impact(rate), rate),
            Fire = OneShot(nameof(Fire), CombatSounds.Fire(rate), rate),

            Footstep = OneShot(nameof(Footstep), Footsteps.Step(rate), rate),
            RunLoop = Loop(nameof(RunLoop), Footsteps.Run(rate), rate, 0.8f),
            WadeLoop = Loop(nameof(WadeLoop), Footsteps.Wade(rate), rate, 0.8f),

            DeerCall = OneShot(nameof(DeerCall), AnimalCalls.Deer(rate), rate),
            BoarGrunt = OneShot(nameof(BoarGrunt), AnimalCalls.Boar(rate), rate),
            BearGrowl = OneShot(nameof(BearGrowl), AnimalCalls.Bear(rate), rate),
            BirdChirp = OneShot(nameof(BirdChirp), AnimalCalls.Bird(rate), rate),
            LionRoar = OneShot(nameof(LionRoar), AnimalCalls.Lion(rate), rate),
        };
        library.All =
        [
            library.MenuMusic, library.InGameMusic, library.InGameMusic2,
            library.ButtonClick, library.GameOver, library.LevelComplete, library.CashCount, library.CheckPoint, library.CoinPick,
            library.RainLoop, library.Water,
            library.WolfRoar, library.WolfHurt, library.WolfDeath, library.Jump,
            library.Bite, library.Impact, library.Fire,
            library.Footstep, library.RunLoop, library.WadeLoop,
            library.DeerCall, library.BoarGrunt, library.BearGrowl, library.BirdChirp, library.LionRoar,
        ];
        return library;
    }

    // One-shots start and stop at silence; loops are left whole, since they were mixed round their seam.
    private static AudioClip OneShot(string name, float[] samples, int rate)
    {
        Mix.Normalise(samples, 0.9f);
        Mix.FadeEdges(samples, Mix.SampleCount(0.003f, rate));
        return new AudioClip(name, samples, rate);
    }

    private static AudioClip Loop(string name, float[] samples, int rate, float peak)
    {
        Mix.Normalise(samples, peak);
        return new AudioClip(name, samples, rate);
    }
}
