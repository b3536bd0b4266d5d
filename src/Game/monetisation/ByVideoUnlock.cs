namespace Howlwood.Game;

/// <summary>The "unlock by video" button's component; watching a video unlocks nothing yet.</summary>
public class ByVideoUnlock : Behaviour
{
    public void PressToWatchVideo()
    {
    }

    public void WatchVideo()
    {
    }
}
