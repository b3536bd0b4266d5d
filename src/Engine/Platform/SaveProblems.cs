using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Howlwood.Engine;

/// <summary>Why the preferences cannot be written, in the player's words.</summary>
internal static class SaveProblems
{
    public const string Locked = "another copy of Howlwood has this save open";
    public const string DiskFull = "the disk is full";

    private const int NoSpaceLeft = 28;

    /// <summary>The reason <paramref name="e"/> gives for not writing the preferences file at <paramref name="path"/>.</summary>
    public static string Of(Exception e, string path) => e switch
    {
        SqliteException { SqliteErrorCode: SQLITE_FULL } or IOException { HResult: NoSpaceLeft } => DiskFull,
        // A full disk often shows as an I/O error instead, when the journal's shared memory cannot grow.
        SqliteException { SqliteErrorCode: SQLITE_IOERR } when NoSpaceFor(path) => DiskFull,
        SqliteException { SqliteErrorCode: SQLITE_READONLY } => "the save file is read-only",
        SqliteException { SqliteErrorCode: SQLITE_CANTOPEN } or UnauthorizedAccessException => "the save folder cannot be written",
        SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED } => "another program is using the save file",
        _ => "the save file cannot be written",
    };

    private static bool NoSpaceFor(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
