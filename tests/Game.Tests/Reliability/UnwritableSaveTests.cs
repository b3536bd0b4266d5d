/*
 * Opens the main menu on saves that are either blocked for writing or filled with bad values. Each
 * test prepares the file through the temporary folder, opens it with the saved-key rules and hands
 * the store to OpenMenu, which starts a world on it. What the player sees is checked in the
 * running menu, and the folder's log and files show what happened to the save itself.
 */
using Howlwood.Engine.Tests;
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// A save the game can read but not write: the player sees the saved progress, is told once on screen that
/// it cannot be saved, plays on, and nothing reaches the file. A save with bad values opens with them repaired.
/// </summary>
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("another game has it open", "another copy of Howlwood has this save open")]
    [InlineData("a read-only file", "the save file is read-only")]
    [InlineData("a read-only folder", "the save folder cannot be written")]
    public void The_menu_shows_the_saved_progress_the_banner_says_it_cannot_be_saved_and_a_purchase_stays_off_the_file(string what, string problem)
    {
        _folder.Fill(store =>
        {
            store.SetInt("TotalStars", 16000);
            store.SetInt("Player_2", 1);
        });
        // This first store holds the save open until the method ends; in the other two cases it is
        // null, which a using declaration accepts.
        using var otherGame = what == "another game has it open" ? _folder.Open() : null;
        // Write access is taken away only after Fill, which needs it to create the save.
        if (what == "a read-only file") _folder.MakeUnwritable(_folder.PrefsPath);
        if (what == "a read-only folder") _folder.MakeUnwritable(_folder.Root);

        using (var world = OpenMenu(_folder.Open(SavedKeyRules.All)))
        {
            var ui = MenuWorld.Ui;
            Assert.Equal("16000", ui.totalScoreText.Value);
            var notice = EngineObject.FindObjectOfType<SaveNotice>();
            Assert.True(notice.Banner.ActiveSelf);
            // The banner opens with the same problem text, its first letter raised: "the save file
            // is read-only" becomes "The save file is read-only".
            Assert.StartsWith(char.ToUpperInvariant(problem[0]) + problem[1..], notice.Message.Value);
            Assert.Single(_folder.Log, line => line.Contains("cannot be saved"));

            world.Click("EnablePopUp PlayerSelection");
            world.Step();
            world.Click("PurchasePlayer 3");
            world.Step();
            // The third wolf costs 7000, so 16000 falls to 9000 on screen although the file cannot
            // take it.
            Assert.Equal("9000", ui.totalScoreText.Value);

            // The banner lets the pointer through while it shows, and goes after its time.
            world.RunFor(notice.ShowSeconds + 0.1f);
            Assert.False(notice.Banner.ActiveSelf);
            Assert.Equal(0, world.Host.Log.ErrorCount);
        }

        // The game's world is closed by now, so these values come from the file and not from its
        // memory: still 16000 stars and no third wolf.
        using var reopened = _folder.Open();
        Assert.Equal(16000, reopened.GetInt("TotalStars"));
        Assert.Equal(0, reopened.GetInt("Player_3"));
        Assert.Empty(_folder.SetAsideFiles());
    }

    [Fact]
    public void Saved_values_out_of_range_are_repaired_at_open_and_the_menus_show_sound_ones()
    {
        // Writing one valid key through the store creates the file and its table, which the raw
        // inserts below rely on.
        _folder.Fill(store => store.SetInt("FreeMood", 0));
        _folder.WriteRaw("""
            INSERT INTO prefs VALUES ('TotalStars', 'int', -500, NULL);
            INSERT INTO prefs VALUES ('TotalLevelsUnlock', 'int', 99, NULL);
            INSERT INTO prefs VALUES ('4_Star_', 'int', 2147483647, NULL);
            INSERT INTO prefs VALUES ('SelectedDragon', 'int', 9, NULL);
            INSERT INTO prefs VALUES ('Player_2', 'string', NULL, 'yes');
            """);

        using var world = OpenMenu(_folder.Open(SavedKeyRules.All));
        Assert.Equal("0", MenuWorld.Ui.totalScoreText.Value);
        Assert.False(EngineObject.FindObjectOfType<SaveNotice>().Banner.ActiveSelf);
        world.Click("EnablePopUp Levels");
        world.Step();

        var levels = MenuWorld.Ui.lvlContrlr.levelsList;
        // The stored 99 unlocks every level in the list instead of breaking the screen.
        Assert.All(levels, level => Assert.True(level.Interactable));
        // Index 3 is the fourth level, whose star key held 2147483647; it shows three stars.
        Assert.All(new[] { 1, 2, 3 }, star => Assert.True(levels[3].Transform.Find("Star" + star).GetComponent<Image>().Enabled));
        // An out-of-range choice and a value of the wrong type are removed, not brought into
        // range.
        Assert.False(PlayerPrefs.HasKey("SelectedDragon"));
        Assert.False(PlayerPrefs.HasKey("Player_2"));
        // Five bad rows went in and five lines came out, so the valid FreeMood draws no complaint.
        Assert.Equal(5, _folder.Log.Count);
        Assert.Empty(_folder.SetAsideFiles());
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. The step at the end lets the loaded
    /// menu run a frame before anything is read from it.
    /// </summary>
    private static GameWorld OpenMenu(IPrefsStore store)
    {
        // The sound player and the advert service outlive scenes; each test starts a run of its own.
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
        var world = new GameWorld(store);
        world.Host.Scenes.LoadNow("MainMenu");
        DesktopServices.Install(showFramesPerSecond: false);
        world.Step();
        return world;
    }
}
