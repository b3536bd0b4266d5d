/*
 * Checks that losing window focus during play opens the pause panel, and that it leaves a level
 * alone when a panel or cutscene already holds it. The tests switch the host's Focused flag and
 * step a frame so that the game notices.
 */
namespace Howlwood.Game.Tests;

public class FocusLossTests
{
    [Fact]
    public void Losing_focus_in_play_opens_the_pause_panel_and_the_level_waits_until_the_player_resumes()
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Step(5);

        w.Host.Application.Focused = false;
        w.Step();
        Assert.True(w.Pause.pausePanel.ActiveInHierarchy);
        // Pausing slows time to 0.01, not to zero.
        Assert.Equal(0.01f, Time.TimeScale);

        w.Host.Application.Focused = true;
        w.Step(30);
        Assert.True(w.Pause.pausePanel.ActiveInHierarchy, "coming back does not resume by itself");
        w.Click("Resume");
        w.Step();
        Assert.False(w.Pause.pausePanel.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Losing_focus_changes_nothing_while_a_panel_is_up_or_a_cutscene_plays(int level, bool paused)
    {
        using var w = JungleLevel.Play(level);
        // Level 2 opens on its objective panel; level 3 plays its cutscene a second after it opens.
        if (level == 3) w.RunFor(2.5f);
        if (paused)
        {
            w.Click("MyObjective_Off");
            w.Click("PausePanel");
            w.Step();
        }
        // The time scale and objective panel differ from row to row, so they are read just before
        // focus goes and must match afterwards.
        float scale = Time.TimeScale;
        var objective = w.Pause.objectivePanel.ActiveInHierarchy;

        w.Host.Application.Focused = false;
        w.Step();
        // The pause panel may be open only where the test opened it.
        Assert.Equal(paused, w.Pause.pausePanel.ActiveInHierarchy);
        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal(objective, w.Pause.objectivePanel.ActiveInHierarchy);
    }
}
