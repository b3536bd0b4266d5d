namespace Howlwood.Game;

/// <summary>
/// The game's one sound player: a music source that plays one track at a time and an effects source for
/// overlapping one-shots. The first one of a run survives every scene change; later ones remove themselves.
/// Each operation first asks the saved switch that governs it.
/// </summary>
public class SoundController : Behaviour
{
    public AudioClip menuMusic;
    public AudioClip btnClickSound;
    public AudioClip ingameMusic;
    public AudioClip ingameMusic_2;
    public AudioClip gameOverMusic;
    public AudioClip gameComplete;
    public AudioClip cashCountSound;
    public AudioClip checkPointSound;
    public AudioClip rainSound;
    public AudioClip coinPickSound;
    public AudioClip waterSound;
    public AudioClip wolf_Roar;
    public AudioClip jumpBtnSound;
    public AudioClip fireSound;
    public AudioSource audioLoop;
    public AudioSource audioPlayOneShoot;

    public static SoundController instance_;

    protected override void Awake()
    {
        if (instance_ == null)
        {
            DontDestroyOnLoad(GameObject);
            instance_ = this;
        }
        else if (instance_ != this)
        {
            Destroy(GameObject);
        }
    }

    public void MenuMusicPlay()
    {
        if (!Constant.IsMusicOn()) return;
        PlayTrack(menuMusic);
    }

    public void InGamePlay()
    {
        audioLoop?.Stop();
        if (Constant.IsMusicOn()) PlayTrack(ingameMusic);
    }

    public void InGamePlay_2()
    {
        audioLoop?.Stop();
        if (Constant.IsMusicOn()) PlayTrack(ingameMusic_2);
    }

    public void StopMusicPlay() => audioLoop?.Stop();

    public void StopSoundPlay() => audioPlayOneShoot?.Stop();

    public void ButtonClickPlay() => Effect(btnClickSound);

    public void JumpBtnSound() => Effect(jumpBtnSound);

    public void WolfRoarSound() => Effect(wolf_Roar);

    public void RainSound() => Effect(rainSound);

    public void FireSound() => Effect(fireSound);

    public void CoinPickSound() => Effect(coinPickSound);

    public void WaterSound() => Effect(waterSound);

    // The jingles below follow the music switch, not the sound switch.
    public void GameOverSound() => Jingle(gameOverMusic);

    public void GameComplete() => Jingle(gameComplete);

    public void CashCountSound() => Jingle(cashCountSound);

    public void CheckPointSound() => Jingle(checkPointSound);

    public void SetPlayerPrefValue(string instrument, int isEnable) => PlayerPrefs.SetInt(instrument, isEnable);

    private void PlayTrack(AudioClip clip)
    {
        if (audioLoop == null) return;
        audioLoop.Clip = clip;
        audioLoop.Play();
    }

    private void Effect(AudioClip clip)
    {
        if (Constant.IsSoundOn()) audioPlayOneShoot?.PlayOneShot(clip, 1f);
    }

    private void Jingle(AudioClip clip)
    {
        if (Constant.IsMusicOn()) audioPlayOneShoot?.PlayOneShot(clip, 1f);
    }
}
