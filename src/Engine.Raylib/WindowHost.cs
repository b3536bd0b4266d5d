using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// The game's native window. It feeds the host's input from the keyboard, mouse and gamepad, draws each
/// frame (world, UI, labels) when the host asks, and applies the application's window switches.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const int Width = 1280, Height = 720;

    // Multisampling multiplies the software rasteriser's per-pixel work; the flat low-poly look does without it.
    private const bool Multisample = false;

    private readonly EngineHost _host;
    private readonly FrameScene _scene = new();
    private readonly Fonts _fonts;
    private readonly Renderer _renderer;
    private readonly UiPainter _ui;
    private string _screenshotPath;
    private int _targetFrameRate = int.MinValue;
    private bool? _cursorVisible, _cursorCaptured;
    private bool _disposed;

    private WindowHost(EngineHost host)
    {
        _host = host;
        _fonts = Fonts.Load(host.Log);
        _renderer = new Renderer(host.Log);
        _ui = new UiPainter(_fonts);
    }

    /// <summary>
    /// Opens the window (1280×720, resizable, vsync) and connects it to <paramref name="host"/>: the host's input
    /// now comes from the window and its frames are drawn into it. Check <see cref="Display.IsAvailable"/> first.
    /// </summary>
    public static WindowHost Open(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (Multisample) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Width, Height, "Howlwood");
        // Escape belongs to the game (back, pause), not to closing the window.
        SetExitKey(KeyboardKey.Null);

        var window = new WindowHost(host);
        window.ApplySwitches();
        window.ReadWindowSize();
        host.Input.Source = new RaylibInput();
        host.DrawFrame = window.DrawFrame;
        return window;
    }

    /// <summary>True once the window's close button has been pressed.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Real seconds the last frame took, as the window measured it.</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>What the last frame sent to the GPU.</summary>
    public RenderStats Stats => _renderer.Stats;

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>, creating its folder.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    private void DrawFrame()
    {
        ApplySwitches();
        int width = GetScreenWidth(), height = GetScreenHeight();
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        _scene.Collect(_host);
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        _renderer.Draw(_scene, _host.Quality.Current, (float)_host.Time.GameTime, width, height);
        var t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive(); 
        if (Environment.GetEnvironmentVariable("PROF_FINISH") == "1") glFinish();
        var t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Environment.GetEnvironmentVariable("PROF_NOUI") != "1") _ui.Paint(_scene, _host, width, height);
        if (_screenshotPath != null) SaveScreenshot();
        Rlgl.DrawRenderBatchActive(); 
        if (Environment.GetEnvironmentVariable("PROF_FINISH") == "1") glFinish();
        var t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        EndDrawing();
        var t5 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_host.Time.FrameCount % 30 == 0 || _host.Time.FrameCount < 4) Console.WriteLine($"f{_host.Time.FrameCount} collect {ms(t0,t1):F2} render {ms(t1,t2):F2} flush3d {ms(t2,t3):F2} ui {ms(t3,t4):F2} end {ms(t4,t5):F2}");

        LastFrameSeconds = GetFrameTime();
        CloseRequested |= WindowShouldClose();
        ReadWindowSize();
    }

    /// <summary>Full screen (F5 or a request from the game), frame rate and cursor, applied when they change.</summary>
    static double ms(long a, long b) => (b - a) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
    [System.Runtime.InteropServices.DllImport("libGL.so.1")] static extern void glFinish();
    private void ApplySwitches()
    {
        var app = _host.Application;
        bool fullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        bool wanted = app.FullScreenRequest ?? fullScreen;
        if (IsKeyPressed(KeyboardKey.F5)) wanted = !fullScreen;
        app.FullScreenRequest = null;
        // Borderless full screen keeps the desktop's resolution, so switching is instant and never changes the monitor's mode.
        if (wanted != fullScreen) ToggleBorderlessWindowed();
        app.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);

        if (app.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = app.TargetFrameRate;
            SetTargetFPS(Math.Max(0, _targetFrameRate));
        }

        // Raylib cannot hold a visible pointer inside the window; a confined hidden one is captured, as mouse-look wants.
        bool captured = app.CursorConfined && !app.CursorVisible;
        if (_cursorCaptured != captured)
        {
            _cursorCaptured = captured;
            if (captured) DisableCursor();
            else EnableCursor();
            _cursorVisible = null;
        }
        if (!captured && _cursorVisible != app.CursorVisible)
        {
            _cursorVisible = app.CursorVisible;
            if (app.CursorVisible) ShowCursor();
            else HideCursor();
        }
    }

    private void ReadWindowSize()
    {
        _host.Application.ScreenWidth = Math.Max(1, GetScreenWidth());
        _host.Application.ScreenHeight = Math.Max(1, GetScreenHeight());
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
            else _host.Log.Error($"Screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>Releases the GPU copies and fonts and closes the window; the host goes back to running headless.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_host.DrawFrame == DrawFrame) _host.DrawFrame = null;
        if (_host.Input.Source is RaylibInput) _host.Input.Source = null;
        _renderer.Dispose();
        _fonts.Dispose();
        CloseWindow();
    }
}
