namespace Howlwood.Game;

/// <summary>F5 switches between full screen at the display's resolution and a 1280 × 720 window.</summary>
public class FullScreenOption : Behaviour
{
    private const int WindowWidth = 1280, WindowHeight = 720;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F5)) return;
        // The window host knows the display: asked for full screen, it takes the display's current resolution.
        if (!Screen.FullScreen) Screen.FullScreen = true;
        else Screen.SetResolution(WindowWidth, WindowHeight, false);
    }
}
