namespace Howlwood.World;

/// <summary>
/// Keeps the readouts off the screen while the player has no controls (cutscenes and their endings), so a
/// cutscene plays as a clean film; they come back with the controls.
/// </summary>
public sealed class CinemaHud : Behaviour
{
    public GameObject controls;
    public GameObject status;

    protected override void LateUpdate()
    {
        if (controls == null || status == null) return;
        bool playing = controls.ActiveSelf;
        if (status.ActiveSelf != playing) status.SetActive(playing);
    }
}
