namespace Howlwood.Engine.Raylib;

/// <summary>Where a control's key cap sits: over its top-right corner, kept inside the window of any size.</summary>
internal static class KeyCapGeometry
{
    private const float Margin = 2f;

    /// <summary>
    /// The top-left corner of a <paramref name="width"/> × <paramref name="height"/> cap for <paramref name="control"/>
    /// (window pixels). In a window smaller than the cap it starts at the window's corner rather than failing.
    /// </summary>
    public static Vector2 Place(Rect control, float width, float height, int screenWidth, int screenHeight)
    {
        float x = MathF.Max(Margin, MathF.Min(control.XMax - width * 0.65f, screenWidth - width - Margin));
        float y = MathF.Max(Margin, MathF.Min(control.Y - height * 0.35f, screenHeight - height - Margin));
        return new Vector2(x, y);
    }
}
