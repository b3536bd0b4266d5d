namespace Howlwood.Engine;

/// <summary>A viewpoint. The enabled camera with the highest depth on an active object draws the frame.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView = 60f;
    /// <summary>The nearest distance drawn.</summary>
    public float NearClip = 0.1f;
    /// <summary>The furthest distance drawn.</summary>
    public float FarClip = 400f;
    /// <summary>Which camera draws: the highest depth wins.</summary>
    public float Depth;

    /// <summary>
    /// Extra light on everything this camera draws, as a share of the scene's ambient light: a view from high above
    /// sees mostly the tops of things against a dark floor, and a little fill lets what it follows read clearly.
    /// </summary>
    public float FillLight;

    /// <summary>The camera tagged "MainCamera", if active.</summary>
    public static Camera Main
    {
        get
        {
            var go = GameObject.FindWithTag("MainCamera");
            return go?.GetComponent<Camera>();
        }
    }

    // Several views ask for the current camera every frame; one list per thread's host serves them all.
    [ThreadStatic] private static List<Camera> s_found;

    /// <summary>The camera that draws this frame: the highest depth among live cameras.</summary>
    public static Camera Current
    {
        get
        {
            Camera best = null;
            var found = s_found ??= new List<Camera>();
            FindObjectsOfType(found);
            foreach (var c in found)
                if (c.IsActiveAndEnabled && (best == null || c.Depth >= best.Depth)) best = c;
            found.Clear();
            return best;
        }
    }

    /// <summary>The view matrix (world to camera) for a right-handed projection looking down −Z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookAt(t.Position, t.Position + t.Forward, t.Up);
        }
    }

    /// <summary>The perspective projection for a view of width over height <paramref name="aspect"/>.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
        => Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathX.Deg2Rad, aspect, NearClip, FarClip);

    /// <summary>Window pixel (y down) of a world point, and whether it lies in front of the camera.</summary>
    public bool WorldToScreen(Vector3 world, float width, float height, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(width / height));
        screen = default;
        if (clip.W <= 1e-5f) return false;
        screen = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
        return true;
    }
}
