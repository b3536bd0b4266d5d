using Howlwood.Engine;
using Howlwood.Game;

namespace Howlwood.Bench;

/// <summary>
/// Brings a gameplay scene to where a player plays it: the opening film (levels 3, 5, 7, 9) runs by undrawn,
/// the objective panel is closed with its own button, and from then on the wolf walks a wide circle, so the
/// frames measured are frames of play, with the world moving and the HUD as it is while hunting.
/// </summary>
internal sealed class PlayStart(EngineHost host)
{
    private const float LongestOpening = 90f;
    private const int TurnEvery = 240, TurnFor = 40;

    private int _frame;

    /// <summary>Steps the scene undrawn until its objective panel can be closed, then closes it; false if it never opens.</summary>
    public bool CloseObjective()
    {
        var draw = host.DrawFrame;
        host.DrawFrame = null;
        try
        {
            for (float t = 0f; t < LongestOpening; t += FrameSampler.FrameTime)
            {
                if (Controls.Find(nameof(Pause.MyObjective_Off)) is { CanPress: true }) return Controls.Click(nameof(Pause.MyObjective_Off));
                host.Step(FrameSampler.FrameTime);
            }
            return false;
        }
        finally
        {
            host.DrawFrame = draw;
        }
    }

    /// <summary>Holds forward all the time and left now and then, before each frame.</summary>
    public void Walk()
    {
        var keys = host.Input.InjectedKeys;
        keys.Add(KeyCode.W);
        if (_frame++ % TurnEvery < TurnFor) keys.Add(KeyCode.A);
        else keys.Remove(KeyCode.A);
    }
}
