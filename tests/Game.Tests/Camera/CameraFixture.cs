using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// A bare gameplay stage for the camera: a plain object as the wolf, a HUD canvas, a sound player with silent
/// clips, and the camera rig built over them.
/// </summary>
internal sealed class CameraFixture : IDisposable
{
    public const int ClipRate = 1000;

    public GameWorld World { get; private set; }
    public GameObject Wolf { get; private set; }
    public CameraRig Rig { get; private set; }
    public SoundController Sound { get; private set; }

    public static CameraFixture Build(int level = 2, bool musicOn = true)
    {
        LevelController.SelectedLevel = level;
        SoundController.instance_ = null;
        var fixture = new CameraFixture();
        fixture.World = TestScene.Showing(() =>
        {
            fixture.Wolf = new GameObject("Wolf") { Tag = "Player" };
            fixture.Sound = SilentSoundPlayer();
            var hud = UiKit.Canvas("GamePlayHud");
            fixture.Rig = CameraRigBuilder.Build(fixture.Wolf.Transform, hud.Transform);
        }, name: "CameraStage");
        // The switch is stored inverted: 1 means the music is off.
        fixture.World.Host.Prefs.SetInt("IsMusicOn", musicOn ? 0 : 1);
        return fixture;
    }

    /// <summary>The view showing now, by its index in the rig.</summary>
    public int Showing => Array.FindIndex(Rig.Views, v => v.GameObject.ActiveInHierarchy);

    public void Press(KeyCode key)
    {
        World.Hold(key);
        World.Step();
        World.Release(key);
        World.Step();
    }

    public void Dispose()
    {
        World.Dispose();
        LevelController.SelectedLevel = 0;
        SoundController.instance_ = null;
    }

    private static SoundController SilentSoundPlayer()
    {
        var go = new GameObject("SoundController");
        var player = go.AddComponent<SoundController>();
        player.audioLoop = go.AddComponent<AudioSource>();
        player.audioLoop.Loop = true;
        player.audioPlayOneShoot = go.AddComponent<AudioSource>();
        player.ingameMusic = Silence("InGameMusic", 100f);
        player.rainSound = Silence("RainLoop", 31f);
        player.btnClickSound = Silence("ButtonClick", 0.1f);
        return player;
    }

    private static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * ClipRate)], ClipRate);
}
