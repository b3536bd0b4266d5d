/*
 * Awake finds the sound player and its audio sources, Start draws the pictures, and the button and
 * slider handlers then act on what was found. The on/off state lives in PlayerPrefs, not here: a
 * button handler reads it through Constant, stores the new value and calls UI_Update. The sliders
 * write straight to the source volumes, which this class does not save.
 */
namespace Howlwood.Game;

/// <summary>
/// The settings popup: sound and music buttons that flip the saved switches, two volume sliders that set the
/// sound player's sources by position (music first, effects second), and a close button.
/// </summary>
public class SettingsPopUp : Behaviour
{
    /// <summary>
    /// Picked by index: 0 sound on, 1 sound off, 2 music on, 3 music off.
    /// </summary>
    public Sprite[] btnImgList = new Sprite[4];
    public Image soundImg;
    public Image musicImg;
    public Slider musicSlider;
    public Slider soundSlider;
    public SoundController soundController;
    public GameObject soundControllerObj;
    public AudioSource[] audioSourceGet = [];

    protected override void Awake()
    {
        soundControllerObj = GameObject.Find("SoundController");
        soundController = FindObjectOfType<SoundController>();
        // Without a sound player the popup still opens; its buttons then only flip the saved switches.
        audioSourceGet = soundControllerObj != null ? soundControllerObj.GetComponents<AudioSource>() : [];
        Debug.Log(audioSourceGet.Length.ToString());
    }

    protected override void Start() => UI_Update();

    public void SoundBtnClick()
    {
        bool soundOn = Constant.IsSoundOn();
        Debug.Log("sound == " + (soundOn ? "True" : "False"));
        // Stored before the click plays, because ButtonClickPlay checks the sound switch and so
        // goes by the new state.
        PlayerPrefs.SetInt(SaveKeys.IsSoundOn, soundOn ? 1 : 0);
        soundController?.ButtonClickPlay();
        UI_Update();
    }

    public void MusicBtnClick()
    {
        soundController?.ButtonClickPlay();
        bool musicOn = Constant.IsMusicOn();
        Debug.Log("Music == " + (musicOn ? "True" : "False"));
        if (musicOn)
        {
            PlayerPrefs.SetInt(SaveKeys.IsMusicOn, 1);
            soundController?.audioLoop?.Stop();
        }
        else
        {
            // Has to come first: MenuMusicPlay returns without playing while the music switch
            // reads off.
            PlayerPrefs.SetInt(SaveKeys.IsMusicOn, 0);
            soundController?.MenuMusicPlay();
        }
        UI_Update();
    }

    public void MusicSlider()
    {
        if (audioSourceGet.Length > 0) audioSourceGet[0].Volume = musicSlider.Value;
        // At 0 the music-off picture appears, but the saved switch is left alone.
        if (musicImg != null) musicImg.OverrideSprite = musicSlider.Value <= 0 ? btnImgList[3] : btnImgList[2];
    }

    public void SoundSlider()
    {
        if (audioSourceGet.Length < 2) return;
        var effects = audioSourceGet[1];
        effects.Volume = soundSlider.Value;
        if (effects.Volume == 0) SoundBtnClick();
        if (effects.Volume == 1) SoundBtnClick();
    }

    public void CloseBtnClick()
    {
        soundController?.ButtonClickPlay();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Goes by the saved switches alone, so it also replaces whatever picture MusicSlider last set.
    /// </summary>
    public void UI_Update()
    {
        if (soundImg != null) soundImg.OverrideSprite = Constant.IsSoundOn() ? btnImgList[0] : btnImgList[1];
        if (musicImg != null) musicImg.OverrideSprite = Constant.IsMusicOn() ? btnImgList[2] : btnImgList[3];
    }
}
