namespace Howlwood.World;

/// <summary>
/// The desktop's ways into the wolf's attack controls beside their keys: the left mouse button over the world
/// bites, and the gamepad's triggers hold the two jump attacks. Each acts through its control, so a hidden or
/// locked control ignores it.
/// </summary>
public sealed class DesktopActions : Behaviour
{
    public Button Bite;
    public Button JumpAttack;
    public Button JumpPickAttack;

    private bool _mouseBite, _rightHeld, _leftHeld;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !EngineHost.Current.Ui.PointerOverUi) _mouseBite = UiSystem.Down(Bite);
        else if (_mouseBite && !Input.GetMouseButton(0))
        {
            _mouseBite = false;
            UiSystem.Up(Bite);
        }
        _rightHeld = HoldByTrigger(JumpAttack, Input.GetAxis(GamepadAxis.RightTrigger), _rightHeld);
        _leftHeld = HoldByTrigger(JumpPickAttack, Input.GetAxis(GamepadAxis.LeftTrigger), _leftHeld);
    }

    // A trigger ends only the hold it made, never one that a key or the pointer is making.
    private static bool HoldByTrigger(Button button, float pull, bool holding)
    {
        if (!holding && pull > 0.5f && button != null && !button.IsPressed) return UiSystem.Down(button);
        if (holding && pull < 0.3f)
        {
            UiSystem.Up(button);
            return false;
        }
        return holding;
    }
}
