using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Applies what the game asked of the window through Application, Screen and Cursor (full screen, window
/// size, frame rate, pointer), each only when it changes, and reports the window's real size and focus back.
/// </summary>
internal sealed class WindowSwitches(ApplicationState app)
{
    private int _targetFrameRate = int.MinValue;
    private bool? _cursorVisible, _cursorCaptured;
    private Vector2? _takenAt;

    /// <summary>True while the pointer is held in the window for mouse-look: it then reports only how far it moved.</summary>
    public bool CursorCaptured => _cursorCaptured == true;
    private int _reportedWidth, _reportedHeight;

    public void Apply()
    {
        ApplyScreen();
        ApplyFrameRate();
        ApplyCursor();
        ReportSize();
    }

    /// <summary>
    /// Whether the window's focus is written into the application state. Runs without a person keep it off, so a
    /// click elsewhere on the desktop never pauses a scripted run; a script takes the focus away by its own command.
    /// </summary>
    public bool ReportsFocus = true;

    /// <summary>Writes whether the window has the keyboard into the application state.</summary>
    public void ReportFocus()
    {
        if (ReportsFocus) app.Focused = IsWindowFocused();
    }

    /// <summary>Writes the window's size into the application state; a later difference is a resolution request.</summary>
    public void ReportSize()
    {
        app.ScreenWidth = _reportedWidth = Math.Max(1, GetScreenWidth());
        app.ScreenHeight = _reportedHeight = Math.Max(1, GetScreenHeight());
    }

    private void ApplyScreen()
    {
        bool fullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        bool wanted = app.FullScreenRequest ?? fullScreen;
        app.FullScreenRequest = null;
        // Borderless full screen keeps the desktop's resolution, so switching is instant and never changes the monitor's mode.
        if (wanted != fullScreen) ToggleBorderlessWindowed();
        app.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);

        bool sizeRequested = app.ScreenWidth != _reportedWidth || app.ScreenHeight != _reportedHeight;
        // Full screen takes the display's size; a requested size is for the window.
        if (sizeRequested && !app.FullScreen && app.ScreenWidth > 0 && app.ScreenHeight > 0)
            SetWindowSize(app.ScreenWidth, app.ScreenHeight);
    }

    private void ApplyFrameRate()
    {
        if (app.TargetFrameRate == _targetFrameRate) return;
        _targetFrameRate = app.TargetFrameRate;
        SetTargetFPS(Math.Max(0, _targetFrameRate));
    }

    private void ApplyCursor()
    {
        // Raylib cannot hold a visible pointer inside the window; a confined hidden one is captured, as mouse-look wants.
        bool captured = app.CursorConfined && !app.CursorVisible;
        if (_cursorCaptured != captured)
        {
            _cursorCaptured = captured;
            if (captured)
            {
                _takenAt = GetMousePosition();
                DisableCursor();
            }
            else
            {
                EnableCursor();
                // Raylib frees the pointer in the middle of the window; it comes back where the player left it.
                if (_takenAt is { } at) SetMousePosition((int)at.X, (int)at.Y);
            }
            _cursorVisible = null;
        }
        if (captured || _cursorVisible == app.CursorVisible) return;
        _cursorVisible = app.CursorVisible;
        if (app.CursorVisible) ShowCursor();
        else HideCursor();
    }
}
