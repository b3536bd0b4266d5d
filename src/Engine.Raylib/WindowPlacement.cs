namespace Howlwood.Engine.Raylib;

/// <summary>
/// Where the window sits and how big it is, as the preference store remembers it between runs. The first
/// window fills at most 90 % of the monitor in the game's 16:9 shape, centred; a remembered one is kept on
/// the monitor it now opens on.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The preference keys the placement is kept under.</summary>
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight",
        FullScreenKey = "WindowFullScreen";

    private const float MonitorShare = 0.9f;
    private const int AspectWidth = 16, AspectHeight = 9;

    /// <summary>The size a window takes when the monitor's size is unknown.</summary>
    public const int FallbackWidth = 1280, FallbackHeight = 720;

    /// <summary>The first window on <paramref name="monitor"/> (desktop pixels): 16:9, at most 90 % of it, centred.</summary>
    public static WindowPlacement FirstFor(MonitorArea monitor)
    {
        if (!monitor.IsKnown) return new WindowPlacement(0, 0, FallbackWidth, FallbackHeight, false);
        float unit = MathF.Min(monitor.Width * MonitorShare / AspectWidth, monitor.Height * MonitorShare / AspectHeight);
        int width = Math.Max(AspectWidth, (int)(unit * AspectWidth));
        int height = Math.Max(AspectHeight, (int)(unit * AspectHeight));
        return Centred(monitor, width, height);
    }

    /// <summary>The placement of the last run, or null when none was kept.</summary>
    public static WindowPlacement? Load(IPrefsStore prefs)
    {
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey)) return null;
        return new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey),
            prefs.GetInt(FullScreenKey) == 1);
    }

    /// <summary>
    /// A remembered placement made to fit <paramref name="monitor"/>: no larger than it, and centred on it again
    /// when part of the window would lie off it.
    /// </summary>
    public WindowPlacement FitTo(MonitorArea monitor)
    {
        if (!monitor.IsKnown) return this with { Width = Math.Max(1, Width), Height = Math.Max(1, Height) };
        int width = Math.Clamp(Width, 1, monitor.Width), height = Math.Clamp(Height, 1, monitor.Height);
        bool inside = X >= monitor.X && Y >= monitor.Y && X + width <= monitor.X + monitor.Width && Y + height <= monitor.Y + monitor.Height;
        return inside ? this with { Width = width, Height = height } : Centred(monitor, width, height) with { FullScreen = FullScreen };
    }

    private static WindowPlacement Centred(MonitorArea monitor, int width, int height)
        => new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false);

    /// <summary>Keeps this placement in <paramref name="prefs"/>.</summary>
    public void Save(IPrefsStore prefs)
    {
        prefs.SetInt(XKey, X);
        prefs.SetInt(YKey, Y);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        prefs.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }
}
