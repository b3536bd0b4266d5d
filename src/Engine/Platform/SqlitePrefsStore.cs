using Microsoft.Data.Sqlite;

namespace Howlwood.Engine;

/// <summary>
/// Preferences kept in a SQLite file. Reads come from memory; writes are queued and
/// <see cref="Save"/> commits them in one transaction, so a kill at any moment leaves
/// every key at its old or its new value. One game at a time writes a file: the store holds
/// its writer lock for as long as it is open.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    /// <summary>Ends the name of the lock file beside the preferences file.</summary>
    public const string LockSuffix = ".lock";

    private readonly SqliteConnection _connection;
    private readonly WriterLock _writer;
    private readonly Action<string> _log;
    private readonly MemoryPrefsStore _values;

    // Keys written since the last save; a null value marks a deleted key. The row checks may add a key that
    // is not text, to drop its row, hence object keys.
    private readonly Dictionary<object, object> _pending = new();
    private bool _clearPending;

    private SqlitePrefsStore(string path, SqliteConnection connection, WriterLock writer, Dictionary<string, object> values, Action<string> log)
    {
        Path = path;
        _connection = connection;
        _writer = writer;
        _values = new MemoryPrefsStore(values, saveProblem: null);
        _log = log;
    }

    /// <summary>The full path of the preferences file.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public string SaveProblem { get; private set; }

    /// <summary>
    /// Opens the preferences file at <paramref name="path"/> for writing, creating it and its folder when missing,
    /// and checks every saved row against <paramref name="rules"/>. A damaged file of the game's own is renamed
    /// aside and the store starts from defaults. When the file cannot be written (read-only, another game has it
    /// open, the disk is full) the result is an in-memory store holding what the file holds, whose
    /// <see cref="IPrefsStore.SaveProblem"/> says why. Each of those is reported to <paramref name="log"/>.
    /// Throws <see cref="ArgumentException"/> only for a path the game must not use: empty, a folder, or a file
    /// it did not make.
    /// </summary>
    public static IPrefsStore Open(string path, Action<string> log, IReadOnlyList<PrefsRule> rules = null)
    {
        path = PrefsFile.CheckPath(path);
        rules ??= [];
        WriterLock writer = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path));
            writer = WriterLock.TryTake(path + LockSuffix);
            if (writer == null)
                return ReadOnly(path, SaveProblems.Locked, null, log, rules);
            if (PrefsFile.FindDamage(path, writer: true) is string damage)
            {
                var aside = PrefsFile.SetAside(path);
                log($"Preferences file {path} {damage} and has been set aside as {aside}; starting from defaults.");
            }
            return OpenForWriting(path, writer, log, rules);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            writer?.Dispose();
            return ReadOnly(path, SaveProblems.Of(e, path), e.Message.TrimEnd('.'), log, rules);
        }
    }

    /// <summary>
    /// The full form of <paramref name="path"/> when the game may keep its save there; throws
    /// <see cref="ArgumentException"/> with a message for the player when it is empty, a folder, or a file the game did not make.
    /// </summary>
    public static string CheckPath(string path) => PrefsFile.CheckPath(path);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        _pending[key] = value;
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        _values.SetString(key, value);
        _pending[key] = value;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        _values.DeleteKey(key);
        _pending[key] = null;
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _values.DeleteAll();
        _pending.Clear();
        _clearPending = true;
    }

    /// <inheritdoc/>
    public void Save()
    {
        if (!_clearPending && _pending.Count == 0)
            return;
        try
        {
            WritePending();
        }
        catch (SqliteException e)
        {
            // The queue is kept, so the next save tries again; say so once, not every frame.
            var problem = SaveProblems.Of(e, Path);
            if (SaveProblem == null)
                _log($"Progress could not be saved to {Path}: {problem} ({e.Message.TrimEnd('.')}); trying again at the next save.");
            SaveProblem = problem;
            return;
        }
        if (SaveProblem != null)
            _log($"Progress is saved to {Path} again.");
        _pending.Clear();
        _clearPending = false;
        SaveProblem = null;
    }

    /// <summary>
    /// Saves what is left, merges the journal into the file, closes it and releases the writer lock. Changes
    /// that still cannot be saved are lost, and the last log line says how many.
    /// </summary>
    public void Dispose()
    {
        Save();
        if (SaveProblem != null)
        {
            int lost = _pending.Count + (_clearPending ? 1 : 0);
            _log($"{lost} {(lost == 1 ? "change" : "changes")} could not be saved to {Path} before the game closed ({SaveProblem}) and {(lost == 1 ? "is" : "are")} lost.");
        }
        try
        {
            SqliteFile.Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            // Not lost: the journal stays beside the file and the next open merges it.
            _log($"Preferences journal of {Path} could not be merged at close ({e.Message.TrimEnd('.')}).");
        }
        _connection.Dispose();
        _writer.Dispose();
    }

    private void WritePending()
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        if (_clearPending)
            SqliteFile.Execute(_connection, "DELETE FROM prefs", transaction);

        using var write = SqliteFile.Command(_connection,
            "INSERT OR REPLACE INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text)", transaction);
        var writeKey = write.Parameters.Add("$key", SqliteType.Text);
        var kind = write.Parameters.Add("$kind", SqliteType.Text);
        var number = write.Parameters.Add("$int", SqliteType.Integer);
        var text = write.Parameters.Add("$text", SqliteType.Text);

        // Bound as whatever the key is: a row dropped by the row checks may have a key that is not text.
        using var delete = SqliteFile.Command(_connection, "DELETE FROM prefs WHERE key = $key", transaction);
        var deleteKey = delete.Parameters.AddWithValue("$key", "");

        foreach (var (key, value) in _pending)
        {
            if (value == null)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }
            writeKey.Value = key;
            kind.Value = PrefsRows.KindOf(value);
            number.Value = value is int ? value : DBNull.Value;
            text.Value = value is string ? value : DBNull.Value;
            write.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static SqlitePrefsStore OpenForWriting(string path, WriterLock writer, Action<string> log, IReadOnlyList<PrefsRule> rules)
    {
        var connection = SqliteFile.Connect(path);
        try
        {
            // WAL with FULL sync: a committed save survives a kill or a power cut, an unfinished one vanishes.
            SqliteFile.Execute(connection, "PRAGMA journal_mode = WAL");
            SqliteFile.Execute(connection, "PRAGMA synchronous = FULL");
            // Always a real write, so a file we may read but not write is caught here and not at the first save.
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                SqliteFile.Execute(connection, """
                    CREATE TABLE IF NOT EXISTS prefs (
                        key TEXT PRIMARY KEY NOT NULL,
                        kind TEXT NOT NULL,
                        int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
                        text_value TEXT,
                        CHECK ((kind = 'int' AND int_value IS NOT NULL AND text_value IS NULL)
                            OR (kind = 'string' AND text_value IS NOT NULL AND int_value IS NULL))
                    ) WITHOUT ROWID
                    """, transaction);
                SqliteFile.Execute(connection, $"PRAGMA application_id = {PrefsFile.ApplicationId}", transaction);
                SqliteFile.Execute(connection, $"PRAGMA user_version = {PrefsFile.SchemaVersion}", transaction);
                transaction.Commit();
            }
            var repairs = new List<PrefsRepair>();
            var store = new SqlitePrefsStore(path, connection, writer, PrefsRows.Load(connection, rules, log, repairs), log);
            // Repaired rows are written back at once, so the file holds what the game reads.
            foreach (var repair in repairs)
                store._pending[repair.Key] = repair.Value;
            store.WritePending();
            store._pending.Clear();
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The store for a file that cannot be written: what the file holds, checked like any other, kept in
    /// memory only. Nothing on disk is changed, renamed or repaired.
    /// </summary>
    private static MemoryPrefsStore ReadOnly(string path, string problem, string detail, Action<string> log, IReadOnlyList<PrefsRule> rules)
    {
        log($"Progress cannot be saved to {path}: {problem}{(detail != null ? $" ({detail})" : "")}. The game plays on with the saved progress and keeps changes only until it closes.");
        return new MemoryPrefsStore(ReadWithoutWriting(path, log, rules), problem);
    }

    private static Dictionary<string, object> ReadWithoutWriting(string path, Action<string> log, IReadOnlyList<PrefsRule> rules)
    {
        if (!File.Exists(path))
            return new();
        try
        {
            if (PrefsFile.FindDamage(path, writer: false) is string damage)
            {
                log($"Preferences file {path} {damage}; it is left as it is and the game starts from defaults.");
                return new();
            }
            using var connection = SqliteFile.ConnectForReading(path);
            var hasTable = (long)SqliteFile.Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'") == 1;
            return hasTable ? PrefsRows.Load(connection, rules, log, new List<PrefsRepair>()) : new();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"Preferences file {path} cannot be read ({e.Message.TrimEnd('.')}); the game starts from defaults.");
            return new();
        }
    }
}
