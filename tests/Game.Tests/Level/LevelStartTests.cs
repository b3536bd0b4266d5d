/*
 * Checks how the first seconds of a level set up the scene: story levels place the wolf, friends
 * and markers, cutscene levels take the controls away, free mode leaves the scene as built, and
 * unknown levels fall back to the menu. LevelWorld.Play runs the first frame, so placement can be
 * asserted at once, while the cutscene timings need RunFor.
 */
namespace Howlwood.Game.Tests;

public class LevelStartTests
{
    /// <summary>
    /// Friends that a level does not touch keep their built state: level 2 turns on friend 1, and
    /// friend 4 is on only because it began so. Level 9 is the row that turns friend 4 off.
    /// </summary>
    public static TheoryData<int, bool[], bool> Levels => new()
    {
        // level, friends active afterwards (the scene starts with only friend 4 on), markers on
        { 1, [false, false, false, true], false },
        { 2, [true, false, false, true], true },
        { 4, [true, true, false, true], true },
        { 6, [true, true, true, true], true },
        { 7, [true, true, true, true], false },
        { 8, [true, true, true, true], true },
        { 9, [false, false, false, false], false },
        { 10, [true, true, true, true], true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_story_level_puts_the_wolf_at_its_start_with_its_objects_friends_and_markers(int level, bool[] friends, bool markers)
    {
        using var w = LevelWorld.Play(level);
        var s = w.Scene;

        var start = s.Starts[level - 1].Transform;
        Assert.Equal(start.Position, s.Wolf.Transform.Position);
        Assert.Equal(start.Rotation, s.Wolf.Transform.Rotation);
        Assert.Equal(Enumerable.Range(1, 10).Select(l => l == level), s.Levels.Select(l => l.ActiveSelf));
        Assert.Equal(friends, s.Friends.Select(f => f.ActiveSelf));
        Assert.All(s.Hunted, a =>
        {
            var marker = a.GetComponent<MinimapMarker>();
            Assert.Equal(markers, marker.Enabled && marker.IsActive);
        });
    }

    /// <summary>
    /// The argument is a story level left selected from before. It must have no effect, although 2
    /// would otherwise enable markers and 3 would start a cutscene.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Free_mode_keeps_the_scene_as_built_shows_only_its_own_objective_and_has_no_goal(int lastStoryLevel)
    {
        using var w = LevelWorld.Play(lastStoryLevel, freeMode: true);
        var s = w.Scene;
        Assert.Equal("Find And Kill All Animals In The Jungle", s.Hud.ObjectiveText.Value);
        w.Click("MyObjective_Off");
        // Runs past the two seconds at which level 3 would play its cutscene.
        w.RunFor(3f);

        Assert.Equal(LevelScene.WolfStart, s.Wolf.Transform.Position);
        Assert.All(s.Levels, l => Assert.False(l.ActiveSelf));
        Assert.Equal([false, false, false, true], s.Friends.Select(f => f.ActiveSelf));
        Assert.All(s.Hunted, a => Assert.False(a.GetComponent<MinimapMarker>().Enabled));
        Assert.All(s.Cutscenes, c => Assert.Null(c.PlayedAt));

        // Kills all the hunted animals, adds ten meals and waits longer than the four seconds a
        // win takes, so any goal still in force would have opened the panel.
        w.Kill(LevelScene.HuntedCount);
        w.Eat(10);
        w.RunFor(6f);
        Assert.False(w.Shows(s.Hud.LevelCompletePanel));
        Assert.Equal("8", s.Hud.Counters.KillTxt.Value);
    }

    /// <summary>
    /// The controls go at one second in each row. The cutscene follows a full second later on level
    /// 3, but only half a second later on 5, 7 and 9.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2f)]
    [InlineData(5, 2, 1.5f)]
    [InlineData(7, 3, 1.5f)]
    [InlineData(9, 4, 1.5f)]
    public void A_cutscene_level_takes_the_controls_at_one_second_and_plays_its_cutscene(int level, int slot, float playsAt)
    {
        using var w = LevelWorld.Play(level);
        var s = w.Scene;
        Assert.False(w.Shows(s.Hud.ObjectivePanel));
        Assert.Equal(1f, Time.TimeScale);

        w.RunFor(0.9f);
        Assert.True(s.Hud.Controls.ActiveSelf);
        w.RunFor(0.2f);
        Assert.False(s.Hud.Controls.ActiveSelf);
        Assert.False(s.Movement.Enabled);
        Assert.False(s.Hud.Status.GameObject.ActiveSelf);
        Assert.True(s.CutsceneContainers[slot].ActiveSelf);
        Assert.Null(s.Cutscenes[slot].PlayedAt);

        // Brings the run to 2.3 seconds, past the latest start time, so one check serves all rows.
        w.RunFor(1.2f);
        Assert.Equal(playsAt, s.Cutscenes[slot].PlayedAt.Value, 0.02f);
        Assert.All(s.Cutscenes.Where((_, i) => i != slot), c => Assert.Null(c.PlayedAt));
    }

    /// <summary>
    /// The values lie on both sides of the valid range 1 to 10.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(12)]
    public void A_level_that_does_not_exist_goes_back_to_a_running_main_menu(int level)
    {
        using var w = LevelWorld.Play(level);

        Assert.Equal("MainMenu", w.SceneName);
        Assert.Equal(1f, Time.TimeScale);
        // The menu's builder does not replace Scene, so the abandoned gameplay scene can still be
        // read, and its wolf must not have been moved.
        Assert.Equal(LevelScene.WolfStart, w.Scene.Wolf.Transform.Position);
    }
}
