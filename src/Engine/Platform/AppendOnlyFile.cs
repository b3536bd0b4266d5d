using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Howlwood.Engine;

/// <summary>
/// A file opened for appending the way the system means it (O_APPEND): every write lands at the end of the
/// file as it is then, so two processes logging to one file (a second game on a save it may only read)
/// never write over each other's lines. The runtime's FileMode.Append only starts at the end.
/// </summary>
internal static class AppendOnlyFile
{
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    private const int ReadWriteForOwnerReadForOthers = 0b110_100_100;

    /// <summary>Opens or creates <paramref name="path"/>; throws <see cref="IOException"/> when it cannot.</summary>
    public static Stream Open(string path)
    {
        int fd = OpenFile(path, WriteOnly | Create | Append | CloseOnExec, ReadWriteForOwnerReadForOthers);
        if (fd < 0)
            throw new IOException($"{path} cannot be opened for appending (error {Marshal.GetLastPInvokeError()})");
        // Unbuffered, so each line goes out in one write and stays whole.
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(string path, int flags, int mode);
}
