using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Howlwood.Engine;

/// <summary>
/// What lies at a preferences path before the store opens it: whether the game may use it at all, whether a
/// file of its own is damaged, and setting a damaged file aside. The game renames only files it made.
/// </summary>
internal static class PrefsFile
{
    // "HWLD": tells our file apart from any other SQLite database.
    public const long ApplicationId = 0x48574C44;
    public const long SchemaVersion = 1;

    private const string Damaged = "was damaged";
    private static readonly byte[] SqliteMagic = "SQLite format 3\0"u8.ToArray();
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The full form of <paramref name="path"/> when the game may keep its store there: a new file, an empty one,
    /// or one the game made. Throws <see cref="ArgumentException"/> with a message for the player otherwise.
    /// </summary>
    public static string CheckPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("the save path is empty");
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
            throw new ArgumentException($"{full} is a folder; the save needs a file path");
        if (!IsOursOrNew(full))
            throw new ArgumentException($"{full} is not a Howlwood save file, and the game leaves it untouched");
        return full;
    }

    /// <summary>What is wrong with our file at <paramref name="path"/>, or null when it is sound, new or empty.</summary>
    /// <param name="path">The file.</param>
    /// <param name="writer">True while the caller holds the writer lock: the check may then use a connection that
    /// tidies SQLite's companion files away when it closes; otherwise it reads without changing anything.</param>
    public static string FindDamage(string path, bool writer)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
            return null;
        if (CutShort(path, file.Length))
            return Damaged;
        try
        {
            using var connection = writer ? SqliteFile.Connect(path) : SqliteFile.ConnectForReading(path);
            // Rows that break the table's checks are the row checks' business: only the file's structure counts here.
            SqliteFile.Execute(connection, "PRAGMA ignore_check_constraints = ON");
            if ((string)SqliteFile.Scalar(connection, "PRAGMA quick_check") != "ok")
                return Damaged;
            var objects = (long)SqliteFile.Scalar(connection, "SELECT count(*) FROM sqlite_schema");
            if (objects == 0)
                return null;
            var hasTable = (long)SqliteFile.Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") == 1;
            if (!hasTable)
                return Damaged;
            var version = (long)SqliteFile.Scalar(connection, "PRAGMA user_version");
            return version == SchemaVersion ? null : "was written by another version of Howlwood";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return Damaged;
        }
    }

    /// <summary>Renames the file (and SQLite's companion files) to a free ".damaged-" name and returns that name.</summary>
    public static string SetAside(string path)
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

    /// <summary>
    /// True for a missing or empty file, an empty SQLite database, and a SQLite file that carries our mark or
    /// is too damaged to carry any mark but SQLite's own.
    /// </summary>
    private static bool IsOursOrNew(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
            return true;
        byte[] header;
        try
        {
            header = Header(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: the store cannot open it either and says so; nothing is renamed without a look inside.
            return true;
        }
        if (!header.AsSpan().StartsWith(SqliteMagic))
            return false;
        if (header.Length < 72)
            return true;
        var mark = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(68));
        if (mark != 0)
            return mark == ApplicationId;
        try
        {
            // An unmarked file may be an empty database, or a store killed before its first checkpoint with its
            // mark still in the journal. Without a journal it is read as it lies, so another program's file gets no companions.
            using var connection = SqliteFile.HasJournal(path) ? SqliteFile.ConnectForReading(path) : SqliteFile.ConnectUnchanging(path);
            var applicationId = (long)SqliteFile.Scalar(connection, "PRAGMA application_id");
            return applicationId == ApplicationId
                || (applicationId == 0 && (long)SqliteFile.Scalar(connection, "SELECT count(*) FROM sqlite_schema") == 0);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return false;
        }
    }

    /// <summary>
    /// True when the file is shorter than its own header says. SQLite reads missing bytes as zeros and its
    /// checks pass, so a file cut by one byte would otherwise give a wrong value silently. A journal of
    /// unmerged writes may hold the missing pages, and a kill during a merge leaves the file short by whole
    /// pages, so only then is a short file taken as it is.
    /// </summary>
    private static bool CutShort(string path, long length)
    {
        var header = Header(path);
        if (header.Length < 100)
            return true;
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        if (pageSize == 1)
            pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return true;
        if (length % pageSize != 0)
            return true;
        // The page count in the header holds only while the change counter and its "valid for" copy agree.
        var pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        var counterAgrees = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92));
        return counterAgrees && length < pages * (long)pageSize && !SqliteFile.HasJournal(path);
    }

    /// <summary>The first 100 bytes of the file, SQLite's header, or fewer when the file is shorter.</summary>
    private static byte[] Header(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[100];
        int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return header[..read];
    }
}
