/*
 * Proves that a truncated preferences file neither stops the game nor gets lost. Each case writes
 * a real save, cuts it short, then runs the game from it until the main menu shows. One log sink
 * serves both the store and the host, so the complaint about the file can be counted among
 * everything the run logs. The save is opened a second time at the end to show that the
 * replacement works.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>A save the game cannot use: it starts anyway, from defaults, says so once and keeps the file.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("howlwood-damaged-").FullName;

    private string PrefsPath => Path.Combine(_folder, "prefs.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("cut in half")]
    [InlineData("cut by one byte")]
    public void The_game_starts_on_a_damaged_save_from_defaults_says_so_in_one_line_and_sets_the_file_aside(string damage)
    {
        var damaged = Damaged(damage);
        File.WriteAllBytes(PrefsPath, damaged);

        var log = new LogSink();
        using (var host = new EngineHost(SqlitePrefsStore.Open(PrefsPath, log.Write), log))
        {
            // These two statics survive from one test to the next, so they are cleared before the
            // scenes load.
            SoundController.instance_ = null;
            GoogleAllAds.Instance = null;
            HowlwoodScenes.RegisterAll(host.Scenes);
            host.Scenes.LoadNow(HowlwoodScenes.First);
            for (int frame = 0; host.Scenes.ActiveScene.Name != "MainMenu"; frame++)
            {
                // Fails after 600 frames instead of looping for ever when the menu never comes.
                Assert.True(frame < 600, $"still in {host.Scenes.ActiveScene.Name}");
                host.Step(GameWorld.Frame);
            }
            host.Step(GameWorld.Frame);

            Assert.Equal("0", EngineObject.FindObjectOfType<UI_Controller>().totalScoreText.Value);
            Assert.Equal(0, PlayerPrefs.GetInt("Player_2"));
            Assert.Equal(0, log.ErrorCount);
            var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.db.damaged-*"));
            // The file set aside must match the damaged input byte for byte, so nothing of the
            // player's data is altered.
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            var line = Assert.Single(log.Lines, l => l.Contains("Preferences"));
            Assert.Equal($"Preferences file {PrefsPath} was damaged and has been set aside as {aside}; starting from defaults.", line);
        }

        // The fresh save takes the game's writes: the menu's start leaves free mode.
        var reopenLog = new List<string>();
        // Opened only after the host's block has ended; an empty log shows the new file is
        // accepted as sound.
        using var reopened = SqlitePrefsStore.Open(PrefsPath, reopenLog.Add);
        Assert.Empty(reopenLog);
        Assert.True(reopened.HasKey("FreeMood"));
    }

    // A save with progress and enough in it to span several pages, cut short.
    private byte[] Damaged(string damage)
    {
        using (var store = SqlitePrefsStore.Open(PrefsPath, _ => { }))
        {
            store.SetInt("TotalStars", 12000);
            store.SetInt("Player_2", 1);
            for (int i = 0; i < 200; i++) store.SetString($"note {i}", new string('w', 100));
        }
        var whole = File.ReadAllBytes(PrefsPath);
        // Any text other than the one-byte case halves the file: 40,960 bytes would leave 20,480.
        return damage == "cut by one byte" ? whole[..^1] : whole[..(whole.Length / 2)];
    }
}
