using Howlwood.Game;
using Howlwood.World.Sound;

namespace Howlwood.World;

/// <summary>Builds the scene object of the sound player: the music source first, the effects source second.</summary>
public static class SoundPlayer
{
    /// <summary>The music source's starting volume; the settings slider starts there too.</summary>
    public const float MusicVolume = 0.6f;

    private static readonly Lazy<SoundLibrary> LazyLibrary = new(() => SoundLibrary.Build());

    /// <summary>The game's synthesised clips, made once per run (they never change).</summary>
    public static SoundLibrary Library => LazyLibrary.Value;

    /// <summary>Starts making the clips on the thread pool, so they are ready or nearly so when the first scene asks.</summary>
    public static void Prepare() => ThreadPool.QueueUserWorkItem(static _ => _ = LazyLibrary.Value);

    public static SoundController Build()
    {
        var library = Library;
        var go = new GameObject("SoundController");
        var music = go.AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = MusicVolume;
        var effects = go.AddComponent<AudioSource>();
        effects.Volume = 1f;

        var player = go.AddComponent<SoundController>();
        player.menuMusic = library.MenuMusic;
        player.btnClickSound = library.ButtonClick;
        player.ingameMusic = library.InGameMusic;
        player.ingameMusic_2 = library.InGameMusic2;
        player.gameOverMusic = library.GameOver;
        player.gameComplete = library.LevelComplete;
        player.cashCountSound = library.CashCount;
        player.checkPointSound = library.CheckPoint;
        player.rainSound = library.RainLoop;
        player.coinPickSound = library.CoinPick;
        player.waterSound = library.Water;
        player.wolf_Roar = library.WolfRoar;
        player.jumpBtnSound = library.Jump;
        player.fireSound = library.Fire;
        player.audioLoop = music;
        player.audioPlayOneShoot = effects;
        return player;
    }
}
