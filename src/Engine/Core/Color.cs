namespace Howlwood.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color White = new(1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>Fully transparent.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);
    /// <summary>Opaque red.</summary>
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>Opaque green.</summary>
    public static readonly Color Green = new(0, 1, 0);
    /// <summary>Opaque yellow.</summary>
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    /// <summary>Opaque mid grey.</summary>
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 0..255 components, as art palettes are written.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1, alpha included.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>This colour with alpha <paramref name="a"/>.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>The colour's red, green and blue scaled by <paramref name="k"/>; alpha kept.</summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
