using Microsoft.Data.Sqlite;

namespace Howlwood.Engine;

/// <summary>Connections and one-line commands on the preferences file.</summary>
internal static class SqliteFile
{
    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Pooled connections keep the file open after Dispose; renaming aside and reopening need it closed.
            Pooling = false,
            // Nothing else should hold the write lock (one game writes a store); never stall a frame for long.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return connection;
    }

    /// <summary>
    /// A read-only connection. A store closed cleanly in a folder that cannot be written has no shared-memory
    /// file and SQLite cannot make one, so such a file is read as immutable; with a journal of unmerged
    /// writes beside it there is no such fallback, since reading it so would skip those writes.
    /// </summary>
    public static SqliteConnection ConnectForReading(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            // SQLite opens the file at the first statement, so that is where this fails.
            Scalar(connection, "SELECT count(*) FROM sqlite_schema");
            return connection;
        }
        catch (SqliteException) when (!HasJournal(path))
        {
            connection.Dispose();
            return ConnectUnchanging(path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A read-only connection that takes the file as it lies: no locks and no companion files are made.
    /// Only for a file without a journal beside it, which such a connection would not read.
    /// </summary>
    public static SqliteConnection ConnectUnchanging(string path) =>
        Connect($"{new Uri(path).AbsoluteUri}?immutable=1", SqliteOpenMode.ReadOnly);

    /// <summary>True when a write-ahead journal that is not empty lies beside the file: the last writer did not close it.</summary>
    public static bool HasJournal(string path)
    {
        var journal = new FileInfo(path + "-wal");
        return journal.Exists && journal.Length > 0;
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, SqliteTransaction transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction transaction = null)
    {
        using var command = Command(connection, sql, transaction);
        command.ExecuteNonQuery();
    }

    public static object Scalar(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        return command.ExecuteScalar();
    }
}
