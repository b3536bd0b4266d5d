/*
 * Checks what the game keeps between runs: the sound and music switches, unlocked levels, stars
 * and coins. Most tests use a new GameWorld with its default store, set a key through PlayerPrefs
 * and read it back through Constant or TotalEarnedCoins. The star-spending test uses a real SQLite
 * file instead, because it must see what has reached the disk while the game still runs.
 */
namespace Howlwood.Game.Tests;

public class SavedStateTests
{
    [Fact]
    public void A_fresh_store_reads_sound_and_music_on_no_stars_and_the_first_level_open_and_remembers_that_level()
    {
        using var w = new GameWorld();
        Assert.True(Constant.IsSoundOn());
        Assert.True(Constant.IsMusicOn());
        Assert.Equal(0, Constant.GetTotalStars());
        // This must come before the getter below, because reading the unlocked level also writes
        // it.
        Assert.False(PlayerPrefs.HasKey("TotalLevelsUnlock"));

        Assert.Equal(1, Constant.GetTotalLevelsUnlock());
        // The fallback of -1 would show that the key is still missing; getting 1 proves the getter
        // stored it.
        Assert.Equal(1, PlayerPrefs.GetInt("TotalLevelsUnlock", -1));
    }

    [Theory]
    [InlineData("IsSoundOn", 0, true)]
    [InlineData("IsSoundOn", 1, false)]
    [InlineData("IsSoundOn", -1, false)]
    [InlineData("IsSoundOn", 7, false)]
    [InlineData("IsMusicOn", 0, true)]
    [InlineData("IsMusicOn", 1, false)]
    [InlineData("IsMusicOn", int.MinValue, false)]
    public void A_switch_is_on_only_while_its_stored_value_is_zero(string key, int stored, bool on)
    {
        using var w = new GameWorld();
        PlayerPrefs.SetInt(key, stored);
        Assert.Equal(on, key == "IsSoundOn" ? Constant.IsSoundOn() : Constant.IsMusicOn());
        // The two switches are independent.
        Assert.True(key == "IsSoundOn" ? Constant.IsMusicOn() : Constant.IsSoundOn());
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    public void Unlocking_a_level_opens_the_next_one_up_to_the_last_story_level(int? unlocked, int after)
    {
        using var w = new GameWorld();
        // A null row leaves the key absent. The level then reads as 1, so unlocking gives 2, the
        // same as for a stored 1.
        if (unlocked is { } n) PlayerPrefs.SetInt("TotalLevelsUnlock", n);
        Constant.SetTotalLevelsUnlock();
        // 9 becomes 10, but 10 stays 10: the last story level is the ceiling.
        Assert.Equal(after, Constant.GetTotalLevelsUnlock());
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(10, -3, 7)]
    [InlineData(6000, -6000, 0)]
    public void Stars_are_added_to_the_saved_total(int saved, int change, int total)
    {
        using var w = new GameWorld();
        PlayerPrefs.SetInt("TotalStars", saved);
        // The argument is a change and not a new total, so a negative number spends: 10 with -3
        // leaves 7.
        Constant.SetTotalStars(change);
        Assert.Equal(total, Constant.GetTotalStars());
    }

    [Fact]
    public void Spending_stars_is_written_to_the_file_at_once_not_at_the_end_of_the_frame()
    {
        var folder = Directory.CreateTempSubdirectory("howlwood-stars-").FullName;
        var path = Path.Combine(folder, "prefs.db");
        try
        {
            // The seeding store is closed before the game opens the same file.
            using (var seed = SqlitePrefsStore.Open(path, _ => { })) seed.SetInt("TotalStars", 6000);
            // Declared inside the try so that both stores are disposed before the finally block
            // deletes their folder.
            using var w = new GameWorld(SqlitePrefsStore.Open(path, _ => { }));

            Constant.SetTotalStars(-6000);

            // Read back through a second store, as the next launch would, while the game still runs.
            using var reader = SqlitePrefsStore.Open(path, _ => { });
            // No frame has run since the spending, so a write held back until the end of the frame
            // would still read 6000 here.
            Assert.Equal(0, reader.GetInt("TotalStars", -1));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_purse_shows_the_saved_coins_from_its_start_and_rewards_add_to_the_store_only()
    {
        using var w = new GameWorld();
        // Stored before the scene loads, because the purse reads the total when it starts.
        PlayerPrefs.SetInt("TotalEarnedCoins", 50);
        w.Host.Scenes.Register("Shop", () => new GameObject("Coins").AddComponent<TotalEarnedCoins>());
        w.Host.Scenes.LoadNow("Shop");
        var purse = EngineObject.FindObjectOfType<TotalEarnedCoins>();
        w.Step();
        Assert.Equal(50, purse.Score);

        TotalEarnedCoins.CoinsRewardedAfterAd(10);
        TotalEarnedCoins.CoinsRewardedAfterGameComplete(200);
        TotalEarnedCoins.CoinsRewardedAfterFreePlay(5);
        w.Step();

        // 50 + 10 + 200 + 5 = 265.
        Assert.Equal(265, PlayerPrefs.GetInt("TotalEarnedCoins"));
        // The purse keeps the number it read at its start; later rewards do not refresh it.
        Assert.Equal(50, purse.Score);
    }
}
