using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The helpers that serve every scene: full screen on F5, the banner that says when progress cannot be saved
/// and, when asked for, the frame-rate label.
/// </summary>
public static class DesktopServices
{
    public const string Name = "DesktopServices";

    /// <summary>Creates the helpers once for the whole run; call it after the first scene has been loaded.</summary>
    public static GameObject Install(bool showFramesPerSecond)
    {
        var go = new GameObject(Name);
        go.AddComponent<FullScreenOption>();
        if (showFramesPerSecond) go.AddComponent<FramesPerSecond>();
        EngineObject.DontDestroyOnLoad(go);
        SaveNoticeCanvas.Build();
        return go;
    }
}
