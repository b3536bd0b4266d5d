using Microsoft.Data.Sqlite;

namespace Howlwood.Engine.Tests;

/// <summary>A temporary folder for one preferences file, and the lines the stores opened on it logged.</summary>
internal sealed class PrefsFolder : IDisposable
{
    public PrefsFolder()
    {
        Root = Directory.CreateTempSubdirectory("howlwood-prefs-").FullName;
        PrefsPath = Path.Combine(Root, "prefs.db");
    }

    public string Root { get; }

    public string PrefsPath { get; }

    public List<string> Log { get; } = new();

    public IPrefsStore Open() => SqlitePrefsStore.Open(PrefsPath, Log.Add);

    /// <summary>Opens the file, lets <paramref name="write"/> fill it, and closes it again.</summary>
    public void Fill(Action<IPrefsStore> write)
    {
        using var store = Open();
        write(store);
    }

    /// <summary>The files the store renamed aside, without SQLite's companion files.</summary>
    public string[] SetAsideFiles() =>
        Directory.GetFiles(Root, "prefs.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();

    /// <summary>What the file holds now, read through a read-only connection of its own: key to int or string.</summary>
    public Dictionary<string, object> ReadCommitted()
    {
        var rows = new Dictionary<string, object>();
        using var connection = new SqliteConnection($"Data Source={PrefsPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            rows[reader.GetString(0)] = reader.GetString(1) == "int" ? reader.GetInt32(2) : reader.GetString(3);
        return rows;
    }

    /// <summary>
    /// A preferences path whose folder cannot be written: a read-only folder, or, when permissions
    /// do not stop us (tests may run as root), a folder whose parent is a regular file.
    /// </summary>
    public string UnwritablePath()
    {
        var locked = Path.Combine(Root, "locked");
        Directory.CreateDirectory(locked);
        // Windows has no mode bits: there the regular-file parent below does the job.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!CanCreateFileIn(locked))
            return Path.Combine(locked, "prefs.db");

        var notAFolder = Path.Combine(Root, "not-a-folder");
        File.WriteAllText(notAFolder, "");
        return Path.Combine(notAFolder, "howlwood", "prefs.db");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static bool CanCreateFileIn(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
