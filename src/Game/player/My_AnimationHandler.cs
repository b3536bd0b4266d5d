/*
 * Chooses the wolf's pose from flags set by the buttons, attacks, triggers and health code, many
 * of them static so that other classes can reach them. Update tests the flags in order and ends at
 * Movement, which reads the distance FishController last moved. Each pose method hands Pose the
 * animator flag to raise and those to lower. The roar and jump sequences are coroutines that set a
 * flag, wait and clear it, while Update keeps the pose going in between.
 */
using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// Owns the player wolf's action state: once a frame it picks one pose from a fixed order of priorities, keeps the
/// walking, running and wading sounds in step, blocks roar and sit while the wolf moves and holds the forward
/// speed at 0 during attacks. It also runs the sit, sleep, roar, stand-up and jump buttons and the ground contact.
/// </summary>
public class My_AnimationHandler : Behaviour
{
    private const int GroundLayer = 8;

    public Animator anim;
    public static bool isJumpTrue;
    public static bool isDeathTrue;
    public static bool isGrounded;
    public static bool isDrinking;
    public static bool isIdleAttackTrue;
    public static bool isJumpAttackTrue;
    public static bool isRunTrue;
    public bool isSitTrue;
    public bool isSleepTrue;
    public bool isRoarTrue;
    public GameObject sitBtn;
    public GameObject sitPAnel;
    public GameObject controlsPanel;
    public GameObject roarBTn;
    public SoundController soundController;
    public FishController fishController;
    public LevelHandler_ lvlHandler;

    protected override void Start()
    {
        lvlHandler = FindObjectOfType<LevelHandler_>();
        isIdleAttackTrue = false;
        isGrounded = true;
        isDrinking = false;
        fishController = FindObjectOfType<FishController>();
        soundController = FindObjectOfType<SoundController>();
        // Saved choices 0 and 1 share the first child model and other values take the second. With
        // too few children, anim keeps what it had.
        int model = PlayerPrefs.GetInt(SaveKeys.SelectedDragon, 0) is 0 or 1 ? 0 : 1;
        if (Transform.ChildCount > model) anim = Transform.GetChild(model).GetComponent<Animator>();
        isDeathTrue = false;
        // A scene left mid-jump, mid-attack or mid-sprint would leave these set for the next wolf, which no rule
        // of a standing wolf clears: stuck in the jump pose for good.
        isJumpTrue = false;
        isJumpAttackTrue = false;
        isRunTrue = false;
    }

    /// <summary>
    /// A flag higher in the chain masks the lower ones without clearing them: if a drinking wolf
    /// dies, isDeathTrue shows the death pose although isDrinking is still set.
    /// </summary>
    protected override void Update()
    {
        if (!Joystick.isMoving_Walk) SceneObject.Show(WaterSound, false);
        else if (PlayerTriggerHandler.waterWalk) SceneObject.Show(WaterSound, true);

        if (isSitTrue) Sit_Animation();
        else if (isSleepTrue) Sleep_Animation();
        else if (isRoarTrue) Roar_Animation();
        else if (isDeathTrue) Death_Animation();
        else if (isDrinking) DrinkWater_Animation();
        else if (isJumpTrue) Jump_Animation();
        else if (isJumpAttackTrue)
        {
            JumpAttack_Animation();
            SetForwardSpeed(0);
        }
        else if (isIdleAttackTrue)
        {
            SetForwardSpeed(0);
            IdleAttack_Animation();
        }
        else Movement(FishController.playerSpeed);
    }

    /// <summary>
    /// p is the length of the last physics step, not a speed: at speed 5, a full push and steps of
    /// 0.02 seconds it is 0.1, well inside the walking range that ends at 1. Its sign tells
    /// backward from forward.
    /// </summary>
    private void Movement(float p)
    {
        if (p < 0)
        {
            GrounReverse_Walk_Animation();
            // The step is negative here, so the animator is given temp_Speed instead of p.
            SetSpeedParameter(FishController.temp_Speed);
        }
        else if (p > 0 && isRunTrue)
        {
            Run_Animation();
            SetSpeedParameter(p);
            SetForwardSpeed(FishController.temp_Speed);
            // The footsteps follow the sprint toggle: IsRunDown sets isRunSound and isWalkSound as
            // opposites.
            if (FishController.isRunSound) SwapFootsteps(WalkSound, RunSound);
            SetRestButtons(false);
        }
        else if (p > 0 && p <= 1)
        {
            SetSpeedParameter(p);
            GrounWalk_Animation();
            SetForwardSpeed(FishController.temp_Speed);
            if (FishController.isWalkSound) SwapFootsteps(RunSound, WalkSound);
            SetRestButtons(false);
        }
        else
        {
            if (!isGrounded) SceneObject.Show(WaterSound, false);
            // Restores the speed that an attack held at 0. Without this the wolf would stay stuck,
            // since speed 0 gives a step of 0, which leads back to this branch.
            SetForwardSpeed(FishController.temp_Speed);
            SetSpeedParameter(0);
            GroundedIdle_Animation();
            SceneObject.Show(WalkSound, false);
            SceneObject.Show(RunSound, false);
            // The sit and roar buttons become pressable again only here, so that their poses start
            // from idle.
            SetRestButtons(true);
        }
    }

    /// <summary>
    /// Sit, sleep and roar exclude each other: each button method sets its own flag and clears the
    /// other two, or Update would show whichever comes first in its order.
    /// </summary>
    public void IsSitBtnPres()
    {
        isSitTrue = true;
        isSleepTrue = false;
        isRoarTrue = false;
    }

    public void SitPanelOpen()
    {
        IsSitBtnPres();
        SceneObject.Show(sitPAnel, true);
        SceneObject.Show(controlsPanel, false);
    }

    public void IsSleepBtnPres()
    {
        isSitTrue = false;
        isSleepTrue = true;
        isRoarTrue = false;
    }

    public void IsRoarBtnPres() => StartCoroutine(RoarSequence());

    public void IsStandBtnPres() => StartCoroutine(StandUpSequence());

    public void CanJump() => StartCoroutine(JumpSequence());

    /// <summary>
    /// The controls stay hidden through the 2 seconds of the roar and return once the wolf is back
    /// in idle.
    /// </summary>
    private IEnumerator RoarSequence()
    {
        if (soundController != null) soundController.WolfRoarSound();
        SceneObject.Show(controlsPanel, false);
        isSitTrue = false;
        isSleepTrue = false;
        isRoarTrue = true;
        yield return new WaitForSeconds(2f);
        StandStill();
        SceneObject.Show(controlsPanel, true);
    }

    /// <summary>
    /// The resting pose and the sit panel go at once, but the controls return only after 4 seconds.
    /// </summary>
    private IEnumerator StandUpSequence()
    {
        StandStill();
        SceneObject.Show(sitPAnel, false);
        yield return new WaitForSeconds(4f);
        SceneObject.Show(controlsPanel, true);
    }

    /// <summary>
    /// Posing here shows the jump without waiting for the next Update, which repeats it while the
    /// flag is up. The flag clears after 0.1 seconds whether or not the wolf touched ground, and
    /// isGrounded is set along with it. A missing one-shot source counts as not playing, so the
    /// sound is still asked for.
    /// </summary>
    private IEnumerator JumpSequence()
    {
        isJumpTrue = true;
        Jump_Animation();
        var oneShot = soundController != null ? soundController.audioPlayOneShoot : null;
        if (soundController != null && (oneShot == null || !oneShot.IsPlaying)) soundController.JumpBtnSound();
        yield return new WaitForSeconds(0.1f);
        isJumpTrue = false;
        isGrounded = true;
    }

    /// <summary>
    /// The idle pose is set here rather than left to Update because it is the only pose that lowers
    /// Roar, and walking and running lower none of Sit, Sleep and Roar. A wolf that set off at once
    /// would otherwise keep its resting flag raised.
    /// </summary>
    private void StandStill()
    {
        isSitTrue = false;
        isSleepTrue = false;
        isRoarTrue = false;
        isGrounded = true;
        GroundedIdle_Animation();
    }

    /// <summary>
    /// Touching ground also ends a jump attack, and with it the hold on the forward speed.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer != GroundLayer) return;
        isGrounded = true;
        isJumpAttackTrue = false;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.Layer == GroundLayer) isGrounded = false;
    }

    /// <summary>
    /// Lowers only GroundedIdle, so it counts on the wolf having been idle when it sat down.
    /// </summary>
    public void Sit_Animation() => Pose("Sit", "GroundedIdle");

    public void Sleep_Animation() => Pose("Sleep", "GroundedIdle", "Sit");

    public void Roar_Animation() => Pose("Roar", "GroundedIdle", "Sit", "Sleep");

    /// <summary>
    /// This pose and those for drinking, jumping, attacking, walking and running each lower the
    /// other eight of the group, idle included. A new pose of that kind must join these lists, or
    /// two flags could stay raised together.
    /// </summary>
    public void Death_Animation() => Pose("Death", "ReverseWalk", "Jump", "Attack", "GroundedIdle", "Walk", "Drink", "JumpAttack", "Run");

    public void DrinkWater_Animation() => Pose("Drink", "ReverseWalk", "Walk", "GroundedIdle", "Attack", "Death", "Jump", "JumpAttack", "Run");

    public void Jump_Animation() => Pose("Jump", "ReverseWalk", "Attack", "Death", "GroundedIdle", "Walk", "Drink", "JumpAttack", "Run");

    public void JumpAttack_Animation() => Pose("JumpAttack", "ReverseWalk", "Attack", "Jump", "Death", "GroundedIdle", "Walk", "Drink", "Run");

    public void IdleAttack_Animation() => Pose("Attack", "ReverseWalk", "Jump", "Death", "GroundedIdle", "Walk", "Drink", "JumpAttack", "Run");

    public void GrounReverse_Walk_Animation() => Pose("ReverseWalk", "GroundedIdle", "Attack", "Death", "Jump", "Drink", "JumpAttack", "Run", "Walk");

    public void GrounWalk_Animation() => Pose("Walk", "ReverseWalk", "GroundedIdle", "Attack", "Death", "Jump", "Drink", "JumpAttack", "Run");

    public void Run_Animation() => Pose("Run", "ReverseWalk", "Drink", "Walk", "GroundedIdle", "Attack", "Death", "Jump", "JumpAttack");

    public void GroundedIdle_Animation() =>
        Pose("GroundedIdle", "ReverseWalk", "Sit", "Roar", "Sleep", "Attack", "Death", "Jump", "Walk", "Drink", "JumpAttack", "Run");

    // A span, so the names passed every frame live on the stack rather than in a new array.
    private void Pose(string on, params ReadOnlySpan<string> off)
    {
        if (anim == null) return;
        foreach (var name in off) anim.SetBool(name, false);
        // Raised last, so a name that also stood in the list would still end up true.
        anim.SetBool(on, true);
    }

    private void SetSpeedParameter(float value)
    {
        if (anim != null) anim.SetFloat("Speed", value);
    }

    /// <summary>
    /// Takes effect in FishController's next physics step. Backing up in story levels uses
    /// walkBackSpeed, so this does not hold it.
    /// </summary>
    private void SetForwardSpeed(float value)
    {
        if (fishController != null) fishController.speed = value;
    }

    private void SetRestButtons(bool interactable)
    {
        FishController.SetInteractable(roarBTn, interactable);
        FishController.SetInteractable(sitBtn, interactable);
    }

    /// <summary>
    /// Null when the scene has no level handler, as are the two sounds below.
    /// </summary>
    private GameObject WaterSound => lvlHandler != null ? lvlHandler.waterSoundEnable : null;

    private GameObject WalkSound => lvlHandler != null ? lvlHandler.walkSoundEnable : null;

    private GameObject RunSound => lvlHandler != null ? lvlHandler.runSoundEnable : null;

    private static void SwapFootsteps(GameObject off, GameObject on)
    {
        SceneObject.Show(off, false);
        SceneObject.Show(on, true);
    }
}
