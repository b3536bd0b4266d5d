namespace Howlwood.Engine.Raylib;

/// <summary>The part of a filled image that shows for its fill amount.</summary>
internal static class FillGeometry
{
    /// <summary>
    /// The visible strip of a horizontal or vertical fill. Horizontal grows from the left (origin 0) or the
    /// right (1); vertical from the bottom (0) or the top (1).
    /// </summary>
    public static Rect Strip(Rect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = rect.Width * amount;
            return origin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
        }
        float h = rect.Height * amount;
        return origin == 1 ? new Rect(rect.X, rect.Y, rect.Width, h) : new Rect(rect.X, rect.YMax - h, rect.Width, h);
    }

    /// <summary>
    /// Start and end angle in Raylib's degrees (0 to the right, growing clockwise on screen) of a radial
    /// fill that starts at the top and runs clockwise.
    /// </summary>
    public static (float Start, float End) Arc(float amount) => (-90f, -90f + 360f * Math.Clamp(amount, 0f, 1f));
}
