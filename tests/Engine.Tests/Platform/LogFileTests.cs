/*
 * Checks that log files stay whole when two sinks write to one path, and that oversized lines are
 * shortened.
 */
namespace Howlwood.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so both tests get their own folder, deleted in
    /// Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("howlwood-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TwoGamesLoggingToOneFileKeepEveryLineWhole()
    {
        var path = Path.Combine(_folder, "howlwood.log");
        using var first = new LogSink();
        using var second = new LogSink();
        first.OpenFile(path);
        second.OpenFile(path);

        for (int i = 0; i < 50; i++)
        {
            first.Write($"first game, line {i}");
            // Lengths grow to 245 extra letters, so a mixed or overwritten line would fail the
            // exact matches below.
            second.Write($"second game, line {i} " + new string('w', i * 5));
        }
        first.Dispose();
        second.Dispose();

        var lines = File.ReadAllLines(path);
        Assert.Equal(100, lines.Length);
        for (int i = 0; i < 50; i++)
        {
            Assert.Single(lines, l => l.EndsWith($" first game, line {i}"));
            Assert.Single(lines, l => l.EndsWith($" second game, line {i} " + new string('w', i * 5)));
        }
    }

    [Fact]
    public void AHugeLineIsCutWithItsLength()
    {
        var path = Path.Combine(_folder, "howlwood.log");
        using (var log = new LogSink())
        {
            log.OpenFile(path);
            log.Write("Scene '" + new string('x', 10_000_000) + "' couldn't be loaded\nnext line");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // The count is 7 + 10,000,000 + 20, covering the first line only, without the text after
        // the newline.
        Assert.EndsWith("… (10000027 characters)", lines[0]);
        Assert.True(lines[0].Length < LogText.MaxLine + 40, $"a line of {lines[0].Length} characters");
        Assert.Equal("next line", lines[1]);
    }
}
