/*
 * Reacts to the triggers the wolf enters and leaves, and runs the carrying and eating that follow.
 * Touching a carcass makes it tempraryAnimal and, outside level 1, readies its eating slider; the
 * eat button then sets a flag, and FixedUpdate fills the slider or lets it fall back. A finished
 * meal hides the carcass, counts it and feeds PlayerHealth. Water rewrites the speeds held by
 * FishController, and other named triggers report to the level code.
 */
namespace Howlwood.Game;

/// <summary>
/// Everything the player wolf walks into: carcasses (pick up, put down and eat, paid out in the level's meal count
/// and 10 health), the water (wading speeds and the drink button), "Home" (level 1's delivery) and the release
/// points that wake a level's hostile animals.
/// </summary>
public class PlayerTriggerHandler : Behaviour
{
    private const int AnimalLayer = 4;
    private const float MealSize = 10f;
    /// <summary>
    /// Added once per physics step, so a meal takes 10 / 0.1 = 100 steps of holding the button.
    /// </summary>
    private const float BitePerStep = 0.1f;

    public GameObject[] disbaleBtns_InWater = [];

    /// <summary>True while the wolf is in water; kept across scene loads until the wolf next enters or leaves water.</summary>
    public static bool waterWalk;

    public GameObject drinkWaterBtnEnable;
    public GameObject disableControlls;
    public GameObject animalPickBtnEnable;
    public GameObject animalDropBtnEnable;
    public GameObject animalEatBtnEnable;
    public GameObject mouthChild;
    /// <summary>
    /// The carcass in reach or in the mouth, or null. The trigger methods leave it alone while
    /// isPickedAnimal is true.
    /// </summary>
    public GameObject tempraryAnimal;
    public bool isEatBtnDown;
    public Slider eatingAnimalSlider;
    public bool isPickedAnimal;
    public GameObject waterFountain;
    public LevelHandler_ lvlHandler;
    public FishController fishControler;

    protected override void Start()
    {
        lvlHandler = FindObjectOfType<LevelHandler_>();
        fishControler = FindObjectOfType<FishController>();
        eatingAnimalSlider = null;
        isPickedAnimal = false;
        isEatBtnDown = false;
    }

    public void PickAnimal()
    {
        if (tempraryAnimal == null) return;
        if (mouthChild != null) tempraryAnimal.Transform.SetParent(mouthChild.Transform);
        SceneObject.Show(animalDropBtnEnable, true);
        SceneObject.Show(animalPickBtnEnable, false);
        isPickedAnimal = true;
    }

    /// <summary>
    /// tempraryAnimal is kept, so a carcass just put down can still be eaten.
    /// </summary>
    public void DropAnimal()
    {
        if (tempraryAnimal != null) tempraryAnimal.Transform.SetParent(null);
        SceneObject.Show(animalDropBtnEnable, false);
        isPickedAnimal = false;
    }

    /// <summary>
    /// Eating borrows the drinking flag, and with it the Drink pose.
    /// </summary>
    public void IsEatBtnDown()
    {
        isEatBtnDown = true;
        My_AnimationHandler.isDrinking = true;
    }

    public void IsEatBtnUp()
    {
        isEatBtnDown = false;
        My_AnimationHandler.isDrinking = false;
    }

    public void OnPlayerDeath() => SceneObject.Show(disableControlls, false);

    /// <summary>
    /// Each call starts the meal over at 0, so touching a half-eaten carcass again loses the
    /// progress. An animal without a record or slider leaves eatingAnimalSlider null, which keeps
    /// FixedUpdate idle.
    /// </summary>
    public void EatAnimalSlider()
    {
        var record = tempraryAnimal != null ? tempraryAnimal.GetComponent<EnemyHealth>() : null;
        eatingAnimalSlider = record != null ? record.eatSlider : null;
        if (eatingAnimalSlider == null) return;
        eatingAnimalSlider.MinValue = 0;
        eatingAnimalSlider.MaxValue = MealSize;
        eatingAnimalSlider.Value = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (IsCarcass(go))
        {
            if (!isPickedAnimal)
            {
                tempraryAnimal = go;
                SceneObject.Show(animalPickBtnEnable, true);
            }
            // In level 1 the carcass is to be carried home, so no meal is set up.
            if (LevelController.SelectedLevel != 1)
            {
                SceneObject.Show(animalEatBtnEnable, true);
                EatAnimalSlider();
            }
        }
        if (go.Name == "Home") ReachHome();
        if (go.Name == "Merrowin Water") EnterWater();
        ReleasePoint(go.Name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        // A carried carcass must stay the target even if its trigger reports an exit. Once
        // tempraryAnimal is null, FixedUpdate stops, so the slider reference need not be cleared
        // here.
        if (go.Layer == AnimalLayer && !isPickedAnimal)
        {
            tempraryAnimal = null;
            SceneObject.Show(animalPickBtnEnable, false);
            SceneObject.Show(animalEatBtnEnable, false);
        }
        if (go.Name == "Merrowin Water") LeaveWater();
    }

    /// <summary>
    /// The layer alone is not enough: the sphere must be enabled too. Eat switches it off, so an
    /// eaten animal no longer counts.
    /// </summary>
    private static bool IsCarcass(GameObject go)
    {
        if (go.Layer != AnimalLayer) return false;
        var sphere = go.GetComponent<SphereCollider>();
        return sphere != null && sphere.Enabled;
    }

    /// <summary>
    /// The homecoming is counted on each entry, with or without prey; completing the level needs a
    /// carried animal whose EnemyNum is 1.
    /// </summary>
    private void ReachHome()
    {
        LevelHandler_.CountHomecoming();
        var record = isPickedAnimal && tempraryAnimal != null ? tempraryAnimal.GetComponent<EnemyHealth>() : null;
        if (record == null || record.EnemyNum != 1) return;
        FindObjectOfType<Pause>()?.GameComplete();
        Debug.Log("Complete");
    }

    private void EnterWater()
    {
        waterWalk = true;
        SceneObject.Show(waterFountain, true);
        SceneObject.Show(drinkWaterBtnEnable, true);
        if (fishControler != null)
        {
            if (fishControler.runCheck == 1)
            {
                // Set before the toggle, because ending the sprint copies startSpeed into speed
                // and temp_Speed. IsRunDown(1) then takes runCheck from 1 to 2, which resets it to
                // 0.
                FishController.startSpeed = 1;
                fishControler.IsRunDown(1);
            }
            fishControler.speed = 1;
            fishControler.runSpeed = 1;
        }
        // Without this, My_AnimationHandler would write the land speed back on its next walking or
        // idle frame.
        FishController.temp_Speed = 1;
        ShowWaterButtons(false);
    }

    /// <summary>
    /// Sets fixed land speeds, not those the wolf had before: 2 for walking, and 2 + 4 = 6 once a
    /// sprint is started.
    /// </summary>
    private void LeaveWater()
    {
        waterWalk = false;
        SceneObject.Show(drinkWaterBtnEnable, false);
        FishController.startSpeed = 2;
        if (fishControler != null)
        {
            fishControler.speed = 2;
            fishControler.runSpeed = 4;
        }
        FishController.temp_Speed = 2;
        SceneObject.Show(waterFountain, false);
        ShowWaterButtons(true);
    }

    /// <summary>
    /// Switches the first two entries at most; a shorter or null array is accepted.
    /// </summary>
    private void ShowWaterButtons(bool on)
    {
        for (int i = 0; i < 2 && disbaleBtns_InWater != null && i < disbaleBtns_InWater.Length; i++)
            SceneObject.Show(disbaleBtns_InWater[i], on);
    }

    private void ReleasePoint(string name)
    {
        if (lvlHandler == null) return;
        // Only these five names wake animals; other triggers fall through without effect.
        switch (name)
        {
            case "Level_1": lvlHandler.Level_1_Enable_Enemy_Movment(); break;
            case "Level_3": lvlHandler.Level_3_Enable_Enemy_Movment(); break;
            case "Level_5": lvlHandler.Level_5_Enable_Enemy_Movment(); break;
            case "Level_7": lvlHandler.Level_7_Enable_Enemy_Movment(); break;
            case "Level_9": lvlHandler.Level_9_Enable_Enemy_Movment(); break;
        }
    }

    protected override void FixedUpdate()
    {
        if (eatingAnimalSlider == null || tempraryAnimal == null) return;
        if (isEatBtnDown) Eat();
        else if (eatingAnimalSlider.Value > 0 && eatingAnimalSlider.Value < MealSize)
        {
            // Letting go early makes the meal slip back as fast as it filled: from 4 it takes
            // about 40 steps to run out. The text is written before the drop, so it trails the
            // slider by one step.
            ShowMeal();
            eatingAnimalSlider.Value -= BitePerStep;
        }
    }

    private void Eat()
    {
        eatingAnimalSlider.Value += BitePerStep;
        ShowMeal();
        // Steps of 0.1 gather rounding error: a hundredth short of the end counts as the end.
        if (eatingAnimalSlider.Value < MealSize - 0.01f) return;
        // Held locally because tempraryAnimal is cleared further down. DropAnimal has to run
        // before that, while it can still take the carcass out of the mouth.
        var carcass = tempraryAnimal;
        DropAnimal();
        SceneObject.Show(animalPickBtnEnable, false);
        var sphere = carcass.GetComponent<SphereCollider>();
        if (sphere != null) sphere.Enabled = false;
        SceneObject.Show(animalEatBtnEnable, false);
        SceneObject.Show(eatingAnimalSlider.GameObject, false);
        eatingAnimalSlider = null;
        carcass.SetActive(false);
        tempraryAnimal = null;
        // Cleared here so that eating ends without waiting for a release of the button just
        // hidden.
        isEatBtnDown = false;
        My_AnimationHandler.isDrinking = false;
        LevelHandler_.CountMeal();
        GetComponent<PlayerHealth>()?.InCreaseHealth_UpTo_Ten(10);
    }

    /// <summary>
    /// Needs tempraryAnimal and the slider to be set, which FixedUpdate has checked. A value of 3.7
    /// reads "EAT: 4".
    /// </summary>
    private void ShowMeal()
    {
        var record = tempraryAnimal.GetComponent<EnemyHealth>();
        if (record != null && record.eatTxt != null) record.eatTxt.Value = "EAT: " + MathF.Round(eatingAnimalSlider.Value);
    }
}
