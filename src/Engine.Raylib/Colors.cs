namespace Howlwood.Engine.Raylib;

/// <summary>Conversions from the engine's 0..1 colours to Raylib's bytes.</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylib(this Color c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>
    /// The colour as the UI pass blends it: red, green and blue already multiplied by alpha, so shapes, text and
    /// pictures from the atlas (which is premultiplied) share one blend mode.
    /// </summary>
    public static Raylib_cs.Color ToInk(this Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new(ToByte(Math.Clamp(c.R, 0f, 1f) * a), ToByte(Math.Clamp(c.G, 0f, 1f) * a), ToByte(Math.Clamp(c.B, 0f, 1f) * a), ToByte(a));
    }

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Moves a colour towards white (t &gt; 0) or black (t &lt; 0), keeping its alpha.</summary>
    public static Color Shade(Color c, float t)
        => t >= 0 ? Color.Lerp(c, new Color(1, 1, 1, c.A), t) : Color.Lerp(c, new Color(0, 0, 0, c.A), -t);

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
