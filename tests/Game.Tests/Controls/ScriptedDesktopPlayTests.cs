/*
 * Runs text scripts of clicks, mouse moves and focus changes against a live jungle level and
 * checks the chase view and the pause panel. Play steps the world for as long as the runner's
 * BeforeFrame reports Running, so a script's effects are in place when it returns.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The desktop controls driven by a play script, as a machine drives the game from outside.</summary>
public class ScriptedDesktopPlayTests
{
    private static ScriptRunner Play(JungleLevel w, string script)
    {
        var runner = ScriptRunner.FromCommands(Script.Parse(script), TextWriter.Null, null, []);
        while (runner.BeforeFrame(w.Host) == ScriptState.Running) w.Step();
        Assert.True(runner.State == ScriptState.Finished, runner.Error);
        return runner;
    }

    [Fact]
    public void A_script_swings_the_view_with_the_right_mouse_button_and_takes_the_focus_away()
    {
        using var w = JungleLevel.Play(2);
        Play(w, """
            click MyObjective_Off
            frames 5
            mouse 640 360
            mouse-down right
            frames 1
            mouse 790 360
            frames 1
            mouse 940 360
            frames 1
            mouse-up right
            frames 1
            """);
        var chase = GameObject.Find("ChaseView").GetComponent<WolfView>();
        // The pointer goes from x 640 to 940 with the right button held, so 300 pixels give 90
        // degrees, or 0.3 degrees a pixel.
        Assert.Equal(90f, chase.OrbitYaw, 1);
        Assert.False(w.Pause.pausePanel.ActiveInHierarchy);

        Play(w, "focus off\nframes 1");
        Assert.True(w.Pause.pausePanel.ActiveInHierarchy);
        Play(w, "focus on\nclick Resume\nframes 1");
        Assert.False(w.Pause.pausePanel.ActiveInHierarchy);
    }
}
