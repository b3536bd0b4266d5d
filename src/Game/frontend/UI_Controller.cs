namespace Howlwood.Game;

/// <summary>
/// The main menu: its panels, the star balance, the wolf shop, free mode, reset and quit. A panel is shown
/// or hidden at once by its own operation, or slides in and out through <see cref="EnablePopUp"/>.
/// </summary>
public partial class UI_Controller : Behaviour
{
    // Free mode opens once three levels are done, that is once the fourth is unlocked.
    private const int FreeModeLevel = 4;

    public GameObject levelSelection_Panel;
    public GameObject playerBuy_Panel;
    public GameObject exit_Panel;
    public GameObject settingPanel;
    public GameObject mainMenuPanel;
    public Material[] newMaterials = [];
    public Text purchaseInfo_txt;
    public Text totalRewardTxt;
    public SoundController soundController;
    public int rewardedCoins = 500;
    public Text totalScoreText;
    public GameObject notEnoughCash;
    public GameObject rateUsBtn;
    public GameObject[] btnOfPurchasePlayer = new GameObject[4];
    public GameObject resetGamePanel;
    public GameObject freeMoodUnlockPanel;
    public GameObject freeMoodUnlockBtn;
    public LevelController lvlContrlr;
    public GameObject playerMaterialObj;
    public GameObject playerExitBtn;

    protected override void Start()
    {
        // The level panel is closed when the menu opens, so its controller is looked for among hidden objects too.
        lvlContrlr = levelSelection_Panel != null
            ? levelSelection_Panel.GetComponentInChildren<LevelController>(includeInactive: true)
            : FindObjectOfType<LevelController>();
        PlayerPrefs.SetInt(SaveKeys.FreeMood, 0);
        int unlocked = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock);
        if (unlocked >= FreeModeLevel) SceneObject.Show(freeMoodUnlockBtn, false);
        SetInteractable(rateUsBtn, unlocked > 1);
        SetText(totalScoreText, Constant.GetTotalStars().ToString());
        soundController = FindObjectOfType<SoundController>();
        if (soundController != null)
        {
            soundController.StopMusicPlay();
            soundController.MenuMusicPlay();
        }
        SetText(totalRewardTxt, Constant.GetTotalStars().ToString());
        MarkOwned(1);
        DisablePurchaseBtn();
    }

    public void MainMenuPanel()
    {
        Click();
        SceneObject.Show(mainMenuPanel, true);
    }

    public void MainMenuPanel_Off()
    {
        Click();
        SceneObject.Show(mainMenuPanel, false);
    }

    public void LevelSelection_Panel()
    {
        Click();
        SceneObject.Show(levelSelection_Panel, true);
        MainMenuPanel_Off();
    }

    public void LevelSelection_Panel_Off()
    {
        Click();
        SceneObject.Show(levelSelection_Panel, false);
        MainMenuPanel();
    }

    public void PlayerBuy_Panel()
    {
        Click();
        SceneObject.Show(playerBuy_Panel, true);
        SceneObject.Show(levelSelection_Panel, false);
        MainMenuPanel_Off();
    }

    public void PlayerBuy_Panel_Off()
    {
        Click();
        SceneObject.Show(playerBuy_Panel, false);
        MainMenuPanel();
    }

    public void Exit_Panel()
    {
        Click();
        SceneObject.Show(exit_Panel, true);
        MainMenuPanel_Off();
    }

    public void Exit_Panel_Off()
    {
        Click();
        SceneObject.Show(exit_Panel, false);
        MainMenuPanel();
    }

    /// <summary>Opens the settings over the main panel, which stays shown.</summary>
    public void Setting_Panel()
    {
        Click();
        SceneObject.Show(settingPanel, true);
    }

    public void Setting_Panel_Off()
    {
        Click();
        SceneObject.Show(settingPanel, false);
        MainMenuPanel();
    }

    public void NotEnoughcashPanel()
    {
        Click();
        SceneObject.Show(notEnoughCash, true);
    }

    public void NotEnoughcashPanel_Off()
    {
        Click();
        SceneObject.Show(notEnoughCash, false);
    }

    public void freeMoodPAnelEnable() => SceneObject.Show(freeMoodUnlockPanel, true);

    public void freeMoodPAnelDisable() => SceneObject.Show(freeMoodUnlockPanel, false);

    public void ResetGAmePanel() => SceneObject.Show(resetGamePanel, true);

    public void ResetGAmePanel_Off() => SceneObject.Show(resetGamePanel, false);

    public void ClickedWeapon(int weapon)
    {
        Click();
        SceneObject.Show(playerBuy_Panel, false);
    }

    /// <summary>Starts free mode; the unlock button in front of it is what keeps it closed before then.</summary>
    public void FreeMode()
    {
        PlayerPrefs.SetInt(SaveKeys.FreeMood, 1);
        if (lvlContrlr != null) lvlContrlr.ForFreeModeLoading();
    }

    /// <summary>Erases all progress; the labels keep their look until the menu opens again.</summary>
    public void ResetGAme()
    {
        PlayerPrefs.DeleteAll();
        // The keys went with everything else; the controls follow the store, not what it held before.
        KeyBindings.Read();
        Debug.Log("Delete");
        ResetGAmePanel_Off();
    }

    public void GameQuit()
    {
        Click();
        Application.Quit();
    }

    /// <summary>Pays <see cref="rewardedCoins"/> stars and shows the balance on <see cref="totalRewardTxt"/>; the shop's label keeps its number until it is next written.</summary>
    public void reward()
    {
        Constant.SetTotalStars(rewardedCoins);
        SetText(totalRewardTxt, Constant.GetTotalStars().ToString());
    }

    // Controls that have no action yet.
    public void ChangeColorOfEAgle()
    {
    }

    public void RewardOnAdWatch()
    {
    }

    public void RewardOnAdWatchButton2_Test()
    {
    }

    public void GameStarHere()
    {
    }

    private void Click()
    {
        if (soundController != null) soundController.ButtonClickPlay();
    }

    private static void SetInteractable(GameObject holder, bool interactable)
    {
        var button = holder != null ? holder.GetComponent<Button>() : null;
        if (button != null) button.Interactable = interactable;
    }

    private static void SetText(Text label, string value)
    {
        if (label != null) label.Value = value;
    }
}
