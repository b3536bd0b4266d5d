/*
 * Turns the joystick's offset into one step of travel and turn, draining or refilling stamina as
 * it goes. FixedUpdate runs the story or free-mode step, then publishes the distance in
 * playerSpeed, from which My_AnimationHandler chooses a pose. That handler writes temp_Speed back
 * into speed on its forward and idle frames, so a lasting speed change must set both. IsRunDown
 * toggles the sprint and is also called from here when stamina runs out.
 */
namespace Howlwood.Game;

/// <summary>
/// Moves the player wolf every physics step from the joystick: forward or back along its facing and a turn about
/// its vertical axis, with the run button's sprint toggle and the stamina bar. Story levels and free mode follow
/// different rules. The wolf is moved by its transform, never by its rigid body.
/// </summary>
public class FishController : Behaviour
{
    /// <summary>
    /// Compared with the knob's offset in pixels, not with the -1 to 1 axis: a push of 21 counts
    /// and one of 20 does not.
    /// </summary>
    private const float PushedToRun = 20f;

    public float speed = 5f;
    public float runSpeed = 5f;
    public float walkBackSpeed = 1f;
    public float rotationSpeed = 100f;
    public Slider playerStamina;
    public int staminaDecreseRate = 5;
    public float translation;
    public float rotation;
    public My_AnimationHandler my_Animation;
    public int runCheck;
    public GameObject runBtn;

    /// <summary>
    /// The speed a sprint falls back to when it ends; PlayerTriggerHandler rewrites it at the
    /// water.
    /// </summary>
    public static float startSpeed;
    public static float temp_Speed;
    public static float playerSpeed;
    public static float playerRotationSpeed;
    public static bool isWalkSound;
    public static bool isRunSound;

    private bool _freeMode;

    protected override void Start()
    {
        playerSpeed = 0;
        playerRotationSpeed = 0;
        startSpeed = 0;
        my_Animation = FindObjectOfType<My_AnimationHandler>();
        temp_Speed = speed;
        if (playerStamina != null)
        {
            playerStamina.MaxValue = 100;
            playerStamina.Value = 100;
        }
        startSpeed = speed;
        isWalkSound = true;
        isRunSound = false;
        _freeMode = StoryLevel.IsFreeMode;
    }

    /// <summary>
    /// Passing 1 toggles the sprint: runCheck goes from 0 to 1 and runSpeed is added; the next 1
    /// makes it 2, which resets to 0 and restores startSpeed. With both speeds at 5, speed goes 5,
    /// 10, 5.
    /// </summary>
    public void IsRunDown(int index)
    {
        runCheck += index;
        if (runCheck == 1)
        {
            My_AnimationHandler.isRunTrue = true;
            speed += runSpeed;
            isWalkSound = false;
            isRunSound = true;
            ChangeRun_Btn_Clicked_Color();
        }
        else
        {
            runCheck = 0;
            speed = startSpeed;
            My_AnimationHandler.isRunTrue = false;
            isWalkSound = true;
            isRunSound = false;
            ChangeRun_Btn_Released_Color();
        }
        temp_Speed = speed;
    }

    public void IsRunForOtherScript()
    {
        runCheck = 0;
        speed = startSpeed;
        My_AnimationHandler.isGrounded = true;
        Joystick.pos_.Y = 0;
    }

    public void ChangeRun_Btn_Clicked_Color() => PaintRunButton(new Color(0, 1, 0, 1));

    public void ChangeRun_Btn_Released_Color() => PaintRunButton(new Color(1, 1, 1, 1));

    private void PaintRunButton(Color color)
    {
        var image = runBtn != null ? runBtn.GetComponent<Image>() : null;
        if (image != null) image.Color = color;
    }

    /// <summary>
    /// Without a bar this reads 0 and drops writes, so a sprint ends as soon as a step checks its
    /// stamina.
    /// </summary>
    private float Stamina
    {
        get => playerStamina != null ? playerStamina.Value : 0;
        set { if (playerStamina != null) playerStamina.Value = value; }
    }

    private float StaminaMax => playerStamina != null ? playerStamina.MaxValue : 0;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (_freeMode) FreeModeStep(dt);
        else StoryStep(dt);
        playerSpeed = translation;
        playerRotationSpeed = rotation;
    }

    private void StoryStep(float dt)
    {
        float v = Joystick.Vertical, h = Joystick.Horizontal;
        float s = Stamina;
        if (Joystick.pos_.Y < 0)
        {
            translation = v * walkBackSpeed * dt;
            Stamina = s - dt * staminaDecreseRate;
            My_AnimationHandler.isRunTrue = false;
        }
        else if (runCheck == 1 && s >= 0 && Joystick.pos_.Y > PushedToRun)
        {
            My_AnimationHandler.isRunTrue = true;
            // Out of stamina: the toggle puts speed back to startSpeed, so the translation set
            // below already uses that speed and replaces the 0.
            if (s == 0)
            {
                translation = 0;
                IsRunDown(1);
            }
            translation = v * speed * dt;
            Stamina = s - dt * staminaDecreseRate;
        }
        else if (runCheck == 1)
        {
            // Sprint on, but the knob pushed 20 or less: the sprint speed still applies, scaled by
            // the small push, while stamina returns by 0.2 a step instead of draining.
            translation = v * speed * dt;
            if (s < StaminaMax) Stamina = s + 0.2f;
        }
        else
        {
            translation = v * speed * dt;
            if (s < StaminaMax) Stamina = s + 0.1f;
            My_AnimationHandler.isRunTrue = false;
        }
        rotation = h * rotationSpeed * dt;
        Move(rotation);
    }

    /// <summary>
    /// Pulled back on the ground, the wolf backs up at a quarter of its speed. Off the ground the
    /// sign is flipped, so an axis of -0.5 at speed 4 carries it forward at 2 a second.
    /// </summary>
    private void FreeModeStep(float dt)
    {
        float v = Joystick.Vertical, h = Joystick.Horizontal;
        float s = Stamina;
        if (runCheck == 1 && s > 0)
        {
            // The joystick plays no part here: the sprint runs ahead at full speed without a push.
            // Draining 5 a second, a bar of 100 lasts 20 seconds.
            translation = speed * dt;
            Stamina = s - dt * staminaDecreseRate;
            SetRestButtons(false);
            Debug.Log("Disable");
        }
        else if (runCheck == 1)
        {
            translation = 0;
            IsRunDown(1);
            SetRestButtons(true);
            Debug.Log("enable");
        }
        else if (Joystick.isBackward && My_AnimationHandler.isGrounded) translation = v * speed * 0.25f * dt;
        else if (Joystick.isBackward) translation = -v * speed * dt;
        else
        {
            translation = v * speed * dt;
            if (s <= 100) Stamina = s + dt * 5;
        }
        Move(h * rotationSpeed * dt);
    }

    private void Move(float turn)
    {
        // Moves before turning, so this step follows the old heading and the turn counts from the
        // next.
        Transform.Translate(new Vector3(0, 0, translation));
        Transform.Rotate(0, turn, 0);
    }

    private void SetRestButtons(bool interactable)
    {
        if (my_Animation == null) return;
        SetInteractable(my_Animation.sitBtn, interactable);
        SetInteractable(my_Animation.roarBTn, interactable);
    }

    internal static void SetInteractable(GameObject control, bool interactable)
    {
        var button = control != null ? control.GetComponent<Button>() : null;
        if (button != null) button.Interactable = interactable;
    }
}
