using System.Runtime.InteropServices;

namespace Howlwood.Engine.Raylib;

/// <summary>Tells whether a window can be opened: GLFW crashes inside InitWindow when there is no display.</summary>
public static partial class Display
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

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
