namespace Howlwood.World;

/// <summary>The pieces every scene needs besides its UI: a camera, and the frame's background.</summary>
public static class SceneKit
{
    /// <summary>The main camera at <paramref name="position"/>, looking at <paramref name="target"/>.</summary>
    public static Camera Camera(Vector3 position, Vector3 target)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        return go.AddComponent<Camera>();
    }

    /// <summary>A scene with no 3D view: a camera that clears the frame to a flat <paramref name="background"/>.</summary>
    public static void FlatBackdrop(Color background)
    {
        var render = RenderSettings.Current;
        render.DrawSky = false;
        render.FogDensity = 0f;
        render.Background = background;
        Camera(Vector3.Zero, Vector3.UnitZ);
    }
}
