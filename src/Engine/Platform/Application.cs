using System.Diagnostics;

namespace Howlwood.Engine;

/// <summary>Opens web addresses; the default hands them to the desktop's opener as one argument.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>, an absolute http or https address.</summary>
    void Open(string url);
}

/// <summary>Runs xdg-open with the address as a single argument, never through a shell.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    /// <inheritdoc/>
    public void Open(string url)
    {
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(url);
        using var p = Process.Start(psi);
    }
}

/// <summary>Writes the address to the log instead: runs without a person must never start a browser.</summary>
public sealed class LoggedUrlOpener : IUrlOpener
{
    /// <inheritdoc/>
    public void Open(string url) => Debug.Log($"Would open {url}");
}

/// <summary>Application-wide switches of the running host: quit, links, frame rate, screen and cursor.</summary>
public sealed class ApplicationState
{
    /// <summary>Whether something asked the host to stop after this frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Takes back a quit request; the monkey run treats a quit as a restart from the first scene.</summary>
    public void CancelQuit() => QuitRequested = false;

    /// <summary>Frames a second the window aims for; −1 follows the display.</summary>
    public int TargetFrameRate = -1;

    /// <summary>How links are opened: the desktop opener, or the log in runs without a person.</summary>
    public IUrlOpener UrlOpener { get; set; } = new XdgUrlOpener();

    /// <summary>The device's local clock as the game's rules read it; runs without a person stop it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Window size in pixels, kept up to date by the window host (1280×720 when headless).</summary>
    public int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>Whether the window fills the screen.</summary>
    public bool FullScreen;

    /// <summary>Set when game code asks for another full-screen state; the window host applies and clears it.</summary>
    public bool? FullScreenRequest;

    /// <summary>Whether the pointer is drawn.</summary>
    public bool CursorVisible = true;

    /// <summary>
    /// Whether the window has the keyboard: the window host keeps it up to date; headless it stays true unless a
    /// script or a test takes it away.
    /// </summary>
    public bool Focused = true;

    /// <summary>Whether the pointer is kept inside the window.</summary>
    public bool CursorConfined;

    /// <summary>Directory for the log and other per-user files, beside the preference store.</summary>
    public string DataFolder;
}

/// <summary>The running application.</summary>
public static class Application
{
    private static ApplicationState S => EngineHost.Current.Application;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => S.QuitRequested = true;

    /// <summary>Frames a second the window aims for; −1 follows the display.</summary>
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }

    /// <summary>Whether the host stops after this frame.</summary>
    public static bool IsQuitting => S.QuitRequested;

    /// <summary>True while the game's window has the keyboard.</summary>
    public static bool IsFocused => S.Focused;
    /// <summary>The device's local clock as the game's rules read it.</summary>
    public static TimeProvider Clock => S.Clock;

    /// <summary>Opens an http or https address in the browser; anything else is logged and ignored.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.Log($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        try { S.UrlOpener.Open(uri.AbsoluteUri); }
        catch (Exception e) { Debug.Log($"Could not open {uri.AbsoluteUri}: {e.Message}"); }
    }
}

/// <summary>The window's size and full-screen switch.</summary>
public static class Screen
{
    private static ApplicationState S => EngineHost.Current.Application;

    /// <summary>The window's width in pixels.</summary>
    public static int Width => S.ScreenWidth;

    /// <summary>The window's height in pixels.</summary>
    public static int Height => S.ScreenHeight;

    /// <summary>Whether the window fills the screen; setting it asks the window host to switch.</summary>
    public static bool FullScreen
    {
        get => S.FullScreenRequest ?? S.FullScreen;
        set => S.FullScreenRequest = value;
    }

    /// <summary>Asks for a window of <paramref name="width"/> × <paramref name="height"/> pixels, full screen or not.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        S.ScreenWidth = width;
        S.ScreenHeight = height;
        S.FullScreenRequest = fullScreen;
    }
}

/// <summary>The pointer's visibility and confinement to the window.</summary>
public static class Cursor
{
    private static ApplicationState S => EngineHost.Current.Application;

    /// <summary>Whether the pointer is drawn.</summary>
    public static bool Visible { get => S.CursorVisible; set => S.CursorVisible = value; }

    /// <summary>Whether the pointer is kept inside the window.</summary>
    public static bool Confined { get => S.CursorConfined; set => S.CursorConfined = value; }
}
