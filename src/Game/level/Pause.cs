using System.Collections;
using System.Globalization;

namespace Howlwood.Game;

/// <summary>
/// The gameplay HUD: the objective, pause, hurt flash, game over and level complete (whose reward and unlock
/// <see cref="LevelCompletion"/> pays), the rate prompt, the quality buttons, the action buttons that unlock with
/// progress, and the buttons that leave the level. Every panel freezes or slows the game through the time scale.
/// </summary>
public class Pause : Behaviour
{
    private const string GamePlayScene = "GamePlay";
    private const string FreeModeScene = "GamePlay_FreeMood";
    private const string MainMenuScene = "MainMenu";

    // The web page of the application on the store, completed with the application's own identifier.
    private const string StorePage = "https://play.google.com/store/apps/details?id=";

    private static readonly string[] LockedMessages =
    [
        "You will need to Use this in Level No.3",
        "You will need to Use this in Level No.5",
    ];

    // The engine's quality level behind each quality button.
    private static readonly int[] QualityLevels = [2, 3, 5];

    public GameObject gameOver;
    public GameObject gameComplete;
    public GameObject pausePanel;
    public GameObject objectivePanel;
    public Text objectiveTxt;
    public GameObject bloodSplashImage;
    public SoundController soundController;
    public GameObject rateUsPanel;

    /// <summary>The quality buttons (low, medium, high), each with an image.</summary>
    public GameObject[] qualityChange = [];

    /// <summary>Index 0: the chosen quality button's look; index 1: the others'.</summary>
    public Sprite[] qualityChangeImg = [];

    /// <summary>The star counter on the level-complete panel.</summary>
    public Text rewardTxt;

    /// <summary>The two action buttons that unlock with progress; the first child of each is its lock overlay.</summary>
    public GameObject[] fireBtnsEnable = [];

    /// <summary>The message shown when a locked action button is touched; carries a text label.</summary>
    public GameObject disableFireTxt;

    protected override void Start()
    {
        soundController = FindObjectOfType<SoundController>();
        if (soundController != null)
        {
            soundController.StopMusicPlay();
            if (StoryLevel.For(LevelController.SelectedLevel)?.PlaysMusic ?? true) soundController.InGamePlay();
        }
        EnableFireBtnsPerLevel();
        // Every level starts on the low setting; the choice is not kept.
        QualityChangeClick(0);
        if (StoryLevel.IsFreeMode)
        {
            // Free mode shows only its own objective, whichever story level was played last.
            ObjectiveText(StoryLevel.FreeMode.Objective);
            MyObjective();
            return;
        }
        // A level that does not exist is left for the menu at once; freezing the game here would freeze the menu.
        // The cutscene levels get their objective when their cutscene ends.
        if (StoryLevel.For(LevelController.SelectedLevel)?.Objective is not { } objective) return;
        MyObjective();
        ObjectiveText(objective);
    }

    // The panels freeze the level, not the game: however the level is left (the back key too), time runs again.
    protected override void OnDestroy() => Time.TimeScale = 1f;

    public void MyObjective()
    {
        SceneObject.Show(objectivePanel, true);
        Time.TimeScale = 0f;
    }

    public void ObjectiveText(string text)
    {
        if (objectiveTxt != null) objectiveTxt.Value = text;
    }

    public void MyObjective_Off()
    {
        SceneObject.Show(objectivePanel, false);
        Time.TimeScale = 1f;
    }

    public void PausePanel()
    {
        Click();
        ShowPausePanel();
        RequestInterstitial();
    }

    /// <summary>
    /// The pause panel without the button's click and advert: for when the window loses focus, where the player
    /// pressed nothing and should come back to the game, not to an advert.
    /// </summary>
    public void ShowPausePanel()
    {
        // A hundredth of the speed, not a stop: the world keeps breathing behind the panel.
        Time.TimeScale = 0.01f;
        SceneObject.Show(pausePanel, true);
    }

    public void Resume()
    {
        Click();
        Time.TimeScale = 1f;
        SceneObject.Show(pausePanel, false);
    }

    public void Home()
    {
        Click();
        Time.TimeScale = 1f;
        RequestInterstitial();
        SceneManager.LoadScene(MainMenuScene);
    }

    public void RetryOn_Pause() => RetryIn(GamePlayScene);

    public void Retry() => RetryIn(GamePlayScene);

    public void RetryOn_FreeMood() => RetryIn(FreeModeScene);

    private void RetryIn(string scene)
    {
        Click();
        Time.TimeScale = 1f;
        SceneManager.LoadSceneAsync(scene);
        RequestInterstitial();
    }

    /// <summary>Replays the level just completed, whose number the level-complete sequence kept.</summary>
    public void Retry_OnComplet()
    {
        Click();
        Time.TimeScale = 1f;
        LevelController.SelectedLevel = PlayerPrefs.GetInt(SaveKeys.PrevLevel, 0);
        SceneManager.LoadScene(GamePlayScene);
        RequestInterstitial();
    }

    /// <summary>
    /// Plays the level after the one just completed. Completing the newest level has already advanced
    /// the selected level; after the last level the game goes round to level 1.
    /// </summary>
    public void NextLevel()
    {
        Click();
        int s = LevelController.SelectedLevel;
        int u = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 0);
        int n = s < u ? s + 1 : s;
        int c = n <= StoryLevel.Last ? n : 1;
        if (s < u || n > StoryLevel.Last) LevelController.SelectedLevel = c;
        PlayerPrefs.SetInt(SaveKeys.LevelNo, c);
        SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
        RequestInterstitial();
        Time.TimeScale = 1f;
    }

    public void BloodSplashImg() => StartCoroutine(BloodSplash());

    private IEnumerator BloodSplash()
    {
        SceneObject.Show(bloodSplashImage, true);
        yield return new WaitForSeconds(0.2f);
        SceneObject.Show(bloodSplashImage, false);
    }

    public void GameOver()
    {
        StartCoroutine(GameOverFunc());
        RequestInterstitial();
    }

    private IEnumerator GameOverFunc()
    {
        yield return new WaitForSeconds(1f);
        SceneObject.Show(gameOver, true);
        if (soundController != null) soundController.GameOverSound();
        Time.TimeScale = 0f;
    }

    public void GameComplete() => StartCoroutine(GameCompleteFunc());

    private IEnumerator GameCompleteFunc()
    {
        yield return new WaitForSeconds(4f);
        // Once per load: a second start (a second delivery home, the rate prompt's "Later") pays and shows nothing.
        if (!LevelCompletion.CompleteLevel(LevelController.SelectedLevel)) yield break;
        StartCoroutine(CountUpBalance());
        SceneObject.Show(gameComplete, true);
        if (soundController != null) soundController.GameComplete();
        Time.TimeScale = 0f;
    }

    // On real time: the level-complete panel freezes game time in the same frame.
    private IEnumerator CountUpBalance()
    {
        int balance = Constant.GetTotalStars();
        for (int value = balance - 10; value <= balance; value++)
        {
            if (rewardTxt != null) rewardTxt.Value = value.ToString(CultureInfo.InvariantCulture);
            Click();
            yield return new WaitForSecondsRealtime(0.0005f);
        }
    }

    public void RateUsPanel() => SceneObject.Show(rateUsPanel, true);

    public void RateUsPanel_Off()
    {
        SceneObject.Show(rateUsPanel, false);
        StartCoroutine(GameCompleteFunc());
    }

    /// <summary>
    /// Opens the game's page on the store's web site: the desktop has no store application. The level runs again
    /// unless a results panel is still showing: a level already won or lost must not go on behind it.
    /// </summary>
    public void GoTorateUS_OnComplete()
    {
        PlayerPrefs.SetInt(SaveKeys.RateUs, 1);
        SceneObject.Show(rateUsPanel, false);
        Application.OpenURL(StorePage + Uri.EscapeDataString(KeltoSettings.getANDROID_PACKAGE()));
        Click();
        if (!IsShown(gameComplete) && !IsShown(gameOver)) Time.TimeScale = 1f;
    }

    private static bool IsShown(GameObject go) => go != null && go.ActiveSelf;

    /// <summary>Shows button <paramref name="index"/> as chosen and sets its quality level; another index only changes the looks.</summary>
    public void QualityChangeClick(int index)
    {
        for (int i = 0; i < qualityChange.Length; i++)
        {
            var image = qualityChange[i] != null ? qualityChange[i].GetComponent<Image>() : null;
            int look = i == index ? 0 : 1;
            if (image != null && look < qualityChangeImg.Length) image.Sprite = qualityChangeImg[look];
            if (i == index && index < QualityLevels.Length) QualitySettings.SetQualityLevel(QualityLevels[index]);
        }
    }

    // The unlock thresholds are "above 2" and "above 3", though the second message names level 5.
    public void EnableFireBtnsPerLevel()
    {
        int unlocked = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 0);
        if (unlocked > 2) UnlockFireBtn(0);
        if (unlocked > 3) UnlockFireBtn(1);
    }

    private void UnlockFireBtn(int index)
    {
        var entry = index < fireBtnsEnable.Length ? fireBtnsEnable[index] : null;
        if (entry == null) return;
        var button = entry.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        if (entry.Transform.ChildCount > 0) Destroy(entry.Transform.GetChild(0).GameObject);
    }

    public void LockedFireBtns(int index)
    {
        if (index < 0 || index >= LockedMessages.Length) return;
        var label = disableFireTxt != null ? disableFireTxt.GetComponent<Text>() : null;
        if (label != null) label.Value = LockedMessages[index];
        StartCoroutine(ShowLockedMessage());
    }

    private IEnumerator ShowLockedMessage()
    {
        SceneObject.Show(disableFireTxt, true);
        yield return new WaitForSeconds(2f);
        SceneObject.Show(disableFireTxt, false);
    }

    private void Click()
    {
        if (soundController != null) soundController.ButtonClickPlay();
    }

    private void RequestInterstitial()
    {
        var ads = GoogleAllAds.Instance;
        if (ads != null) ads.InterstitialAdPlz();
    }
}
