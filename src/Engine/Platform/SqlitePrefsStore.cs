using Microsoft.Data.Sqlite;

namespace Howlwood.Engine;

/// <summary>
/// Preferences kept in a SQLite file. Reads come from memory; writes are queued and
/// <see cref="Save"/> commits them in one transaction, so a kill at any moment leaves
/// every key at its old or its new value.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    // "HWLD": tells our file apart from any other SQLite database.
    private const long ApplicationId = 0x48574C44;
    private const long SchemaVersion = 1;
    private const string IntKind = "int";
    private const string StringKind = "string";
    private const string Damaged = "was damaged";
    private const string Foreign = "is not a Howlwood preferences file";

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly Action<string> _log;
    private readonly MemoryPrefsStore _values;

    // Keys written since the last save; a null value marks a deleted key.
    private readonly Dictionary<string, object> _pending = new();
    private bool _clearPending;
    private bool _saveFailing;

    private SqlitePrefsStore(string path, SqliteConnection connection, Dictionary<string, object> values, Action<string> log)
    {
        Path = path;
        _connection = connection;
        _values = new MemoryPrefsStore(values, canSave: true);
        _log = log;
    }

    /// <summary>The full path of the preferences file.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public bool CanSave => true;

    /// <summary>
    /// Opens the preferences file at <paramref name="path"/>, creating it and its folder when missing.
    /// A damaged or foreign file is renamed aside and the store starts from defaults; when the file
    /// cannot be written the result is an in-memory store whose <see cref="IPrefsStore.CanSave"/> is false.
    /// Each of those is reported as one line to <paramref name="log"/>. Never throws.
    /// </summary>
    public static IPrefsStore Open(string path, Action<string> log)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path));
            var fault = FindFault(path);
            if (fault != null)
            {
                var aside = SetAside(path);
                log($"Preferences file {path} {fault} and has been set aside as {aside}; starting from defaults.");
            }
            return OpenForWriting(path, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"Preferences cannot be saved to {path} ({e.Message}); settings will last only until the game closes.");
            return new MemoryPrefsStore(canSave: false);
        }
    }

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
            if (!_saveFailing)
                _log($"Preferences could not be saved to {Path} ({e.Message}); trying again at the next save.");
            _saveFailing = true;
            return;
        }
        _pending.Clear();
        _clearPending = false;
        _saveFailing = false;
    }

    /// <summary>Writes what is pending and closes the file.</summary>
    public void Dispose()
    {
        Save();
        _connection.Dispose();
    }

    private void WritePending()
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        if (_clearPending)
            Execute(_connection, "DELETE FROM prefs", transaction);

        using var write = Command(_connection,
            "INSERT OR REPLACE INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text)", transaction);
        var writeKey = write.Parameters.Add("$key", SqliteType.Text);
        var kind = write.Parameters.Add("$kind", SqliteType.Text);
        var number = write.Parameters.Add("$int", SqliteType.Integer);
        var text = write.Parameters.Add("$text", SqliteType.Text);

        using var delete = Command(_connection, "DELETE FROM prefs WHERE key = $key", transaction);
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, value) in _pending)
        {
            if (value == null)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }
            writeKey.Value = key;
            kind.Value = value is int ? IntKind : StringKind;
            number.Value = value is int ? value : DBNull.Value;
            text.Value = value is string ? value : DBNull.Value;
            write.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>What is wrong with the file at <paramref name="path"/>, or null when it is ours, new or empty.</summary>
    private static string FindFault(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var connection = Connect(path);
            if ((string)Scalar(connection, "PRAGMA quick_check") != "ok")
                return Damaged;
            var applicationId = (long)Scalar(connection, "PRAGMA application_id");
            var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema");
            if (applicationId == 0 && objects == 0)
                return null;
            var hasTable = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") == 1;
            var version = (long)Scalar(connection, "PRAGMA user_version");
            return applicationId == ApplicationId && version == SchemaVersion && hasTable ? null : Foreign;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return Damaged;
        }
    }

    /// <summary>Renames the file (and SQLite's companion files) to a free ".damaged-" name and returns that name.</summary>
    private static string SetAside(string path)
    {
        var stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (var counter = 2; File.Exists(aside); counter++)
            aside = $"{stem}-{counter}";

        File.Move(path, aside);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    private static SqlitePrefsStore OpenForWriting(string path, Action<string> log)
    {
        var connection = Connect(path);
        try
        {
            // WAL with FULL sync: a committed save survives a kill or a power cut, an unfinished one vanishes.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            // Always a real write, so a file we may read but not write is caught here and not at the first save.
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                Execute(connection, """
                    CREATE TABLE IF NOT EXISTS prefs (
                        key TEXT PRIMARY KEY NOT NULL,
                        kind TEXT NOT NULL,
                        int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
                        text_value TEXT,
                        CHECK ((kind = 'int' AND int_value IS NOT NULL AND text_value IS NULL)
                            OR (kind = 'string' AND text_value IS NOT NULL AND int_value IS NULL))
                    ) WITHOUT ROWID
                    """, transaction);
                Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
                Execute(connection, $"PRAGMA user_version = {SchemaVersion}", transaction);
                transaction.Commit();
            }
            return new SqlitePrefsStore(path, connection, Load(connection), log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static Dictionary<string, object> Load(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>();
        using var select = Command(connection, "SELECT key, kind, int_value, text_value FROM prefs");
        using var reader = select.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetString(1) == IntKind ? reader.GetInt32(2) : reader.GetString(3);
        return values;
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose; renaming aside and reopening need it closed.
            Pooling = false,
            // Another running copy of the game holds the write lock only for a moment; never stall a frame for long.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, SqliteTransaction transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction transaction = null)
    {
        using var command = Command(connection, sql, transaction);
        command.ExecuteNonQuery();
    }

    private static object Scalar(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        return command.ExecuteScalar();
    }
}
