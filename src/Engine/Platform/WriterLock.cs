using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Howlwood.Engine;

/// <summary>
/// The one-writer lock of a preferences file: an exclusive flock on a lock file beside it. The kernel drops
/// the lock when the holder's file is closed, which any end of the process does, a SIGKILL included, so a
/// crashed game never leaves its store locked.
/// </summary>
internal sealed class WriterLock : IDisposable
{
    private const int LockExclusive = 2, DoNotWait = 4;
    private const int WouldBlock = 11;

    private readonly SafeFileHandle _file;

    private WriterLock(SafeFileHandle file) => _file = file;

    /// <summary>
    /// Takes the lock, creating the lock file when needed; null when another process holds it. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file cannot be made.
    /// </summary>
    public static WriterLock TryTake(string path)
    {
        SafeFileHandle file;
        try
        {
            // On Linux the runtime already takes flock(LOCK_EX | LOCK_NB) for FileShare.None ...
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            return null;
        }
        // ... unless DOTNET_SYSTEM_IO_DISABLEFILELOCKING turns that off: take it here too, so the lock never depends on it.
        if (Flock((int)file.DangerousGetHandle(), LockExclusive | DoNotWait) == 0)
            return new WriterLock(file);

        int error = Marshal.GetLastPInvokeError();
        file.Dispose();
        if (error == WouldBlock)
            return null;
        throw new IOException($"the lock file {path} cannot be locked (error {error})", error);
    }

    public void Dispose() => _file.Dispose();

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);
}
