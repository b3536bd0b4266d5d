namespace Howlwood.Engine;

/// <summary>Where a canvas is laid out.</summary>
public enum CanvasMode
{
    /// <summary>Over the screen, in 1280×720 units scaled to the window.</summary>
    ScreenSpace,

    /// <summary>At its transform in the world, facing the camera.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. A screen-space canvas is laid out in 1280×720 units and scaled to fit the window,
/// its area stretched to the window's shape; a world-space canvas hangs at its transform and faces the camera.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The size a screen-space canvas is laid out for: 1280 wide (<see cref="ReferenceWidth"/>) and 720 high (<see cref="ReferenceHeight"/>).</summary>
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    /// <summary>Whether the canvas is laid over the screen or hangs in the world.</summary>
    public CanvasMode Mode = CanvasMode.ScreenSpace;

    /// <summary>Canvases with a higher order draw on top and get the pointer first.</summary>
    public int SortOrder;

    /// <summary>For world-space canvases: world units per canvas unit.</summary>
    public float WorldScale = 0.01f;

    /// <summary>A canvas without a canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Window pixels per canvas unit for the current window size.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>The area a root screen-space canvas covers, in canvas units: at least 1280×720, matching the window's shape.</summary>
    public Rect Area
    {
        get
        {
            if (Mode == CanvasMode.WorldSpace)
            {
                var rt = GameObject.GetComponent<RectTransform>();
                var size = rt?.SizeDelta ?? new Vector2(100, 20);
                return new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
            }
            float s = ScaleFactor;
            return new Rect(0, 0, Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Window pixel of the pointer in this canvas's units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel) => pixel / ScaleFactor;
}
