namespace Howlwood.World;

/// <summary>
/// Keeps the readouts off the screen while the player has no controls (cutscenes and their endings), so a
/// cutscene plays as a clean film; they come back with the controls.
/// </summary>
public sealed class CinemaHud : Behaviour
{
    public GameObject Controls;
    public GameObject Status;

    protected override void LateUpdate()
    {
        if (Controls == null || Status == null) return;
        bool playing = Controls.ActiveSelf;
        if (Status.ActiveSelf != playing) Status.SetActive(playing);
    }
}
