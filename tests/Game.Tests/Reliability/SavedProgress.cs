namespace Howlwood.Game.Tests;

/// <summary>
/// The saved keys that must agree with each other: the star balance, the three bought wolves, the open levels,
/// the last completed level, and the crash writer's own count of completions.
/// </summary>
internal sealed record SavedProgress(int Stars, bool[] Owned, int Unlocked, int PrevLevel, int Completions)
{
    private const int Reward = 2000;
    private const int LastLevel = 10;
    private static readonly int[] Prices = [6000, 7000, 10000];

    public static readonly SavedProgress Fresh = new(0, [false, false, false], 0, 0, 0);

    /// <summary>A line of the crash writer: "commit TotalStars=2000 Player_2=0 ... LevelsCompleted=1".</summary>
    public static SavedProgress Parse(string line)
    {
        Assert.StartsWith("commit ", line);
        var keys = line["commit ".Length..].Split(' ').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return new(keys["TotalStars"], [keys["Player_2"] == 1, keys["Player_3"] == 1, keys["Player_4"] == 1],
            keys["TotalLevelsUnlock"], keys["PrevLevel"], keys["LevelsCompleted"]);
    }

    public static SavedProgress Read(IPrefsStore store) =>
        new(store.GetInt("TotalStars"), [store.GetInt("Player_2") == 1, store.GetInt("Player_3") == 1, store.GetInt("Player_4") == 1],
            store.GetInt("TotalLevelsUnlock"), store.GetInt("PrevLevel"), store.GetInt("LevelsCompleted"));

    /// <summary>Completions and purchases so far: each commit adds at most one.</summary>
    public int Events => Completions + Owned.Count(o => o);

    public bool OwnsEveryWolf => Owned.All(o => o);

    /// <summary>What is wrong between the keys, or null when they agree.</summary>
    public string Disagreement()
    {
        int spent = Prices.Where((_, wolf) => Owned[wolf]).Sum();
        if (Stars != Reward * Completions - spent)
            return $"{Stars} stars after {Completions} completions and {spent} spent";
        // The level-selection screen opens level 1 when it first shows; each newest level completed opens one more.
        bool unlockAgrees = Completions == 0 ? Unlocked is 0 or 1 : Unlocked == Math.Min(LastLevel, Completions + 1);
        if (!unlockAgrees) return $"levels 1..{Unlocked} open after {Completions} completions";
        if (PrevLevel != Math.Min(LastLevel, Completions)) return $"level {PrevLevel} last completed after {Completions} completions";
        return null;
    }

    /// <summary>Why this state cannot follow <paramref name="earlier"/> within one commit, or null when it can.</summary>
    public string WhyNotNextTo(SavedProgress earlier)
    {
        if (Owned.Where((owned, wolf) => earlier.Owned[wolf] && !owned).Any()) return "a bought wolf was lost";
        if (Completions < earlier.Completions) return "a completion was lost";
        int gained = Events - earlier.Events;
        return gained > 1 ? $"{gained} completions and purchases in one commit" : null;
    }

    public override string ToString() =>
        $"{Stars} stars, wolves {string.Concat(Owned.Select(o => o ? '1' : '0'))}, levels 1..{Unlocked}, last {PrevLevel}, {Completions} completions";
}
