namespace Howlwood.Game;

/// <summary>
/// F5 switches between full screen at the display's resolution and the window as it was before, which the
/// window host keeps to a size that fits the screen.
/// </summary>
public class FullScreenOption : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F5)) Screen.FullScreen = !Screen.FullScreen;
    }
}
