/*
 * Drives a ten-million-character scene name from the preferences through the loading scene into
 * the log, then checks both the line kept in memory and the file on disk.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>A huge value that reaches the log is cut there, with its length, instead of filling the file.</summary>
public sealed class LongLogValueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("howlwood-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_ten_megabyte_scene_name_in_the_save_is_logged_as_one_short_line_that_gives_its_length()
    {
        var logPath = Path.Combine(_folder, "howlwood.log");
        var log = new LogSink();
        log.OpenFile(logPath);
        var name = new string('x', 10_000_000);
        using (var host = new EngineHost(new MemoryPrefsStore(), log))
        {
            HowlwoodScenes.RegisterAll(host.Scenes);
            PlayerPrefs.SetString("KeltoSceneToLoadName", name);
            host.Scenes.LoadNow("KeltoInGameLoading");
            host.RunFor(1f);

            var line = Assert.Single(host.Log.Lines, l => l.StartsWith("Scene 'xxx"));
            // The 40 extra characters leave room for the ending that states the full length, which
            // comes on top of the cut text.
            Assert.True(line.Length <= LogText.MaxLine + 40, $"a line of {line.Length} characters");
            // The length given is that of the uncut message: 8 + 10,000,000 + 51 = 10,000,059
            // characters.
            Assert.EndsWith($"… ({"Scene ''".Length + name.Length + " couldn't be loaded because it is not in the build.".Length} characters)", line);
        }
        // Checked after the host is disposed; under 10,000 bytes means the name did not reach the
        // file whole by any other line.
        Assert.True(new FileInfo(logPath).Length < 10_000, $"the log file holds {new FileInfo(logPath).Length} bytes");
    }
}
