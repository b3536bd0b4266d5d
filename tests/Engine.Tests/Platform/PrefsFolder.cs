using System.Diagnostics;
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

    private readonly List<string> _madeUnwritable = new();

    public IPrefsStore Open(IReadOnlyList<PrefsRule> rules = null) => SqlitePrefsStore.Open(PrefsPath, Log.Add, rules);

    /// <summary>Opens the file, lets <paramref name="write"/> fill it, and closes it again.</summary>
    public void Fill(Action<IPrefsStore> write)
    {
        using var store = Open();
        write(store);
    }

    /// <summary>Writes rows straight into the file, past the table's checks, as a hand edit or a damaged disk might.</summary>
    public void WriteRaw(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={PrefsPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA ignore_check_constraints = ON; " + sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every file in the folder, by name, with its bytes.</summary>
    public Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(Root).ToDictionary(Path.GetFileName, File.ReadAllBytes);

    /// <summary>
    /// Makes a file or folder one that cannot be written: by its permissions, or, when those do not stop us
    /// (tests may run as root), by the immutable attribute. Undone when the folder is disposed.
    /// </summary>
    public void MakeUnwritable(string path)
    {
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (CanWrite(path))
        {
            using var chattr = Process.Start("chattr", ["+i", path]);
            chattr.WaitForExit();
        }
        _madeUnwritable.Add(path);
        Assert.False(CanWrite(path), $"{path} could not be made read-only here");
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

    public void Dispose()
    {
        foreach (var path in _madeUnwritable)
        {
            using (var chattr = Process.Start("chattr", ["-i", path])) chattr.WaitForExit();
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
        }
        Directory.Delete(Root, recursive: true);
    }

    private static bool CanWrite(string path)
    {
        if (Directory.Exists(path))
            return CanCreateFileIn(path);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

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
