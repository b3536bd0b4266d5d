using System.Runtime.InteropServices;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened (GLFW crashes inside InitWindow when there is no display) and what
/// happens when the display goes away during play.
/// </summary>
public static partial class Display
{
    private delegate int IoErrorHandler(IntPtr display);

    // Xlib keeps only a raw pointer to the handler: the delegate must outlive it.
    private static IoErrorHandler s_ioErrorHandler;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    /// <summary>
    /// Calls <paramref name="lost"/> when the connection to the X server breaks, as when the X server stops
    /// during play. Xlib ends the process with code 1 once the handler returns, so <paramref name="lost"/>
    /// must end the process itself, with the code it chooses.
    /// </summary>
    public static void OnLost(Action lost)
    {
        s_ioErrorHandler = _ =>
        {
            lost();
            return 0;
        };
        XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(s_ioErrorHandler));
    }

    /// <summary>True when DISPLAY is set and an X connection to it opens; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAvailable(out string reason)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "DISPLAY is not set, so there is no screen to open a window on";
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"the X display '{name}' cannot be opened";
                return false;
            }
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"libX11 is not available: {e.Message}";
            return false;
        }
        reason = null;
        return true;
    }
}
