using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// One rasterised font and the advance of each of its glyphs, for measuring without a native call. Its glyphs
/// are kept premultiplied (coverage in colour as well as alpha), as the UI pass blends, and may move into the
/// UI atlas, so text and pictures come from one texture.
/// </summary>
internal sealed unsafe class FontFace
{
    private readonly float[] _advances;
    private readonly float _fallbackAdvance;
    private readonly Font _loaded;
    private readonly bool _owned;
    private Raylib_cs.Rectangle* _atlasRecs;

    /// <param name="font">The font as loaded, its texture premultiplied (see <see cref="Premultiply"/>).</param>
    /// <param name="owned">False for Raylib's built-in font, which Raylib frees itself.</param>
    public FontFace(Font font, bool owned)
    {
        _loaded = font;
        _owned = owned;
        Font = font;
        int highest = 0;
        for (int i = 0; i < font.GlyphCount; i++) highest = Math.Max(highest, font.Glyphs[i].Value);
        _advances = new float[highest + 1];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // As Raylib lays text out: a glyph without an advance moves on by its own width.
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
        }
        // Raylib draws a missing glyph as '?'.
        _fallbackAdvance = '?' < _advances.Length ? _advances['?'] : font.BaseSize * 0.5f;
    }

    /// <summary>What text is drawn with: the loaded font, or the same glyphs in the UI atlas.</summary>
    public Font Font { get; private set; }

    public bool InAtlas => _atlasRecs != null;

    /// <summary>
    /// Draws from <paramref name="atlas"/> from now on, where the caller has copied this face's texture with its
    /// top-left corner at <paramref name="x"/>, <paramref name="y"/>; the face's own texture is let go.
    /// </summary>
    public void MoveInto(Texture2D atlas, int x, int y)
    {
        if (InAtlas) return;
        _atlasRecs = (Raylib_cs.Rectangle*)MemAlloc((uint)(sizeof(Raylib_cs.Rectangle) * _loaded.GlyphCount));
        for (int i = 0; i < _loaded.GlyphCount; i++)
        {
            var r = _loaded.Recs[i];
            _atlasRecs[i] = new Raylib_cs.Rectangle(r.X + x, r.Y + y, r.Width, r.Height);
        }
        Font = _loaded with { Texture = atlas, Recs = _atlasRecs };
        if (_owned) UnloadTexture(_loaded.Texture);
    }

    /// <summary>Width of <paramref name="text"/> drawn at <paramref name="size"/> pixels, as Raylib's MeasureTextEx gives it.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing)
    {
        if (text.IsEmpty) return 0f;
        float sum = 0f;
        foreach (char c in text)
            sum += c < _advances.Length && _advances[c] > 0 ? _advances[c] : _fallbackAdvance;
        return sum * size / Font.BaseSize + spacing * (text.Length - 1);
    }

    public void Unload()
    {
        bool moved = InAtlas;
        if (moved) MemFree(_atlasRecs);
        _atlasRecs = null;
        if (!_owned) return;
        // A face in the atlas has already let its texture go.
        if (!moved) UnloadFont(_loaded);
        else
        {
            UnloadFontData(_loaded.Glyphs, _loaded.GlyphCount);
            MemFree(_loaded.Recs);
        }
    }

    /// <summary>
    /// Raylib's font atlases are white with coverage in alpha; the grey channel takes the coverage too, so the
    /// glyphs blend premultiplied at the same two bytes a texel. <paramref name="texels"/> are grey-alpha pairs.
    /// </summary>
    public static void Premultiply(byte* texels, int count)
    {
        for (int i = 0; i < count; i++) texels[2 * i] = texels[2 * i + 1];
    }

    /// <summary>
    /// Raylib's built-in font with its texture premultiplied in place (read back, changed, sent again); nothing else
    /// draws with that font.
    /// </summary>
    public static Font Premultiplied(Font font)
    {
        var texture = font.Texture;
        if (texture.Format != PixelFormat.UncompressedGrayAlpha) return font;
        var image = LoadImageFromTexture(texture);
        Premultiply((byte*)image.Data, image.Width * image.Height);
        UpdateTexture(texture, image.Data);
        UnloadImage(image);
        return font;
    }
}

/// <summary>
/// The UI's regular and bold faces, each rasterised at a few sizes. A system font is found through
/// fontconfig; without one (or if it fails to load) Raylib's built-in font stands in.
/// </summary>
internal sealed class Fonts : IDisposable
{
    /// <summary>Atlas sizes in pixels; text draws from the nearest one that is not much smaller, so it is scaled down, not blurred up.</summary>
    public static readonly int[] Sizes = [18, 28, 48, 96];

    private readonly FontFace[] _regular;
    private readonly FontFace[] _bold;

    private Fonts(FontFace[] regular, FontFace[] bold, bool system)
    {
        _regular = regular;
        _bold = bold;
        IsSystemFont = system;
    }

    /// <summary>False when the built-in font is used, which has only ASCII glyphs.</summary>
    public bool IsSystemFont { get; }

    /// <summary>Every face once, however many sizes share it.</summary>
    public IEnumerable<FontFace> Faces => _regular.Concat(_bold).Distinct();

    /// <summary>
    /// Finds the regular and bold system faces through fontconfig and rasterises them without a GPU, so it may run
    /// on another thread while the window opens; <see cref="Load"/> uploads them. Null faces were not found or
    /// could not be read.
    /// </summary>
    public static (FontRaster Regular, FontRaster Bold) Rasterise()
    {
        var regularFile = FindFile("DejaVu Sans");
        var regular = regularFile == null ? null : FontRaster.Make(regularFile, Sizes, Codepoints);
        if (regular == null) return (null, null);
        var boldFile = FindFile("DejaVu Sans:bold");
        var bold = boldFile != null && boldFile != regularFile ? FontRaster.Make(boldFile, Sizes, Codepoints) : null;
        return (regular, bold);
    }

    /// <summary>The UI's fonts from what <see cref="Rasterise"/> made, uploaded now; the window must be open.</summary>
    public static Fonts Load(LogSink log, (FontRaster Regular, FontRaster Bold) rasters)
    {
        var regular = rasters.Regular?.Upload();
        if (regular == null)
        {
            rasters.Bold?.Discard();
            log.Write("No system font could be loaded; using the built-in font.");
            var builtIn = Enumerable.Repeat(new FontFace(FontFace.Premultiplied(GetFontDefault()), owned: false), Sizes.Length).ToArray();
            return new Fonts(builtIn, builtIn, system: false);
        }
        var bold = rasters.Bold?.Upload();
        return new Fonts(regular, bold ?? regular, system: true);
    }

    /// <summary>The face to draw <paramref name="pixelSize"/> pixel text with.</summary>
    public FontFace Pick(float pixelSize, bool bold) => (bold ? _bold : _regular)[PickIndex(Sizes, pixelSize)];

    /// <summary>Space between glyphs: the built-in font's glyphs touch without some.</summary>
    public float Spacing(float pixelSize) => IsSystemFont ? 0f : MathF.Max(1f, pixelSize / 10f);

    /// <summary>Index of the smallest size at least 90 % of <paramref name="pixelSize"/>, else the largest.</summary>
    internal static int PickIndex(int[] sizes, float pixelSize)
    {
        for (int i = 0; i < sizes.Length; i++)
            if (sizes[i] >= pixelSize * 0.9f) return i;
        return sizes.Length - 1;
    }

    private static string FindFile(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var process = Process.Start(psi);
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) return null;
            return process.ExitCode == 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Printable ASCII and Latin-1, and the punctuation and symbols the UI writes.</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715])
        .ToArray();

    public void Dispose()
    {
        foreach (var face in Faces) face.Unload();
    }
}
