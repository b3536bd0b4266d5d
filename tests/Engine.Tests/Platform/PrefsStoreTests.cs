/*
 * Checks the preference stores through their own calls and through the bytes they leave on disk. A
 * typical test writes a save with _folder.Fill, then damages, locks or edits the file, and opens
 * it again with _folder.Open to see what a new store makes of it. The cases fall into three
 * outcomes: a damaged save is set aside and replaced, a path that is not a Howlwood save is
 * refused, and a save that cannot be written is still read but kept in memory. What the stores
 * report gathers in _folder.Log, so the order of openings within a test matters to its log counts.
 * Two tests also run a separate writer process, to see what a kill leaves behind.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Howlwood.Engine.Tests;

/// <summary>
/// xUnit makes a new instance for each test case and disposes it afterwards, so a case starts with
/// its own folder and log. The exact log counts below depend on that.
/// </summary>
public sealed class PrefsStoreTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Both stores must give the same answers here. Asking for a key as the wrong kind counts as
    /// not finding it: GetInt("text", 9) gives 9, with no conversion and no exception.
    /// </summary>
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
        // Read again with the right kind, to show that the mismatched reads above left the entries
        // as they were.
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
        // The default 12345 is none of the tested values, so a lost write cannot pass for a saved
        // one. With the plain default of 0, the case that saves 0 would pass even if nothing had
        // been written.
        Assert.Equal(value, reopened.GetInt("level", 12345));
        Assert.Empty(_folder.Log);
    }

    /// <summary>
    /// Keys and values that would break a statement if they were pasted into its text: a quote ends
    /// a literal early, and $key looks like a parameter name. The empty string has to work as a key
    /// and as a value, and different from an absent key.
    /// </summary>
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
        // This row was written before the awkward one, so it would be gone if the key or the value
        // had run as SQL against the table.
        Assert.Equal(1, reopened.GetInt("before"));
        Assert.Empty(_folder.Log);
    }

    /// <summary>
    /// A key holds one value of one kind. Both directions are tried, and afterwards the old kind
    /// must read as absent, so no remainder of the first value may stay beside the second.
    /// </summary>
    [Fact]
    public void WritingTheOtherKindReplacesTheSavedValue()
    {
        _folder.Fill(store =>
        {
            store.SetString("became int", "text");
            store.SetInt("became string", 5);
        });
        // A second Fill, so that the new kind meets a row that is already in the file.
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
            // Saving before the delete puts the row on disk, so the delete has to remove it from
            // there and not merely cancel a write that is still waiting.
            store.Save();
            store.DeleteKey("deleted");
            store.Save();
        });
        using (var store = _folder.Open())
        {
            Assert.True(store.HasKey("kept"));
            Assert.False(store.HasKey("deleted"));

            // A write, a clear and another write share one save, so their order must hold: the
            // clear wins over the write before it and loses to the write after it.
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

    /// <summary>
    /// Compares the file with the store while the store is still open. Writes, deletes and
    /// DeleteAll must stay out of the file until Save, and must then arrive together.
    /// </summary>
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
        // The store has been cleared, but the row for "second" is still in the file until the next
        // Save.
        Assert.Single(_folder.ReadCommitted());
        store.Save();
        Assert.Empty(_folder.ReadCommitted());
    }

    [Theory]
    [InlineData("cut inside the header")]
    [InlineData("cut after the first page")]
    [InlineData("cut in half")]
    [InlineData("cut by one byte")]
    public void DamagedFileIsSetAsideAndStoreStartsFromDefaults(string damage)
    {
        // One small row would not do: the cuts at 4096 bytes and at half the length need a file of
        // several pages to land in different places.
        _folder.Fill(FillSeveralPages);
        var damaged = Damage(File.ReadAllBytes(_folder.PrefsPath), damage);
        File.WriteAllBytes(_folder.PrefsPath, damaged);

        using (var store = _folder.Open())
        {
            // No problem is reported, because once the damaged file is out of the way the store
            // can write a new one at the same path.
            Assert.Null(store.SaveProblem);
            Assert.False(store.HasKey("key 0"));
            // There is no Save call here. The value is found again below, so closing the store has
            // to write what is still waiting.
            store.SetInt("fresh", 1);
        }

        AssertSetAside(damaged, "was damaged");
        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still the one line about setting the file aside: the second opening found a good file
        // and added nothing.
        Assert.Single(_folder.Log);
    }

    [Fact]
    public void FileCutByOneByteIsNotReadWithAWrongBalance()
    {
        // The number matters. 12000 is 0x2EE0, so if its low byte were read as zero it would
        // become 0x2E00, or 11776, a believable but wrong balance. A number whose low byte is zero
        // already would read the same and show nothing.
        _folder.Fill(store => store.SetInt("TotalStars", 12000));
        var whole = File.ReadAllBytes(_folder.PrefsPath);
        File.WriteAllBytes(_folder.PrefsPath, whole[..^1]);
        // SQLite alone reads the missing byte as zero, and its own check finds nothing wrong.
        Assert.NotEqual(12000, _folder.ReadCommitted()["TotalStars"]);

        // The raw read above has to come before this, since opening the store moves the damaged
        // file away.
        using (var store = _folder.Open())
            Assert.False(store.HasKey("TotalStars"));

        AssertSetAside(whole[..^1], "was damaged");
    }

    /// <summary>
    /// Unlike a damaged save, which is moved aside, something the game did not make must stay
    /// exactly where it is. Open throws an ArgumentException that gives the reason, and it writes
    /// no log line.
    /// </summary>
    [Theory]
    [InlineData("an empty path", "the save path is empty")]
    [InlineData("a folder", "is a folder")]
    [InlineData("a folder written with a slash", "is a folder")]
    [InlineData("the player's text file", "is not a Howlwood save file")]
    [InlineData("random bytes", "is not a Howlwood save file")]
    [InlineData("another program's SQLite file", "is not a Howlwood save file")]
    [InlineData("a SQLite file with another program's mark", "is not a Howlwood save file")]
    public void PathTheGameDidNotMakeIsRefusedAndLeftUntouched(string what, string message)
    {
        // The last arm serves the three cases that place a foreign file at the usual save path.
        // The empty path and the two folder cases need no file at all.
        var path = what switch
        {
            "an empty path" => "",
            "a folder" => _folder.Root,
            "a folder written with a slash" => _folder.Root + "/",
            "the player's text file" => Path.Combine(_folder.Root, "notes.txt"),
            _ => _folder.PrefsPath,
        };
        if (what == "the player's text file") File.WriteAllText(path, "buy milk\n");
        if (what == "random bytes") File.WriteAllBytes(path, RandomBytes(0));
        if (what == "another program's SQLite file") CreateForeign("CREATE TABLE scores (name TEXT, points INTEGER)");
        // The table is named prefs here, yet the file must still be refused, so the table name is
        // not enough to make it a Howlwood save. The application_id in the SQLite header says
        // otherwise.
        if (what == "a SQLite file with another program's mark")
            CreateForeign("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, int_value INTEGER, text_value TEXT); PRAGMA application_id = 42");
        // Taken after the foreign file is in place and before the store sees it, so the comparison
        // below covers the attempt to open and nothing else.
        var before = _folder.Files();

        var refusal = Assert.Throws<ArgumentException>(() => SqlitePrefsStore.Open(path, _folder.Log.Add));

        Assert.Contains(message, refusal.Message);
        Assert.Equal(before, _folder.Files());
        Assert.Empty(_folder.Log);
    }

    /// <summary>
    /// Damages the save twice, once by one byte and once by two, with a new save begun in between.
    /// The second file set aside must not overwrite the first.
    /// </summary>
    [Fact]
    public void EveryDamagedFileIsKeptUnderItsOwnName()
    {
        var kept = new List<byte[]>();
        for (var cut = 1; cut <= 2; cut++)
        {
            var round = cut;
            _folder.Fill(store => store.SetInt("round", round));
            var damaged = File.ReadAllBytes(_folder.PrefsPath)[..^cut];
            File.WriteAllBytes(_folder.PrefsPath, damaged);
            kept.Add(damaged);
            _folder.Open().Dispose();
        }

        var setAside = _folder.SetAsideFiles().Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, setAside.Count);
        // xUnit compares these arrays by content, so both damaged versions must be present byte
        // for byte, in whatever order the files are listed.
        Assert.All(kept, damaged => Assert.Contains(damaged, setAside));
    }

    /// <summary>
    /// Seven bad rows give seven log lines: three break a rule and four cannot be read at all. A
    /// bad row costs that row alone, so the file is not set aside as damaged.
    /// </summary>
    [Fact]
    public void BadRowsAreDroppedOrPulledIntoRangeOneByOneAndTheRestAreKept()
    {
        // With Clamp, a number out of range moves to the nearest limit, so -500 becomes 0. Without
        // it the row is dropped, as for 7 in 0..3. The key "sound" has no range, so -3 stays, and
        // "kept" has no rule and stays too.
        PrefsRule[] rules =
        [
            new("stars", PrefsKind.Int, 0, int.MaxValue, Clamp: true),
            new("wolf", PrefsKind.Int, 0, 3),
            new("scene", PrefsKind.String),
            new("sound", PrefsKind.Int),
        ];
        _folder.Fill(store =>
        {
            store.SetInt("kept", 5);
            store.SetInt("sound", -3);
        });
        // Written past the store, which would not produce such rows. SQLite accepts text in an
        // integer column, and 99999999999 fits its 64-bit integers but not a C# int. The last row
        // has a blob for a key.
        _folder.WriteRaw("""
            INSERT INTO prefs VALUES ('stars', 'int', -500, NULL);
            INSERT INTO prefs VALUES ('wolf', 'int', 7, NULL);
            INSERT INTO prefs VALUES ('scene', 'int', 3, NULL);
            INSERT INTO prefs VALUES ('not a number', 'int', 'abc', NULL);
            INSERT INTO prefs VALUES ('too big', 'int', 99999999999, NULL);
            INSERT INTO prefs VALUES ('unknown kind', 'float', 1.5, NULL);
            INSERT INTO prefs VALUES (X'00FF', 'int', 1, NULL);
            """);

        using (var store = _folder.Open(rules))
        {
            Assert.Null(store.SaveProblem);
            Assert.Equal(5, store.GetInt("kept"));
            Assert.Equal(-3, store.GetInt("sound"));
            // The default of -1 tells a value pulled up to 0 apart from a missing key.
            Assert.Equal(0, store.GetInt("stars", -1));
            Assert.False(store.HasKey("wolf"));
            Assert.False(store.HasKey("scene"));
        }

        Assert.Equal(7, _folder.Log.Count);
        Assert.Contains("Saved key \"stars\" held -500, outside 0..2147483647, and was set to 0.", _folder.Log);
        Assert.Contains("Saved key \"wolf\" held 7, outside 0..3, and was dropped.", _folder.Log);
        Assert.Contains("Saved key \"scene\" held 3 where text belongs, and was dropped.", _folder.Log);
        Assert.Equal(4, _folder.Log.Count(line => line.StartsWith("A saved row that cannot be read")));
        Assert.Empty(_folder.SetAsideFiles());
        // The file now holds what the game reads, so the next start is quiet.
        Assert.Equal(new Dictionary<string, object> { ["kept"] = 5, ["sound"] = -3, ["stars"] = 0 }, _folder.ReadCommitted());
        _folder.Open(rules).Dispose();
        Assert.Equal(7, _folder.Log.Count);
    }

    /// <summary>
    /// The first store to open owns the save. The second reads the values saved by then, and what
    /// it is told afterwards stays in its own memory.
    /// </summary>
    [Fact]
    public void SecondStoreOnTheSameFileShowsTheSavedValuesAndNeverWrites()
    {
        _folder.Fill(store => store.SetInt("TotalStars", 16000));

        using (var first = _folder.Open())
        {
            using (var second = _folder.Open())
            {
                Assert.Null(first.SaveProblem);
                Assert.Equal("another copy of Howlwood has this save open", second.SaveProblem);
                Assert.Equal(16000, second.GetInt("TotalStars"));

                first.SetInt("TotalStars", 10000);
                first.SetInt("Player_2", 1);
                first.Save();
                second.SetInt("TotalStars", 9000);
                second.SetInt("Player_3", 1);
                second.Save();
                // The second store still answers with its own writes, though they will not be
                // saved.
                Assert.Equal(1, second.GetInt("Player_3"));
            }
            // Checked after the second store has closed, so neither its Save nor its closing may
            // have written: the total is 10000 and not 9000, and Player_3 is missing.
            Assert.Equal(new Dictionary<string, object> { ["TotalStars"] = 10000, ["Player_2"] = 1 }, _folder.ReadCommitted());
        }

        // One line in all. The refused Save and the closing of the second store do not repeat the
        // report.
        var line = Assert.Single(_folder.Log);
        Assert.StartsWith($"Progress cannot be saved to {_folder.PrefsPath}: another copy of Howlwood has this save open.", line);
        // With both stores closed the claim on the file is gone, and a new store may write again.
        using var afterwards = _folder.Open();
        Assert.Null(afterwards.SaveProblem);
    }

    [Theory]
    [InlineData("a read-only file", "the save file is read-only")]
    [InlineData("a read-only folder", "the save folder cannot be written")]
    public void UnwritableStoreShowsTheSavedValuesAndChangesNothingOnDisk(string what, string problem)
    {
        _folder.Fill(store =>
        {
            store.SetInt("TotalStars", 12000);
            store.SetString("name", "Grey");
        });
        _folder.MakeUnwritable(what == "a read-only file" ? _folder.PrefsPath : _folder.Root);
        // Read after Fill has closed its store, so these bytes are the finished save that must
        // still be there at the end.
        var saved = File.ReadAllBytes(_folder.PrefsPath);

        using (var store = _folder.Open())
        {
            Assert.Equal(problem, store.SaveProblem);
            Assert.Equal(12000, store.GetInt("TotalStars"));
            Assert.Equal("Grey", store.GetString("name"));
            store.SetInt("TotalStars", 5000);
            store.Save();
            Assert.Equal(5000, store.GetInt("TotalStars"));
        }

        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsPath));
        Assert.Empty(_folder.SetAsideFiles());
        var line = Assert.Single(_folder.Log);
        Assert.StartsWith($"Progress cannot be saved to {_folder.PrefsPath}: {problem}", line);
    }

    /// <summary>
    /// Here Open must return a store rather than throw, as it does for a path it refuses. Values
    /// are kept in memory, and the log names the path once even though Save is called as well.
    /// </summary>
    [Fact]
    public void UnwritableFolderGivesAStoreThatWorksInMemoryAndCannotSave()
    {
        var path = _folder.UnwritablePath();

        using var store = SqlitePrefsStore.Open(path, _folder.Log.Add);
        store.SetInt("level", 2);
        store.Save();

        Assert.NotNull(store.SaveProblem);
        Assert.Equal(2, store.GetInt("level"));
        var line = Assert.Single(_folder.Log);
        Assert.Contains($"cannot be saved to {path}", line);
    }

    [Fact]
    public void SaveBlockedByAnotherWriterIsReportedUntilASaveSucceedsAndWhatIsLeftAtCloseIsLogged()
    {
        const string busy = "another program is using the save file";
        // No using here, because the store has to be closed by hand further down, while the file
        // is locked.
        var store = _folder.Open();
        using (HoldWriteLock())
        {
            store.SetInt("level", 4);
            store.Save();
            Assert.Equal(busy, store.SaveProblem);
            // A second failure for the same reason must not add a second line to the log.
            store.Save();
        }
        var line = Assert.Single(_folder.Log);
        Assert.Contains("could not be saved", line);

        // Nothing has been set again since the failed saves, so the store must have kept the
        // change and must write it now.
        store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Equal(4, _folder.ReadCommitted()["level"]);
        Assert.Equal($"Progress is saved to {_folder.PrefsPath} again.", _folder.Log[^1]);

        // Closing is the last chance to write. With the file locked, Dispose must not throw: it
        // logs how many changes are lost, here two, and the file keeps level 4.
        using (HoldWriteLock())
        {
            store.SetInt("level", 5);
            store.SetInt("stars", 2000);
            store.Dispose();
        }
        Assert.Contains($"2 changes could not be saved to {_folder.PrefsPath} before the game closed ({busy}) and are lost.", _folder.Log);
        Assert.Equal(4, _folder.ReadCommitted()["level"]);
    }

    [Fact]
    public void ClosingMergesTheJournalIntoTheFileAndFreesItForTheNextGame()
    {
        var store = _folder.Open();
        store.SetInt("level", 3);
        store.Save();
        // SQLite puts committed writes in the -wal file first and merges them later. A journal
        // with something in it here shows that closing has work to do, so the check after Dispose
        // means something.
        Assert.True(new FileInfo(_folder.PrefsPath + "-wal").Length > 0);

        store.Dispose();

        var journal = new FileInfo(_folder.PrefsPath + "-wal");
        // SQLite may delete the journal when the last connection closes or leave it empty. Both
        // mean that the main file is complete.
        Assert.True(!journal.Exists || journal.Length == 0, "the journal was left with unmerged writes");
        using var next = _folder.Open();
        Assert.Null(next.SaveProblem);
        Assert.Equal(3, next.GetInt("level"));
    }

    /// <summary>
    /// An XDG_DATA_HOME that is unset, empty or relative is ignored, and the path falls back to
    /// .local/share below HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/wolf", "/data/howlwood/prefs.db")]
    [InlineData(null, "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    [InlineData("", "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    [InlineData("relative/data", "/home/wolf", "/home/wolf/.local/share/howlwood/prefs.db")]
    public void DefaultPathFollowsXdgDataHome(string xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // The lookup is handed in as a function, so the test never touches the real environment of
        // the process.
        Assert.Equal(expected, PrefsLocation.DefaultPath(environment.GetValueOrDefault));
    }

    /// <summary>
    /// Kills the writer at a random moment, twenty times over the same file. Whatever the moment, a
    /// and b must be equal, and a must be higher than in the round before.
    /// </summary>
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
                // Waits until the writer reports its first save. A kill before that could leave a
                // where it was and fail the a > last check. The time limit keeps a silent writer
                // from hanging the test.
                var started = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
                Assert.True(started == "saved", $"the crash writer did not start: {started}");
                Thread.Sleep(Random.Shared.Next(0, 50));
                child.Kill();
                // Kill does not wait for the process to end, and the store below must not meet a
                // writer that is still alive.
                child.WaitForExit();
            }

            // Disposed at the end of each round, which frees the save for the next writer.
            using var store = _folder.Open();
            var a = store.GetInt("a");
            var b = store.GetInt("b");
            Assert.True(a == b, $"round {round}: a = {a} but b = {b}");
            Assert.True(a > last, $"round {round}: a went from {last} to {a}");
            last = a;
        }
        // A killed writer is not damage: reopening must neither report anything nor set a file
        // aside.
        Assert.Empty(_folder.Log);
        Assert.Empty(_folder.SetAsideFiles());
    }

    [Fact]
    public async Task StoreThatAnotherProcessWritesIsReadOnlyUntilThatProcessIsKilled()
    {
        var writer = CrashWriterPath();
        using (var child = StartWriter(writer))
        {
            var started = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.True(started == "saved", $"the crash writer did not start: {started}");

            // Opened while the writer is alive, so this store can read but not save. Equal a and b
            // show that it never sees half of a pair.
            using (var store = _folder.Open())
            {
                Assert.Equal("another copy of Howlwood has this save open", store.SaveProblem);
                var a = store.GetInt("a");
                Assert.True(a > 0 && a == store.GetInt("b"), $"read a = {a}, b = {store.GetInt("b")} while the other process wrote");
            }
            child.Kill();
            child.WaitForExit();
        }

        // The kernel dropped the killed writer's lock with its process.
        using var afterwards = _folder.Open();
        Assert.Null(afterwards.SaveProblem);
    }

    /// <summary>
    /// Lets one test body run against both stores. The memory store does not use the folder.
    /// </summary>
    private IPrefsStore OpenStore(string where) => where == "memory" ? new MemoryPrefsStore() : _folder.Open();

    /// <summary>
    /// 200 values of 100 characters make at least 20000 bytes, several times the 4096 bytes of the
    /// first page.
    /// </summary>
    private static void FillSeveralPages(IPrefsStore store)
    {
        for (var i = 0; i < 200; i++)
            store.SetString($"key {i}", new string('w', 100));
    }

    /// <summary>
    /// SQLite's header takes the first 100 bytes, so 50 cuts through it, and 4096 is its default
    /// page size. The cut by one byte leaves a file that looks almost whole.
    /// </summary>
    private static byte[] Damage(byte[] file, string damage) => damage switch
    {
        "cut inside the header" => file[..50],
        "cut after the first page" => file[..4096],
        "cut in half" => file[..(file.Length / 2)],
        "cut by one byte" => file[..^1],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private void CreateForeign(string schema)
    {
        // Without pooling, closing the connection really closes the file, so no handle is left on
        // it when the store opens it.
        using var foreign = new SqliteConnection($"Data Source={_folder.PrefsPath};Pooling=False");
        foreign.Open();
        using var create = foreign.CreateCommand();
        create.CommandText = schema;
        create.ExecuteNonQuery();
    }

    /// <summary>Another program's SQLite connection in the middle of a write: the store's saves must wait for it.</summary>
    private IDisposable HoldWriteLock()
    {
        var other = new SqliteConnection($"Data Source={_folder.PrefsPath};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes the write lock at once. A deferred one would
        // take it at its first write, and there is none here.
        other.BeginTransaction(deferred: false);
        // The caller's using block disposes the connection, which rolls the empty transaction back
        // and releases the lock.
        return other;
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int seed)
    {
        var bytes = new byte[8192];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Expects one file set aside and one log line in total, so call it before anything else in the
    /// test can be logged. The file must keep its damaged bytes exactly.
    /// </summary>
    private void AssertSetAside(byte[] original, string reason)
    {
        var aside = Assert.Single(_folder.SetAsideFiles());
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(_folder.Log);
        Assert.Equal($"Preferences file {_folder.PrefsPath} {reason} and has been set aside as {aside}; starting from defaults.", line);
    }

    private Process StartWriter(string writer)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for what it starts, so the writer runs on
        // the same host. Otherwise dotnet is looked up on the PATH.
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
        // BaseDirectory ends with a separator, which is trimmed first. From
        // tests/Engine.Tests/bin/<configuration>/<framework>, four steps up lead to tests, and the
        // last two folder names are used again for the writer.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tests = output.Parent.Parent.Parent.Parent.FullName;
        return Path.Combine(tests, "PrefsCrashWriter", "bin", output.Parent.Name, output.Name, "PrefsCrashWriter.dll");
    }
}
