/*
 * Checks when a story level counts as won, by adding kills and meals to a running level and
 * waiting for the completion panel. A win shows the panel about 4 seconds after the goal is met
 * and pays 2000 stars, so waits longer than that are used to prove that nothing was won. Level 1
 * with its delivery, level 10 without a goal, and a retry have their own tests.
 */
namespace Howlwood.Game.Tests;

public class LevelGoalTests
{
    [Theory]
    [InlineData(2, true, 3)]
    [InlineData(3, false, 4)]
    [InlineData(4, true, 5)]
    [InlineData(5, false, 4)]
    [InlineData(6, true, 6)]
    [InlineData(7, false, 5)]
    [InlineData(8, true, 7)]
    [InlineData(9, false, 6)]
    public void Each_level_completes_at_its_own_count_of_kills_or_meals(int level, bool meals, int target)
    {
        using var w = LevelWorld.Play(level);
        // Not every level has its objective open at the start, so it is closed only if it shows.
        if (w.Shows(w.Scene.Hud.ObjectivePanel)) w.Click("MyObjective_Off");
        Action<int> other = meals ? w.Kill : w.Eat;
        Action<int> goal = meals ? w.Eat : w.Kill;

        // The wrong count is brought to the full target first and the right one to a single step
        // short. The 5 seconds that follow outlast the 4-second delay, so a win by either would be
        // visible.
        other(target);
        goal(target - 1);
        w.RunFor(5f);
        Assert.False(w.Shows(w.Scene.Hud.LevelCompletePanel));

        goal(1);
        Assert.Equal(4f, w.SecondsUntilComplete(), 0.05f);
        Assert.Equal(2000, w.Pref("TotalStars"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void A_goal_passed_by_two_at_once_still_completes_the_level_once(int level, bool meals)
    {
        using var w = LevelWorld.Play(level, unlocked: level);
        if (w.Shows(w.Scene.Hud.ObjectivePanel)) w.Click("MyObjective_Off");
        Action<int> goal = meals ? w.Eat : w.Kill;
        int target = StoryLevel.For(level).Goal.Value.Target;

        goal(target - 1);
        // The count passes its target: level 3 goes from 3 kills to 5 with a goal of 4, so a check
        // for exactly 4 could miss it.
        goal(2);
        w.SecondsUntilComplete();
        // Further frames give a repeated completion the chance to pay again, which would lift the
        // stars above 2000.
        w.Step(30);

        Assert.Equal(2000, w.Pref("TotalStars"));
        Assert.Equal(level + 1, w.Pref("TotalLevelsUnlock"));
    }

    [Fact]
    public void Level_1_sends_the_wolf_home_after_two_kills_and_completes_at_the_delivery()
    {
        using var w = LevelWorld.Play(1);
        var s = w.Scene;
        var tracker = s.Hud.Counters.TrackerTxt;
        w.Click("MyObjective_Off");
        Assert.Equal("Drink the water", tracker.Value);
        // The thirst bar notes the drinking goal.
        w.Host.Prefs.SetInt("Water_For_Lvl_1", 1);
        w.Step();
        Assert.Equal("Kills 0 / 2", tracker.Value);

        w.Kill(1);
        Assert.False(w.Shows(s.Hud.ObjectivePanel));
        w.Kill(1);
        Assert.True(w.Shows(s.Hud.ObjectivePanel));
        Assert.Equal("Good Job! Now Pick Up The Animal And Take Him To The Home", s.Hud.ObjectiveText.Value);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.FriendOneNpc.Enabled);
        Assert.True(s.Home.ActiveSelf);
        Assert.Equal("Carry a kill Home", tracker.Value);

        w.Click("MyObjective_Off");
        // A third kill must not reopen the message or finish the level; only the delivery does.
        w.Kill(1);
        w.RunFor(6f);
        Assert.False(w.Shows(s.Hud.ObjectivePanel));
        Assert.False(w.Shows(s.Hud.LevelCompletePanel));

        // Carrying the kill into "Home" completes the level.
        w.Pause.GameComplete();
        Assert.Equal(4f, w.SecondsUntilComplete(), 0.05f);
    }

    [Fact]
    public void Level_10_has_no_goal()
    {
        using var w = LevelWorld.Play(10);
        w.Click("MyObjective_Off");

        // Every hunted animal and 20 meals are used up, and the time scale of 1 shows that no
        // panel stopped the game either.
        w.Kill(LevelScene.HuntedCount);
        w.Eat(20);
        w.RunFor(6f);

        Assert.False(w.Shows(w.Scene.Hud.LevelCompletePanel));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_counters_show_the_goal_and_start_again_from_zero_on_a_retry()
    {
        using var w = LevelWorld.Play(3);
        w.Kill(3);
        w.Eat(1);
        Assert.Equal("3 / 4", w.Scene.Hud.Counters.KillTxt.Value);
        Assert.Equal("1", w.Scene.Hud.Counters.eatTxt.Value);

        w.Click("PausePanel");
        w.LeavesInBackground("RetryOn_Pause");
        w.Step();

        Assert.Equal(3, LevelController.SelectedLevel);
        // The counts are static and outlive the scene, so a retry has to reset them; otherwise the
        // 3 earlier kills would leave just one to go.
        Assert.Equal(0, LevelHandler_.totalKilledAnimals);
        Assert.Equal(0, LevelHandler_.totalEatedAnimals);
        Assert.Equal("0 / 4", w.Scene.Hud.Counters.KillTxt.Value);
        w.Kill(4);
        Assert.Equal(4f, w.SecondsUntilComplete(), 0.05f);
    }
}
