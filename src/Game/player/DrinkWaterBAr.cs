/*
 * Runs the wolf's thirst as one number, totalThurst, which a repeating tick lowers and a held
 * drink button raises. The button handlers only set flags and the wolf's speed; Update does the
 * filling while isThirstyDown is set. Both paths push the number to the slider through ShowLevel
 * and to the text through WriteLabel. An empty bar ends the game through Pause, while on level 1
 * reaching the goal starts the cutscene, once per Start.
 */
using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// The thirst bar: the water level falls five times a second and the level is lost at 0; holding the drink button
/// in water fills it again. On level 1 the bar starts half empty and drinking it up to 95 is the first goal.
/// </summary>
public class DrinkWaterBAr : Behaviour
{
    private const float WarningBelow = 30f;
    private const float Level1Goal = 95f;
    /// <summary>
    /// Added once per frame of drinking: level 1's way from 50 to 95 takes 45 / 0.3 = 150 sips, not
    /// counting what the ticks take meanwhile.
    /// </summary>
    private const float SipPerFrame = 0.3f;

    public Slider Hunger_Thurst;
    public Text counttext;
    public float totalThurst = 100f;
    /// <summary>
    /// The full level, copied from totalThurst in Start; filling stops here.
    /// </summary>
    public float maxHingerThrust;
    /// <summary>
    /// Taken off per tick, five ticks a second: 0.2 would cost 1 a second and empty a bar of 100 in
    /// about 100 seconds.
    /// </summary>
    public float Hunger_ThurstDecreasingFactor;
    public bool isThirstyDown;
    public GameObject player;
    public bool isOver;

    private static readonly CountLabels Labels = new(100, " /100");

    // The number the label shows, so a tick that leaves it writes no new text.
    private int _shownThirst = -1;
    private string _shownLabel;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        // Cleared on each start, so a replayed level 1 can reach its goal again.
        PlayerPrefs.SetInt(SaveKeys.Level1Water, 0);
        maxHingerThrust = totalThurst;
        InvokeRepeating(ThurstBarDecreases, 1f, 0.2f);
        if (Hunger_Thurst != null)
        {
            Hunger_Thurst.MinValue = 0;
            Hunger_Thurst.MaxValue = totalThurst;
        }
        // Must come after the maximum is taken: with a maximum of 50 the bar would count as full
        // at once and never reach 95.
        if (LevelController.SelectedLevel == 1) totalThurst = 50;
        ShowLevel();
        // The number shows from the first frame, not from the first tick, which waits for the objective to close.
        WriteLabel();
    }

    public void IsThirstBtnDown()
    {
        isThirstyDown = true;
        My_AnimationHandler.isDrinking = true;
        SetWolfSpeed(0);
    }

    public void IsThirstBtnUp()
    {
        SetWolfSpeed(3);
        isThirstyDown = false;
        My_AnimationHandler.isDrinking = false;
    }

    private void SetWolfSpeed(float speed)
    {
        var movement = player != null ? player.GetComponent<FishController>() : null;
        if (movement != null) movement.speed = speed;
    }

    protected override void Update()
    {
        if (isThirstyDown) Thurstbarfill();
    }

    /// <summary>
    /// A full bar skips both branches, so holding the button adds nothing until a tick has lowered
    /// the level.
    /// </summary>
    public void Thurstbarfill()
    {
        if (totalThurst < maxHingerThrust)
        {
            totalThurst += SipPerFrame;
            ShowLevel();
            // The saved flag lets the goal fire once, though the level stays at or above 95 for
            // later sips.
            if (LevelController.SelectedLevel == 1 && totalThurst >= Level1Goal && PlayerPrefs.GetInt(SaveKeys.Level1Water, 0) == 0)
                ReachLevel1Goal();
            // Only the filling ends here; the drinking animation and the wolf's speed wait for the
            // button's release.
            if (totalThurst >= maxHingerThrust) isThirstyDown = false;
        }
        // A sip can overshoot: 99.9 + 0.3 gives 100.2, which is cut back to 100.
        if (totalThurst > maxHingerThrust)
        {
            totalThurst = maxHingerThrust;
            ShowLevel();
        }
        WriteLabel();
    }

    private void ReachLevel1Goal()
    {
        StartCoroutine(Level1Cutscene());
        var rules = FindObjectOfType<LevelHandler_>();
        if (rules != null)
        {
            rules.DisablePlayer_Controlls();
            var marker = rules.waterObj != null ? rules.waterObj.GetComponent<MinimapMarker>() : null;
            if (marker != null) marker.Enabled = false;
        }
        isThirstyDown = false;
        My_AnimationHandler.isDrinking = false;
        PlayerPrefs.SetInt(SaveKeys.Level1Water, 1);
    }

    /// <summary>
    /// Shows the container first and plays its film half a second later. Row 1 of StoryLevel must
    /// keep a cutscene slot (now 0), since Value throws on null.
    /// </summary>
    private static IEnumerator Level1Cutscene()
    {
        var manager = FindObjectOfType<LevelManager>();
        int slot = StoryLevel.For(1).CutsceneSlot.Value;
        var container = manager != null && manager.cutScenes_PArent.Length > slot ? manager.cutScenes_PArent[slot] : null;
        SceneObject.Show(container, true);
        yield return new WaitForSeconds(0.5f);
        var cutscene = manager != null && manager.cutScenes_.Length > slot ? manager.cutScenes_[slot] : null;
        var playerOfCutscene = cutscene != null ? cutscene.GetComponent<CutscenePlayer>() : null;
        if (playerOfCutscene != null) playerOfCutscene.Play();
    }

    public void ThurstBarDecreases()
    {
        // isOver keeps the loss from repeating even if a sip lifts the level above 0 afterwards.
        if (totalThurst > 0 && !isOver)
        {
            totalThurst -= Hunger_ThurstDecreasingFactor;
            ShowLevel();
            if (totalThurst <= 0)
            {
                FindObjectOfType<Pause>()?.GameOver();
                isOver = true;
            }
            WriteLabel();
        }
        var warning = WarningAnimator();
        // Outside the check above, so a refill also switches the warning off at the next tick;
        // exactly 30 gives no warning.
        if (warning != null) warning.Enabled = totalThurst < WarningBelow;
    }

    /// <summary>
    /// Finds the animator by position, the first child of the slider's second child, so reordering
    /// those children loses the warning.
    /// </summary>
    private Animator WarningAnimator()
    {
        if (Hunger_Thurst == null || Hunger_Thurst.Transform.ChildCount < 2) return null;
        var holder = Hunger_Thurst.Transform.GetChild(1);
        return holder.ChildCount > 0 ? holder.GetChild(0).GetComponent<Animator>() : null;
    }

    private void ShowLevel()
    {
        if (Hunger_Thurst != null) Hunger_Thurst.Value = totalThurst;
    }

    private void WriteLabel()
    {
        if (counttext == null) return;
        // The last tick can take the water just below zero; the bar reads empty, not "-1".
        int shown = (int)MathF.Round(MathF.Max(0f, totalThurst));
        // The reference check rewrites the label when other code has replaced its text, even if
        // the count is unchanged.
        if (shown == _shownThirst && ReferenceEquals(counttext.Value, _shownLabel)) return;
        (_shownThirst, _shownLabel) = (shown, Labels.For(shown));
        counttext.Value = _shownLabel;
    }
}
