using System.Diagnostics;
using Xunit.Abstractions;

namespace Howlwood.Game.Tests;

/// <summary>
/// The game killed with SIGKILL while it completes levels and buys wolves: after every kill the save opens
/// cleanly, keeps every commit the game made, and its stars, wolves and levels agree with each other.
/// </summary>
public sealed class KilledGameTests(ITestOutputHelper output) : IDisposable
{
    // Independent saves killed side by side keep the wall time down; 8 × 25 = 200 kills.
    private const int Saves = 8;
    private const int KillsPerSave = 25;

    private readonly string _root = Directory.CreateTempSubdirectory("howlwood-kills-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task Killing_the_game_during_completions_and_purchases_keeps_every_commit_and_the_stars_agree_with_wolves_and_levels()
    {
        var clock = Stopwatch.StartNew();
        var runs = Enumerable.Range(0, Saves)
            .Select(save => Task.Factory.StartNew(() => KillRepeatedly(save), TaskCreationOptions.LongRunning));
        var kills = (await Task.WhenAll(runs)).SelectMany(k => k).ToList();

        Assert.Equal(Saves * KillsPerSave, kills.Count);
        output.WriteLine($"{kills.Count} kills in {clock.Elapsed.TotalSeconds:F1} s; last commit before the kill: "
            + string.Join(", ", kills.GroupBy(k => k).Select(g => $"{g.Key} {g.Count()}")));
        // Every kind of commit was hit at least once, or the test did not test what it says.
        Assert.Contains("completion", kills);
        Assert.Contains("purchase", kills);
    }

    /// <summary>Kills the game on one save again and again; returns what the last commit before each kill was.</summary>
    private List<string> KillRepeatedly(int save)
    {
        var random = new Random(save);
        var kills = new List<string>();
        var path = Path.Combine(_root, $"save {save}", "prefs.db");
        var saved = SavedProgress.Fresh;
        for (int round = 0; round < KillsPerSave; round++)
        {
            using var writer = new CrashWriter(path);
            var context = $"save {save}, kill {round}";
            var commits = new List<SavedProgress> { saved };

            // Let 0 or 1 completions or purchases commit, kill just after the next, somewhere in the following commits.
            for (int left = random.Next(2); left >= 0;)
            {
                var line = writer.ReadCommit();
                Assert.True(line != null, $"{context}: the crash writer stopped: {writer.Errors}");
                Follow(commits, SavedProgress.Parse(line), context);
                if (commits[^1].Stars != commits[^2].Stars) left--;
            }
            SpinFor(random.NextDouble() * 10);
            foreach (var line in writer.Kill()) Follow(commits, SavedProgress.Parse(line), context);
            Assert.True(writer.Errors == "", $"{context}: the crash writer complained: {writer.Errors}");

            saved = Reopen(path, context);
            Assert.True(saved.WhyNotNextTo(commits[^1]) == null,
                $"{context}: after {commits[^1]} the save holds {saved}: {saved.WhyNotNextTo(commits[^1])}");
            kills.Add(Kind(commits[^2], commits[^1]));

            // A save that owns every wolf has nothing left to buy: go on with a new one.
            if (saved.OwnsEveryWolf)
            {
                path = Path.Combine(_root, $"save {save}", $"after kill {round}", "prefs.db");
                saved = SavedProgress.Fresh;
            }
        }
        return kills;
    }

    // Any commit is what a kill right after it leaves on disk, so each one must hold together on its own.
    private static void Follow(List<SavedProgress> commits, SavedProgress commit, string context)
    {
        Assert.True(commit.Disagreement() == null, $"{context}: the game committed {commit}: {commit.Disagreement()}");
        Assert.True(commit.WhyNotNextTo(commits[^1]) == null, $"{context}: {commit} followed {commits[^1]}: {commit.WhyNotNextTo(commits[^1])}");
        commits.Add(commit);
    }

    private static SavedProgress Reopen(string path, string context)
    {
        var log = new List<string>();
        using var store = SqlitePrefsStore.Open(path, log.Add);
        Assert.True(log.Count == 0, $"{context}: opening the save said: {string.Join('\n', log)}");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path), "*.damaged-*"));
        var saved = SavedProgress.Read(store);
        Assert.True(saved.Disagreement() == null, $"{context}: the save holds {saved}: {saved.Disagreement()}");
        return saved;
    }

    private static string Kind(SavedProgress before, SavedProgress commit) =>
        commit.Completions > before.Completions ? "completion"
        : commit.Events > before.Events ? "purchase"
        : "other";

    // Thread.Sleep rounds up to whole milliseconds and more; a kill moment needs finer steps.
    private static void SpinFor(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) Thread.SpinWait(100);
    }
}
