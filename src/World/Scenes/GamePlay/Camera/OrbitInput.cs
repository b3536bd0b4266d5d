using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// What the player asks of the camera this frame: holding the right mouse button and moving the mouse, or
/// pushing the gamepad's right stick, turns the view round the wolf and tilts it, at the player's sensitivity
/// and with the vertical inverted if they chose so. While the button is held the pointer is hidden and held in
/// the window, so the view can go all the way round.
/// </summary>
public sealed class OrbitInput : Behaviour
{
    /// <summary>Degrees of turn per pixel the mouse moves, at sensitivity 1.</summary>
    public const float DegreesPerPixel = 0.3f;

    /// <summary>Degrees a second at full stick, at sensitivity 1.</summary>
    public const float StickYawRate = 150f, StickPitchRate = 90f;

    private const int RightButton = 1;

    private bool _dragging;
    private bool _cursorWasVisible, _cursorWasConfined;

    /// <summary>Degrees to turn the view this frame: positive swings it to the right.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees to tilt the view this frame: positive raises the camera to look further down.</summary>
    public float Pitch { get; private set; }

    /// <summary>True when the player turned or tilted the view this frame.</summary>
    public bool Turning => Yaw != 0f || Pitch != 0f;

    protected override void Update()
    {
        float sensitivity = LookSettings.Sensitivity;
        float vertical = LookSettings.InvertY ? -1f : 1f;
        Yaw = Pitch = 0f;
        // Only motion while the button is held turns the view, not the way the pointer came to where it was pressed.
        bool wasDragging = _dragging;
        Drag(Input.GetMouseButton(RightButton));
        if (wasDragging && _dragging)
        {
            var moved = Input.MouseDelta;
            Yaw += moved.X * DegreesPerPixel * sensitivity;
            Pitch += moved.Y * DegreesPerPixel * sensitivity * vertical;
        }
        float dt = Time.UnscaledDeltaTime;
        // Stick y reads positive pushed down (towards the player), which tilts the view down, as the mouse does.
        Yaw += Input.GetAxis(GamepadAxis.RightX) * StickYawRate * sensitivity * dt;
        Pitch += Input.GetAxis(GamepadAxis.RightY) * StickPitchRate * sensitivity * vertical * dt;
    }

    protected override void OnDisable() => Drag(false);

    private void Drag(bool held)
    {
        if (held == _dragging) return;
        _dragging = held;
        if (held)
        {
            (_cursorWasVisible, _cursorWasConfined) = (Cursor.Visible, Cursor.Confined);
            (Cursor.Visible, Cursor.Confined) = (false, true);
        }
        else (Cursor.Visible, Cursor.Confined) = (_cursorWasVisible, _cursorWasConfined);
    }
}
