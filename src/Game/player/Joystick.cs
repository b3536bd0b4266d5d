namespace Howlwood.Game;

/// <summary>
/// The on-screen joystick: a drag area whose knob follows the pointer within <see cref="MovementRange"/> of its
/// rest position. It publishes the knob's offset and the axes "Horizontal" and "Vertical" (offset / range).
/// The movement keys the player has bound and the left stick move the knob as a drag would, but only while the joystick can be pressed.
/// </summary>
public class Joystick : Behaviour
{
    /// <summary>The knob's offset from rest in canvas pixels, y up; z is 0.</summary>
    public static Vector3 pos_;

    /// <summary>The last drag pulled the knob back; a release or a level knob keeps it.</summary>
    public static bool isBackward;

    /// <summary>From the first touch until the release.</summary>
    public static bool isMoving_Walk;

    private static int s_range = 100;

    public int MovementRange = 100;

    /// <summary>The knob drawn at rest plus <see cref="pos_"/>.</summary>
    public RectTransform Knob;

    private DragArea _area;
    private Vector2 _knobRest;
    private bool _keysDriving;

    public static float Horizontal => pos_.X / s_range;

    public static float Vertical => pos_.Y / s_range;

    protected override void Awake()
    {
        _area = GetComponent<DragArea>();
        if (Knob != null) _knobRest = Knob.AnchoredPosition;
        if (_area == null) return;
        _area.OnBeginDrag.AddListener(OnPointerDown);
        _area.OnDragged.AddListener(OnDrag);
        _area.OnEndDrag.AddListener(_ => OnPointerUp());
    }

    protected override void Start()
    {
        s_range = Math.Max(1, MovementRange);
        pos_ = Vector3.Zero;
        isBackward = false;
        isMoving_Walk = false;
    }

    public void OnPointerDown(Vector2 canvasPoint)
    {
        isMoving_Walk = true;
        OnDrag(canvasPoint);
    }

    public void OnDrag(Vector2 canvasPoint)
    {
        var rest = _area != null ? _area.ScreenRect.Center : canvasPoint;
        var offset = canvasPoint - rest;
        // Canvas y runs down; the knob's y runs up, as a push forward reads.
        MoveKnob((int)offset.X, (int)-offset.Y);
    }

    public void OnPointerUp()
    {
        pos_ = new Vector3(0, 0, pos_.Z);
        isMoving_Walk = false;
        _keysDriving = false;
        ShowKnob();
    }

    private void MoveKnob(int x, int y)
    {
        pos_ = new Vector3(Math.Clamp(x, -MovementRange, MovementRange), Math.Clamp(y, -MovementRange, MovementRange), 0);
        if (pos_.Y < 0) isBackward = true;
        else if (pos_.Y > 0) isBackward = false;
        ShowKnob();
    }

    private void ShowKnob()
    {
        if (Knob != null) Knob.AnchoredPosition = _knobRest + new Vector2(pos_.X, -pos_.Y);
        Input.SetVirtualAxis("Horizontal", Horizontal);
        Input.SetVirtualAxis("Vertical", Vertical);
    }

    protected override void Update()
    {
        if (_area == null || _area.IsPressed) return;
        var keys = _area.CanPress ? KeyDirection() : Vector2.Zero;
        if (keys != Vector2.Zero)
        {
            _keysDriving = true;
            isMoving_Walk = true;
            MoveKnob((int)(keys.X * MovementRange), (int)(keys.Y * MovementRange));
        }
        else if (_keysDriving) OnPointerUp();
    }

    protected override void OnDisable()
    {
        if (_keysDriving) OnPointerUp();
    }

    private static Vector2 KeyDirection()
    {
        float x = Axis(PlayerAction.TurnRight, PlayerAction.TurnLeft, Input.GetAxis(GamepadAxis.LeftX));
        float y = Axis(PlayerAction.MoveForward, PlayerAction.MoveBack, -Input.GetAxis(GamepadAxis.LeftY));
        return new Vector2(x, y);
    }

    private static float Axis(PlayerAction plus, PlayerAction minus, float stick)
    {
        float keys = (KeyBindings.IsHeld(plus) ? 1 : 0) - (KeyBindings.IsHeld(minus) ? 1 : 0);
        if (keys != 0) return keys;
        return MathF.Abs(stick) > 0.15f ? stick : 0;
    }
}
