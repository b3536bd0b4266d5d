namespace Howlwood.Game;

/// <summary>
/// Opens the pause panel when the window loses focus while the level is being played, so the hunt waits while
/// the player is elsewhere; the player resumes from the panel. Nothing happens while a panel, popup or advert is
/// already up, or while the pause button itself is away (a cutscene).
/// </summary>
public class PauseOnFocusLoss : Behaviour
{
    public Pause Pause;

    /// <summary>The HUD's pause button: while it cannot be pressed, the player could not pause either.</summary>
    public Selectable PauseButton;

    private bool _wasFocused = true;

    protected override void Update()
    {
        bool focused = Application.IsFocused;
        if (_wasFocused && !focused && Playing()) Pause.ShowPausePanel();
        _wasFocused = focused;
    }

    // Any panel, popup or advert up means the game already waits (or stands still) behind it.
    private bool Playing()
        => Pause != null && (PauseButton == null || PauseButton.CanPress) && EngineHost.Current.Ui.Modals.Top == null;
}
