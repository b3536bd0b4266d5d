/*
 * Checks the handover from a rescue cutscene to play, and which animals a level trigger wakes. The
 * first test ends a fake cutscene by hand and then walks the clock past each stage, asserting just
 * before and just after a change so that the delays are pinned as well as the order.
 */
namespace Howlwood.Game.Tests;

public class CutsceneEndingTests
{
    /// <summary>
    /// Cutscenes belong to the odd levels, so the slot is (level - 1) / 2: level 7 uses slot 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(9, 4)]
    public void After_a_cutscene_the_hostile_animals_appear_frozen_and_the_controls_return_once_the_objective_is_read(
        int level, int slot)
    {
        using var w = LevelWorld.Play(level);
        var s = w.Scene;
        if (level == 1)
        {
            // Level 1's cutscene is started by reaching the drinking goal.
            w.Click("MyObjective_Off");
            s.Rules.DisablePlayer_Controlls();
            s.CutsceneContainers[0].SetActive(true);
            s.Cutscenes[0].Play();
        }
        else w.RunFor(2.2f);
        Assert.NotNull(s.Cutscenes[slot].PlayedAt);

        s.Cutscenes[slot].PlayThrough();
        // The waits of 2.9 and 0.2 seconds bracket a handover 3 seconds after the film ends.
        w.RunFor(2.9f);
        Assert.True(s.CutsceneContainers[slot].ActiveSelf);
        Assert.False(s.EnemyContainers[slot].ActiveSelf);
        w.RunFor(0.2f);
        Assert.False(s.CutsceneContainers[slot].ActiveSelf);
        Assert.True(s.EnemyContainers[slot].ActiveSelf);
        Assert.All(s.Enemies[slot], a => Assert.True(a.Enabled));

        // The animals were enabled when they appeared; half a second later all groups must be off
        // again, before the objective shows.
        w.RunFor(0.5f);
        Assert.All(s.Enemies.SelectMany(g => g), a => Assert.False(a.Enabled));
        Assert.False(w.Shows(s.Hud.ObjectivePanel));

        w.RunFor(1f);
        Assert.True(w.Shows(s.Hud.ObjectivePanel));
        Assert.Equal("Ohh! Your Friend OF Wolf Pack In Dangersous!   Go And Save Him!", s.Hud.ObjectiveText.Value);
        Assert.Equal(0f, Time.TimeScale);
        // Time is stopped while the objective is open, so waiting alone must not bring the
        // controls back.
        w.RunFor(5f);
        Assert.False(s.Hud.Controls.ActiveSelf);

        w.Click("MyObjective_Off");
        // Checks at 0.9 and 1.1 seconds bracket a one-second delay after the panel is closed.
        w.RunFor(0.9f);
        Assert.False(s.Hud.Controls.ActiveSelf);
        w.RunFor(0.2f);
        Assert.True(s.Hud.Controls.ActiveSelf);
        Assert.True(s.Movement.Enabled);
        Assert.True(s.Hud.Status.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reaching_a_level_trigger_releases_only_that_levels_animals()
    {
        using var w = LevelWorld.Play(5);
        var s = w.Scene;
        s.Rules.DisableAllAnimalsScript();

        s.Rules.Level_5_Enable_Enemy_Movment();

        Assert.Equal([false, false, true, false, false], s.Enemies.Select(g => g.All(a => a.Enabled)));
        // All() above is already false when one animal in a group is off, so this makes sure that
        // not a single animal of the other levels was released.
        Assert.All(s.Enemies.Where((_, i) => i != 2).SelectMany(g => g), a => Assert.False(a.Enabled));
    }
}
