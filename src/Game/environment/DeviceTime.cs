namespace Howlwood.Game;

/// <summary>Starts the sky at the player's own local date and time; the sky runs on from there by itself.</summary>
public class DeviceTime : Behaviour
{
    public ISkyClock sky;

    /// <summary>Where the local date and time come from; the application's clock unless a scene or test says otherwise.</summary>
    public TimeProvider DeviceClock = Application.Clock;

    protected override void OnEnable()
    {
        if (sky == null)
        {
            Debug.LogError("Sky instance reference not set. Disabling script.");
            Enabled = false;
            return;
        }
        var now = DeviceClock.GetLocalNow();
        sky.Year = now.Year;
        sky.Month = now.Month;
        sky.Day = now.Day;
        sky.Hour = now.Hour + now.Minute / 60f;
    }
}
