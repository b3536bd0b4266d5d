using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Runs one piece of work on a thread of its own while the caller goes on, with the caller's culture and a
/// main thread's stack, so the work behaves as it would on the caller's thread; <see cref="Join"/> waits for it
/// and throws what it threw.
/// </summary>
internal sealed class SideThread
{
    // The stack a Linux process's main thread gets; a worker's default is far smaller.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private ExceptionDispatchInfo _failure;

    private SideThread(string name, Action work)
    {
        var culture = CultureInfo.CurrentCulture;
        var uiCulture = CultureInfo.CurrentUICulture;
        _thread = new Thread(() =>
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
            try { work(); }
            catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
        }, StackBytes) { Name = name, IsBackground = true };
    }

    public static SideThread Start(string name, Action work)
    {
        var side = new SideThread(name, work);
        side._thread.Start();
        return side;
    }

    public void Join()
    {
        _thread.Join();
        _failure?.Throw();
    }
}
