using System.Globalization;

namespace Howlwood.Game;

/// <summary>
/// The HUD's progress readouts. The kill and meal counters show the count, and the counter the level's goal
/// watches shows its target beside it ("3 / 4"). The objective tracker names the level and says in a few
/// words what is left to do: on level 1 drink, then kill, then carry the kill home.
/// </summary>
public class LevelProgressCounters : Behaviour
{
    public Text KillTxt;
    public Text eatTxt;

    /// <summary>The tracker's heading: the level's name.</summary>
    public Text TrackerTitleTxt;

    /// <summary>The tracker's line: the goal's progress in words.</summary>
    public Text TrackerTxt;

    private LevelGoal? _goal;
    private int _level;
    private (int Kills, int Meals, int Stage) _shown = (-1, -1, -1);

    protected override void Start()
    {
        bool free = StoryLevel.IsFreeMode;
        _level = free ? 0 : LevelController.SelectedLevel;
        _goal = free ? null : StoryLevel.For(_level)?.Goal;
        if (TrackerTitleTxt != null) TrackerTitleTxt.Value = free ? "Free Mode" : Invariant($"Level {_level}");
    }

    // Late, so a count raised anywhere in the frame shows in that frame; written only when it changes.
    protected override void LateUpdate()
    {
        var now = (LevelHandler_.totalKilledAnimals, LevelHandler_.totalEatedAnimals, Stage());
        if (now == _shown) return;
        _shown = now;
        if (KillTxt != null) KillTxt.Value = Count(now.Item1, _goal is { CountsMeals: false });
        if (eatTxt != null) eatTxt.Value = Count(now.Item2, _goal is { CountsMeals: true });
        if (TrackerTxt != null) TrackerTxt.Value = Tracker(now.Item1, now.Item2, now.Item3);
    }

    // Level 1 is played in three steps: drink, kill, carry the kill home.
    private int Stage()
    {
        if (_level != 1) return 0;
        if (PlayerPrefs.GetInt(SaveKeys.Level1Water, 0) == 0) return 0;
        return LevelHandler_.isGameComplete ? 1 : 2;
    }

    // A watched counter stops at its target: the goal is met, however many more fell in the same frame.
    private string Count(int count, bool watched)
        => watched ? Invariant($"{Math.Min(count, _goal.Value.Target)} / {_goal.Value.Target}") : count.ToString(CultureInfo.InvariantCulture);

    private string Tracker(int kills, int meals, int stage)
    {
        if (_goal is not { } goal) return Invariant($"Kills {kills}   Eaten {meals}");
        if (_level == 1 && stage != 1) return stage == 0 ? "Drink the water" : "Carry a kill Home";
        return goal.CountsMeals ? "Eaten " + Count(meals, true) : "Kills " + Count(kills, true);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
