using System.Globalization;

namespace Howlwood.Game;

/// <summary>
/// The HUD's kill and meal counters. The counter the level's goal watches shows its target beside it
/// ("3 / 4"); the other one, and both in free mode, show the plain count.
/// </summary>
public class LevelProgressCounters : Behaviour
{
    public Text killTxt;
    public Text eatTxt;

    private int _killTarget, _mealTarget;
    private int _shownKills = -1, _shownMeals = -1;

    protected override void Start()
    {
        bool free = PlayerPrefs.GetInt("FreeMood", 0) == 1;
        if (free || LevelGoal.For(LevelController.SelectedLevel) is not { } goal) return;
        if (goal.CountsMeals) _mealTarget = goal.Target;
        else _killTarget = goal.Target;
    }

    protected override void Update()
    {
        Show(killTxt, LevelHandler_.totalKilledAnimals, _killTarget, ref _shownKills);
        Show(eatTxt, LevelHandler_.totalEatedAnimals, _mealTarget, ref _shownMeals);
    }

    private static void Show(Text label, int count, int target, ref int shown)
    {
        if (label == null || count == shown) return;
        shown = count;
        label.Value = target > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{count} / {target}")
            : count.ToString(CultureInfo.InvariantCulture);
    }
}
