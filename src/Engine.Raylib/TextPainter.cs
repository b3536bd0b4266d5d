using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Draws text in a box in window pixels: aligned, wrapped, with an optional drop shadow. The ink is premultiplied,
/// as the glyphs are, for the UI pass.
/// </summary>
internal sealed class TextPainter(Fonts fonts)
{
    private const float LineSpacing = 1.2f;
    private const int MaxCachedLayouts = 1024;

    private readonly Dictionary<(string Text, int Size, int Width, bool Bold, bool Wrap), string[]> _layouts = new();
    private readonly List<string> _scratch = new();

    public Fonts Fonts => fonts;

    public void Draw(string text, Rect box, float size, TextAnchor anchor, bool wrap, bool bold, Color color, bool shadow)
    {
        if (string.IsNullOrEmpty(text) || size < 4f || color.A <= 0.004f) return;
        var face = fonts.Pick(size, bold);
        float spacing = fonts.Spacing(size);
        var lines = Layout(text, face, size, spacing, box.Width, bold, wrap);

        float lineHeight = size * LineSpacing;
        float blockHeight = lines.Length * lineHeight;
        float top = TextLayout.Align(box, 0f, blockHeight, anchor).Y + (lineHeight - size) * 0.5f;
        var ink = color.ToInk();
        var shade = new Color(0f, 0f, 0f, 0.55f * color.A).ToInk();
        float drop = MathF.Max(1f, MathF.Round(size * 0.06f));
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float width = face.Measure(line, size, spacing);
            // Whole pixels keep the glyphs sharp.
            var at = new Vector2(MathF.Round(TextLayout.Align(box, width, blockHeight, anchor).X), MathF.Round(top + i * lineHeight));
            if (shadow) DrawTextEx(face.Font, line, at + new Vector2(drop * 0.5f, drop), size, spacing, shade);
            DrawTextEx(face.Font, line, at, size, spacing, ink);
        }
    }

    /// <summary>Width in pixels of one line of text.</summary>
    public float Measure(string text, float size, bool bold) => fonts.Pick(size, bold).Measure(text, size, fonts.Spacing(size));

    private string[] Layout(string text, FontFace face, float size, float spacing, float width, bool bold, bool wrap)
    {
        var key = (text, (int)MathF.Round(size), (int)width, bold, wrap);
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        if (_layouts.Count >= MaxCachedLayouts) _layouts.Clear();
        // A pixel of slack keeps a line that fits exactly from wrapping through rounding.
        TextLayout.Break(text, wrap, width + 1f, s => face.Measure(s, size, spacing), _scratch);
        lines = _scratch.ToArray();
        _layouts[key] = lines;
        return lines;
    }
}
