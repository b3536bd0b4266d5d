namespace Howlwood.Game;

/// <summary>
/// The level's rules: counts kills and meals, fires the selected level's goal once, freezes and releases the
/// levels' hostile animals and takes the player's controls away and gives them back.
/// </summary>
public class LevelHandler_ : Behaviour
{
    private const string HomeObjective = "Good Job! Now Pick Up The Animal And Take Him To The Home";

    /// <summary>Hunted animals killed in this play of the level; written only through <see cref="CountDeath"/> and <see cref="CountHomecoming"/>.</summary>
    public static int totalKilledAnimals;

    /// <summary>Animals eaten in this play of the level; written only through <see cref="CountMeal"/>.</summary>
    public static int totalEatedAnimals;

    /// <summary>The on-screen controls panel (joystick and action buttons).</summary>
    public GameObject playerControlls;

    /// <summary>The player wolf.</summary>
    public GameObject player_;

    /// <summary>The wolf's movement component on <see cref="player_"/>, switched off with the controls.</summary>
    public Behaviour PlayerMovement;

    public GameObject waterSoundEnable;
    public GameObject walkSoundEnable;
    public GameObject runSoundEnable;

    /// <summary>Cleared when the level's goal (or level 1's first goal) fires, so each fires once per load.</summary>
    public static bool isGameComplete;

    public GameObject enbleEnemies_For_1;
    public GameObject[] totalEnemiesToEnable_1 = [];
    public GameObject enableCompletePoint_home_For_1;
    public GameObject waterObj;

    /// <summary>Level 1's friend wolf; its pack controller <see cref="FriendController"/> waits for the first goal.</summary>
    public GameObject frined_1;
    public Behaviour FriendController;

    public GameObject[] totalEnemiesToEnable_In_3 = [];
    public GameObject enbleEnemies_Parent_For_3;
    public GameObject[] totalEnemiesToEnable_In_5 = [];
    public GameObject enbleEnemies_Parent_For_5;
    public GameObject[] totalEnemiesToEnable_In_7 = [];
    public GameObject enbleEnemies_Parent_For_7;
    public GameObject[] totalEnemiesToEnable_In_9 = [];
    public GameObject enbleEnemies_Parent_For_9;

    public Pause pause;

    private bool _freeMode;

    protected override void Start()
    {
        pause = FindObjectOfType<Pause>();
        _freeMode = StoryLevel.IsFreeMode;
        totalKilledAnimals = 0;
        totalEatedAnimals = 0;
        isGameComplete = true;
    }

    /// <summary>
    /// Called by an animal's AI as it dies: a hunted animal (tagged "Respawn", <see cref="EnemyHealth.EnemyNum"/> 1)
    /// counts as a kill, any other death does not.
    /// </summary>
    public static void CountDeath(GameObject animal, EnemyHealth record)
    {
        if (animal.CompareTag("Respawn") && record != null && record.EnemyNum == 1) totalKilledAnimals++;
    }

    /// <summary>Called by feeding when the wolf finishes eating an animal.</summary>
    public static void CountMeal() => totalEatedAnimals++;

    /// <summary>Called when the wolf reaches "Home": the kill count reads level 1's two kills as made.</summary>
    public static void CountHomecoming() => totalKilledAnimals = 2;

    protected override void Update() => GameCompleteCheck_Func();

    // Free mode has no story goal, whichever story level was played last.
    public void GameCompleteCheck_Func()
    {
        if (!isGameComplete || _freeMode || StoryLevel.For(LevelController.SelectedLevel)?.Goal is not { } goal) return;
        // Reached or passed: two animals dying in one frame must not step over the target for good.
        if (goal.Progress < goal.Target) return;
        if (LevelController.SelectedLevel == 1) ShowWayHome();
        else
        {
            isGameComplete = false;
            if (pause != null) pause.GameComplete();
        }
    }

    // Level 1 is won by carrying the kill home, so its first goal only opens the way there.
    private void ShowWayHome()
    {
        if (pause != null)
        {
            pause.MyObjective();
            pause.ObjectiveText(HomeObjective);
        }
        if (FriendController != null) FriendController.Enabled = true;
        SceneObject.Show(enableCompletePoint_home_For_1, true);
        isGameComplete = false;
    }

    public void DisableAllAnimalsScript()
    {
        foreach (var group in new[] { totalEnemiesToEnable_1, totalEnemiesToEnable_In_3, totalEnemiesToEnable_In_5,
                     totalEnemiesToEnable_In_7, totalEnemiesToEnable_In_9 })
            SetAnimalsEnabled(group, false);
    }

    public void Level_1_Enable_Enemy_Movment() => SetAnimalsEnabled(totalEnemiesToEnable_1, true);

    public void Level_3_Enable_Enemy_Movment() => SetAnimalsEnabled(totalEnemiesToEnable_In_3, true);

    public void Level_5_Enable_Enemy_Movment() => SetAnimalsEnabled(totalEnemiesToEnable_In_5, true);

    public void Level_7_Enable_Enemy_Movment() => SetAnimalsEnabled(totalEnemiesToEnable_In_7, true);

    public void Level_9_Enable_Enemy_Movment() => SetAnimalsEnabled(totalEnemiesToEnable_In_9, true);

    private static void SetAnimalsEnabled(GameObject[] group, bool enabled)
    {
        if (group == null) return;
        foreach (var animal in group)
        {
            var ai = animal != null ? animal.GetComponent<AnimalAi>() : null;
            if (ai != null) ai.Enabled = enabled;
        }
    }

    public void DisablePlayer_Controlls() => SetPlayerControlls(false);

    public void EnablePlayer_Controlls() => SetPlayerControlls(true);

    private void SetPlayerControlls(bool on)
    {
        SceneObject.Show(playerControlls, on);
        if (PlayerMovement != null) PlayerMovement.Enabled = on;
    }
}
