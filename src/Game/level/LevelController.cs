namespace Howlwood.Game;

/// <summary>
/// The level-selection panel: opens the level buttons the player has unlocked and, when one is chosen,
/// loads the gameplay scene in the background behind a loading bar. <see cref="SelectedLevel"/> lives only
/// as long as the process.
/// </summary>
public class LevelController : Behaviour
{
    public GameObject Loading_img;
    public Button[] levelsList = [];
    public static int SelectedLevel;
    public GameObject loadingBar;
    public GameObject TextIndicator;
    public GameObject TextLoading;
    public float currentAmount = 0.1f;
    public float speed;
    public AsyncOperation async;
    public SoundController soundController;
    public bool canLoadBar;

    // Runs each time the panel opens, so a level unlocked since the last visit shows at once.
    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(SaveKeys.TotalLevelsUnlock)) PlayerPrefs.SetInt(SaveKeys.TotalLevelsUnlock, 1);
        int unlocked = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock);
        for (int level = 1; level <= unlocked && level <= levelsList.Length; level++)
            OpenLevelButton(levelsList[level - 1], level);
    }

    protected override void Start()
    {
        canLoadBar = false;
        soundController = FindObjectOfType<SoundController>();
    }

    // The bar is a timed animation, not the load's real progress: the new scene takes over whenever it is built.
    protected override void Update()
    {
        if (!canLoadBar) return;
        if (currentAmount < 100)
        {
            currentAmount += speed * Time.DeltaTime;
            SetText(TextIndicator, ((int)currentAmount).ToString());
        }
        else
        {
            SetText(TextIndicator, "Done");
        }
        SceneObject.Show(TextLoading, true);
        var bar = loadingBar != null ? loadingBar.GetComponent<Image>() : null;
        if (bar != null) bar.FillAmount = currentAmount / 100;
    }

    public void LevelClicked(int levelNum)
    {
        Time.TimeScale = 1;
        if (soundController != null) soundController.ButtonClickPlay();
        SelectedLevel = levelNum;
        PlayerPrefs.SetInt(SaveKeys.LevelNo, levelNum);
        GamePlayWait();
    }

    public void GamePlayWait() => LoadBehindBar("GamePlay");

    /// <summary>Free mode's scene behind the same loading bar; the chosen story level is left as it was.</summary>
    public void ForFreeModeLoading() => LoadBehindBar("GamePlay_FreeMood");

    private void LoadBehindBar(string scene)
    {
        SceneObject.Show(Loading_img, true);
        canLoadBar = true;
        async = SceneManager.LoadSceneAsync(scene);
        if (GoogleAllAds.Instance != null) GoogleAllAds.Instance.InterstitialAdPlz();
    }

    private static void OpenLevelButton(Button button, int level)
    {
        if (button == null) return;
        button.Interactable = true;
        SetText(button.Transform.Find("Text")?.GameObject, level.ToString());
        int stars = PlayerPrefs.GetInt(SaveKeys.LevelStars(level));
        for (int star = 1; star <= stars; star++)
        {
            var image = button.Transform.Find("Star" + star)?.GetComponent<Image>();
            if (image != null) image.Enabled = true;
        }
    }

    private static void SetText(GameObject holder, string value)
    {
        var text = holder != null ? holder.GetComponent<Text>() : null;
        if (text != null) text.Value = value;
    }
}
