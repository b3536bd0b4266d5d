using System.Diagnostics;

namespace Howlwood.Engine;

/// <summary>Opens web addresses; the default hands them to the desktop's opener as one argument.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Runs xdg-open with the address as a single argument, never through a shell.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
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
    public void Open(string url) => Debug.Log($"Would open {url}");
}

/// <summary>Application-wide switches of the running host: quit, links, frame rate, screen and cursor.</summary>
public sealed class ApplicationState
{
    public bool QuitRequested { get; internal set; }

    /// <summary>Takes back a quit request; the monkey run treats a quit as a restart from the first scene.</summary>
    public void CancelQuit() => QuitRequested = false;

    /// <summary>Frames a second the window aims for; −1 follows the display.</summary>
    public int TargetFrameRate = -1;

    public IUrlOpener UrlOpener { get; set; } = new XdgUrlOpener();

    /// <summary>The device's local clock as the game's rules read it; runs without a person stop it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Window size in pixels, kept up to date by the window host (1280×720 when headless).</summary>
    public int ScreenWidth = 1280, ScreenHeight = 720;

    public bool FullScreen;

    /// <summary>Set when game code asks for another full-screen state; the window host applies and clears it.</summary>
    public bool? FullScreenRequest;

    public bool CursorVisible = true;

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

    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }

    public static bool IsQuitting => S.QuitRequested;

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

    public static int Width => S.ScreenWidth;

    public static int Height => S.ScreenHeight;

    public static bool FullScreen
    {
        get => S.FullScreenRequest ?? S.FullScreen;
        set => S.FullScreenRequest = value;
    }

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

    public static bool Visible { get => S.CursorVisible; set => S.CursorVisible = value; }

    public static bool Confined { get => S.CursorConfined; set => S.CursorConfined = value; }
}
