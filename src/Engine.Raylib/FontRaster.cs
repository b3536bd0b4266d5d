using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// One font file rasterised at several sizes on the CPU alone, as Raylib's font loader does before it uploads:
/// each size's glyphs and its atlas image. Making it needs no window, so it can run on another thread while the
/// window opens; only <see cref="Upload"/> waits for the window.
/// </summary>
internal sealed unsafe class FontRaster
{
    // The padding Raylib's loader leaves round each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    private readonly Font[] _fonts;
    private readonly Raylib_cs.Image[] _atlases;

    private FontRaster(Font[] fonts, Raylib_cs.Image[] atlases)
    {
        _fonts = fonts;
        _atlases = atlases;
    }

    /// <summary>The file's glyphs for <paramref name="codepoints"/> at each of <paramref name="sizes"/>; null if the file cannot be read or rasterised.</summary>
    public static FontRaster Make(string file, int[] sizes, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var fonts = new Font[sizes.Length];
        var atlases = new Raylib_cs.Image[sizes.Length];
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            for (int i = 0; i < sizes.Length; i++)
            {
                var glyphs = LoadFontData(bytes, data.Length, sizes[i], points, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    for (int j = 0; j < i; j++) Free(fonts[j], atlases[j]);
                    return null;
                }
                var font = new Font { BaseSize = sizes[i], GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
                Rectangle* recs;
                atlases[i] = GenImageFontAtlas(glyphs, &recs, font.GlyphCount, font.BaseSize, GlyphPadding, 0);
                font.Recs = recs;
                // As Raylib's loader leaves them: each glyph's image cut from the atlas, with alpha.
                for (int g = 0; g < font.GlyphCount; g++)
                {
                    UnloadImage(glyphs[g].Image);
                    glyphs[g].Image = ImageFromImage(atlases[i], recs[g]);
                }
                // Premultiplied here, off the window's thread, as the UI pass blends (see FontFace).
                if (atlases[i].Format == PixelFormat.UncompressedGrayAlpha) FontFace.Premultiply((byte*)atlases[i].Data, atlases[i].Width * atlases[i].Height);
                fonts[i] = font;
            }
        return new FontRaster(fonts, atlases);
    }

    /// <summary>
    /// Uploads every atlas (the window must be open) and gives the faces, smallest size first; the CPU atlases are
    /// released. Null, with everything released, if an upload fails.
    /// </summary>
    public FontFace[] Upload()
    {
        var faces = new FontFace[_fonts.Length];
        for (int i = 0; i < _fonts.Length; i++)
        {
            var font = _fonts[i];
            font.Texture = LoadTextureFromImage(_atlases[i]);
            UnloadImage(_atlases[i]);
            _fonts[i] = font;
            if (!IsFontValid(font) || font.Texture.Id == 0)
            {
                for (int j = 0; j <= i; j++) UnloadFont(_fonts[j]);
                for (int j = i + 1; j < _fonts.Length; j++) Free(_fonts[j], _atlases[j]);
                return null;
            }
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = new FontFace(font, owned: true);
        }
        return faces;
    }

    /// <summary>Releases every size without uploading it.</summary>
    public void Discard()
    {
        for (int i = 0; i < _fonts.Length; i++) Free(_fonts[i], _atlases[i]);
    }

    /// <summary>Frees a size that was never uploaded; no GPU call, so any thread may.</summary>
    private static void Free(Font font, Raylib_cs.Image atlas)
    {
        UnloadFontData(font.Glyphs, font.GlyphCount);
        MemFree(font.Recs);
        UnloadImage(atlas);
    }
}
