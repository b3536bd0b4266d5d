using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Howlwood.Engine.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void AbsentKeysAndKeysOfTheOtherKindReadAsDefaults(string where)
    {
        using var store = OpenStore(where);
        store.SetInt("number", 3);
        store.SetString("text", "wolf");

        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        Assert.Equal(9, store.GetInt("text", 9));
        Assert.Equal("fallback", store.GetString("number", "fallback"));
        Assert.Equal(3, store.GetInt("number"));
        Assert.Equal("wolf", store.GetString("text"));
        Assert.True(store.HasKey("number"));
        Assert.False(store.HasKey("absent"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void DeleteKeyAndDeleteAllRemoveValues(string where)
    {
        using var store = OpenStore(where);
        store.SetInt("gone", 1);
        store.SetString("kept", "yes");
        store.DeleteKey("gone");
        Assert.False(store.HasKey("gone"));
        Assert.Equal("yes", store.GetString("kept"));

        store.DeleteAll();
        Assert.False(store.HasKey("kept"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsSurviveCloseAndReopen(int value)
    {
        _folder.Fill(store => store.SetInt("level", value));

        using var reopened = _folder.Open();
        Assert.Equal(value, reopened.GetInt("level", 12345));
        Assert.Empty(_folder.Log);
    }

    [Theory]
    [InlineData("volume", "loud")]
    [InlineData("", "")]
    [InlineData("x'); DROP TABLE prefs;--", "'; DELETE FROM prefs; --")]
    [InlineData("wolf \"Grey\" 狼 $key", "line one\nline two")]
    public void StringsSurviveCloseAndReopen(string key, string value)
    {
        _folder.Fill(store =>
        {
            store.SetInt("before", 1);
            store.SetString(key, value);
        });

        using var reopened = _folder.Open();
        Assert.Equal(value, reopened.GetString(key, "absent"));
        Assert.Equal(1, reopened.GetInt("before"));
        Assert.Empty(_folder.Log);
    }

    [Fact]
    public void WritingTheOtherKindReplacesTheSavedValue()
    {
        _folder.Fill(store =>
        {
            store.SetString("became int", "text");
            store.SetInt("became string", 5);
        });
        _folder.Fill(store =>
        {
            store.SetInt("became int", 7);
            store.SetString("became string", "five");
        });

        using var reopened = _folder.Open();
        Assert.Equal(7, reopened.GetInt("became int"));
        Assert.Equal("absent", reopened.GetString("became int", "absent"));
        Assert.Equal("five", reopened.GetString("became string"));
        Assert.Equal(-1, reopened.GetInt("became string", -1));
    }

    [Fact]
    public void DeletionsPersistAfterSaveAndReopen()
    {
        _folder.Fill(store =>
        {
            store.SetInt("kept", 1);
            store.SetInt("deleted", 2);
            store.Save();
            store.DeleteKey("deleted");
            store.Save();
        });
        using (var store = _folder.Open())
        {
            Assert.True(store.HasKey("kept"));
            Assert.False(store.HasKey("deleted"));

            store.SetInt("written before clearing", 3);
            store.DeleteAll();
            store.SetString("written after clearing", "x");
            store.Save();
        }

        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("written before clearing"));
        Assert.Equal("x", reopened.GetString("written after clearing"));
    }

    [Fact]
    public void OnlySavedWritesAreInTheFile()
    {
        using var store = _folder.Open();
        store.SetInt("first", 1);
        store.Save();
        store.SetString("second", "two");
        store.DeleteKey("first");
        Assert.Equal(new Dictionary<string, object> { ["first"] = 1 }, _folder.ReadCommitted());

        store.Save();
        Assert.Equal(new Dictionary<string, object> { ["second"] = "two" }, _folder.ReadCommitted());

        store.DeleteAll();
        Assert.Single(_folder.ReadCommitted());
        store.Save();
        Assert.Empty(_folder.ReadCommitted());
    }

    [Theory]
    [InlineData("cut inside the header")]
    [InlineData("cut after the first page")]
    [InlineData("cut in half")]
    [InlineData("random bytes")]
    public void DamagedFileIsSetAsideAndStoreStartsFromDefaults(string damage)
    {
        _folder.Fill(FillSeveralPages);
        var damaged = Damage(File.ReadAllBytes(_folder.PrefsPath), damage);
        File.WriteAllBytes(_folder.PrefsPath, damaged);

        using (var store = _folder.Open())
        {
            Assert.True(store.CanSave);
            Assert.False(store.HasKey("key 0"));
            store.SetInt("fresh", 1);
        }

        AssertSetAside(damaged, "was damaged");
        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Single(_folder.Log);
    }

    [Theory]
    [InlineData("CREATE TABLE scores (name TEXT, points INTEGER)")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, int_value INTEGER, text_value TEXT); PRAGMA application_id = 42")]
    public void ForeignSqliteFileIsSetAsideUntouched(string foreignSchema)
    {
        using (var foreign = new SqliteConnection($"Data Source={_folder.PrefsPath};Pooling=False"))
        {
            foreign.Open();
            using var create = foreign.CreateCommand();
            create.CommandText = foreignSchema;
            create.ExecuteNonQuery();
        }
        var original = File.ReadAllBytes(_folder.PrefsPath);

        using (var store = _folder.Open())
        {
            Assert.True(store.CanSave);
            store.SetInt("fresh", 1);
        }

        AssertSetAside(original, "is not a Howlwood preferences file");
        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void EveryDamagedFileIsKeptUnderItsOwnName()
    {
        var first = RandomBytes(1);
        var second = RandomBytes(2);
        File.WriteAllBytes(_folder.PrefsPath, first);
        _folder.Open().Dispose();
        File.WriteAllBytes(_folder.PrefsPath, second);
        _folder.Open().Dispose();

        var kept = _folder.SetAsideFiles().Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains(first, kept);
        Assert.Contains(second, kept);
    }

    [Fact]
    public void UnwritableFolderGivesAStoreThatWorksInMemoryAndCannotSave()
    {
        var path = _folder.UnwritablePath();

        using var store = SqlitePrefsStore.Open(path, _folder.Log.Add);
        store.SetInt("level", 2);
        store.Save();

        Assert.False(store.CanSave);
        Assert.Equal(2, store.GetInt("level"));
        var line = Assert.Single(_folder.Log);
        Assert.Contains($"cannot be saved to {path}", line);
    }

    [Fact]
    public void SaveBlockedByAnotherWriterKeepsTheWritesForTheNextSave()
    {
        using var store = _folder.Open();
        using (var other = new SqliteConnection($"Data Source={_folder.PrefsPath};Pooling=False"))
        {
            other.Open();
            using var writeLock = other.BeginTransaction(deferred: false);
            store.SetInt("level", 4);
            store.Save();
            store.Save();
        }
        var line = Assert.Single(_folder.Log);
        Assert.Contains("could not be saved", line);

        store.Save();
        Assert.Equal(4, _folder.ReadCommitted()["level"]);
    }

    [Theory]
    [InlineData("/data", "/home/wolf", "/data/howlwood/prefs.db")]
    [InlineData(null, "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    [InlineData("", "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    [InlineData("relative/data", "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    public void DefaultPathFollowsXdgDataHome(string xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        Assert.Equal(expected, PrefsLocation.DefaultPath(environment.GetValueOrDefault));
    }

    [Fact]
    public async Task KilledWriterLeavesTheLastCommittedPair()
    {
        var writer = CrashWriterPath();
        Assert.True(File.Exists(writer), $"the crash writer was not built at {writer}");
        var last = 0;

        for (var round = 0; round < 20; round++)
        {
            using (var child = StartWriter(writer))
            {
                var started = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
                Assert.True(started == "saved", $"the crash writer did not start: {started}");
                Thread.Sleep(Random.Shared.Next(0, 50));
                child.Kill();
                child.WaitForExit();
            }

            using var store = _folder.Open();
            var a = store.GetInt("a");
            var b = store.GetInt("b");
            Assert.True(a == b, $"round {round}: a = {a} but b = {b}");
            Assert.True(a > last, $"round {round}: a went from {last} to {a}");
            last = a;
        }
        Assert.Empty(_folder.Log);
        Assert.Empty(_folder.SetAsideFiles());
    }

    private IPrefsStore OpenStore(string where) => where == "memory" ? new MemoryPrefsStore() : _folder.Open();

    private static void FillSeveralPages(IPrefsStore store)
    {
        for (var i = 0; i < 200; i++)
            store.SetString($"key {i}", new string('w', 100));
    }

    private static byte[] Damage(byte[] file, string damage) => damage switch
    {
        "cut inside the header" => file[..50],
        "cut after the first page" => file[..4096],
        "cut in half" => file[..(file.Length / 2)],
        "random bytes" => RandomBytes(0),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private static byte[] RandomBytes(int seed)
    {
        var bytes = new byte[8192];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private void AssertSetAside(byte[] original, string reason)
    {
        var aside = Assert.Single(_folder.SetAsideFiles());
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(_folder.Log);
        Assert.Equal($"Preferences file {_folder.PrefsPath} {reason} and has been set aside as {aside}; starting from defaults.", line);
    }

    private Process StartWriter(string writer)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(_folder.PrefsPath);
        return Process.Start(start);
    }

    // The ProjectReference builds the writer beside this assembly's tree: tests/PrefsCrashWriter/bin/<configuration>/<framework>/.
    private static string CrashWriterPath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tests = output.Parent.Parent.Parent.Parent.FullName;
        return Path.Combine(tests, "PrefsCrashWriter", "bin", output.Parent.Name, output.Name, "PrefsCrashWriter.dll");
    }
}
