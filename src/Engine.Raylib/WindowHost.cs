using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// The game's native window. It feeds the host's input from the keyboard, mouse and gamepad, plays its sound
/// on the sound card, draws each frame (world, UI, labels) when the host asks, and applies the application's
/// window switches. It remembers its place, size and full-screen state in the preference store. Nothing here
/// runs headless: the executable opens a window only when it has a display.
/// </summary>
public sealed class WindowHost : IScreenCapture, IDisposable
{
    // A remembered window smaller than this is too small to play in, so it is not brought back.
    private const int SmallestRestoredWidth = 320, SmallestRestoredHeight = 180;

    // Multisampling multiplies the software rasteriser's per-pixel work; the flat low-poly look does without it.
    private const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    private readonly EngineHost _host;
    private readonly FrameScene _scene = new();
    private readonly Fonts _fonts;
    private readonly Renderer _renderer;
    private readonly UiPainter _ui;
    private readonly WindowSwitches _switches;
    private readonly Action _drawFrame;
    private string _screenshotPath;
    private bool _disposed;
    private WindowPlacement _placement;
    private (int DrawCalls, int Flushes) _glCalls = (-1, -1);

    private WindowHost(EngineHost host, (FontRaster, FontRaster) fonts)
    {
        _host = host;
        _fonts = Fonts.Load(host.Log, fonts);
        _renderer = new Renderer(host.Log);
        _ui = new UiPainter(_fonts);
        _switches = new WindowSwitches(host.Application);
        _drawFrame = DrawFrame;
    }

    /// <summary>
    /// Opens the window (resizable, vsync) and connects it to <paramref name="host"/>: the host's input now comes
    /// from the window, its sound goes to the sound card when there is one, and its frames are drawn into the
    /// window. It opens at <paramref name="placement"/> when given, else where the last run left it, else at 90 %
    /// of the monitor in 16:9. Check <see cref="Display.IsAvailable"/> first.
    /// </summary>
    public static WindowHost Open(EngineHost host, WindowPlacement? placement = null) => Open(host, placement, null);

    /// <summary>
    /// Opens the window as <see cref="Open(EngineHost, WindowPlacement?)"/> does while <paramref name="scene"/> is
    /// loaded into <paramref name="host"/> on a thread of its own: the window system, the fonts, the shaders and
    /// the sound card start up while the scene is built. The window reads the host's store before the build starts
    /// and connects to the host only once the scene is loaded, so the two never touch the host at once.
    /// </summary>
    public static WindowHost OpenLoading(EngineHost host, string scene, WindowPlacement? placement = null)
        => Open(host, placement, () =>
        {
            host.MakeCurrent();
            host.Scenes.LoadNow(scene);
        });

    private static WindowHost Open(EngineHost host, WindowPlacement? placement, Action build)
    {
        ArgumentNullException.ThrowIfNull(host);
        var remembered = placement == null ? Remembered(host.Prefs) : null;
        var building = build == null ? null : SideThread.Start("scene build", build);
        // Raylib's messages go to the log from the first: the threads below call Raylib too.
        SetTraceLogLevel(TraceLogLevel.Warning);
        NativeChatter.RouteRaylibTo(host.Log);
        // The fonts' glyphs are rasterised, and the sound card is opened, while the window system starts: neither
        // needs the window (only the fonts' upload does).
        (FontRaster, FontRaster) fonts = default;
        var rasterising = SideThread.Start("font rasteriser", () => fonts = Fonts.Rasterise());
        IAudioDevice device = null;
        var opening = SideThread.Start("sound card", () => device = RaylibAudioDevice.TryCreate(host.Log));
        // Hidden until placed: the monitor's size is known only once the window system is up.
        SetConfigFlags(Flags | ConfigFlags.HiddenWindow);
        InitWindow(WindowPlacement.FallbackWidth, WindowPlacement.FallbackHeight, "Howlwood");
        // Escape belongs to the game (back, pause), not to closing the window.
        SetExitKey(KeyboardKey.Null);
        rasterising.Join();
        var window = new WindowHost(host, fonts);
        opening.Join();
        building?.Join();

        var monitor = CurrentMonitor();
        window.Place(placement ?? remembered?.FitTo(monitor) ?? WindowPlacement.FirstFor(monitor));
        // The placed size is the one the game starts from, not a request to go back to the default.
        window._switches.ReportSize();
        window._switches.Apply();
        host.Input.Source = new RaylibInput(window._switches);
        if (device != null) host.GetSystem<AudioSystem>()?.UseDevice(device);
        host.DrawFrame = window._drawFrame;
        return window;
    }

    /// <summary>Whether the window's real focus reaches the game (off for runs without a person).</summary>
    public bool FollowsFocus
    {
        get => _switches.ReportsFocus;
        set => _switches.ReportsFocus = value;
    }

    /// <summary>True once the window's close button has been pressed.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Real seconds the last frame took, as the window measured it.</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>What the last frame sent to the GPU; its GL draw calls and batch flushes only while <see cref="CountsDrawCalls"/>.</summary>
    public RenderStats Stats => _renderer.Stats with { DrawCalls = _glCalls.DrawCalls, BatchFlushes = _glCalls.Flushes };

    /// <summary>
    /// Counts every GL draw call and flush of Raylib's shape batch from the next frame on, for benchmarks; false
    /// (and nothing counted) when this Raylib build does not let them be watched.
    /// </summary>
    public bool CountDrawCalls() => CountsDrawCalls = GlCallCounter.Install();

    private bool CountsDrawCalls { get; set; }

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>, creating its folder.</summary>
    public void Request(string path)
    {
        _screenshotPath = path;
        Failure = null;
    }

    /// <inheritdoc/>
    public string Failure { get; private set; }

    // The placement the last run left, unless it was too small to play in; it is fitted to the monitor once the window system is up.
    private static WindowPlacement? Remembered(IPrefsStore prefs)
    {
        if (WindowPlacement.Load(prefs) is not { } kept) return null;
        if (kept.Width < SmallestRestoredWidth || kept.Height < SmallestRestoredHeight) return null;
        return kept;
    }

    private static MonitorArea CurrentMonitor()
    {
        int monitor = GetCurrentMonitor();
        var at = GetMonitorPosition(monitor);
        return new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }

    private void Place(WindowPlacement placement)
    {
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        if (placement.FullScreen) ToggleBorderlessWindowed();
        _placement = placement;
    }

    // Written only when it changes; in full screen the window's own size and place are kept for its return.
    private void RememberPlacement()
    {
        var now = IsWindowState(ConfigFlags.BorderlessWindowMode)
            ? _placement with { FullScreen = true }
            : new WindowPlacement((int)GetWindowPosition().X, (int)GetWindowPosition().Y, GetScreenWidth(), GetScreenHeight(), false);
        if (now == _placement) return;
        _placement = now;
        now.Save(_host.Prefs);
    }

    // Whatever a painter throws, the frame is closed and shown, so the next one starts clean.
    private void DrawFrame()
    {
        _switches.Apply();
        int width = GetScreenWidth(), height = GetScreenHeight();
        _scene.Collect(_host);
        BeginDrawing();
        if (CountsDrawCalls) GlCallCounter.Reset();
        try
        {
            _ui.BeginFrame();
            _renderer.Draw(_scene, _host.Quality.Current, (float)_host.Time.GameTime, width, height);
            _ui.Paint(_scene, _host, width, height);
        }
        finally
        {
            if (_screenshotPath != null) SaveScreenshot();
            EndDrawing();
            if (CountsDrawCalls) _glCalls = (GlCallCounter.DrawCalls, GlCallCounter.BatchFlushes);
            LastFrameSeconds = GetFrameTime();
            CloseRequested |= WindowShouldClose();
            _switches.ReportSize();
            _switches.ReportFocus();
            RememberPlacement();
        }
    }

    /// <summary>Reads the back buffer before it is presented, so the image is the frame just drawn.</summary>
    private void SaveScreenshot()
    {
        var path = Path.GetFullPath(_screenshotPath);
        _screenshotPath = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            bool saved = ExportImage(image, path);
            UnloadImage(image);
            if (saved) _host.Log.Write($"Screenshot saved to {path}");
            else Fail($"screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"screenshot could not be written to {path}: {e.Message}");
        }
    }

    private void Fail(string why)
    {
        Failure = why;
        _host.Log.Error(why);
    }

    /// <summary>
    /// Releases the GPU copies, fonts and sound card and closes the window; the host goes back to running
    /// headless and silent.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_host.DrawFrame == _drawFrame) _host.DrawFrame = null;
        if (_host.Input.Source is RaylibInput) _host.Input.Source = null;
        var audio = _host.GetSystem<AudioSystem>();
        if (audio?.Device is RaylibAudioDevice) audio.UseDevice(null);
        _renderer.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
        CloseWindow();
    }
}
