using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Screen-space images that hold still are drawn once into a texture of their own (shadow, sprite shapes and
/// outline together) and then shown as one quad. On the software renderer that spares both the hundreds of
/// shapes a sprite can have and the overlapping shadow layers, which cost more pixels than the image itself.
/// The texture keeps premultiplied colour, so showing it blends exactly as drawing the shapes would.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>Everything that changes how an image looks, apart from its fill amount (a fill clips the texture instead).</summary>
    public readonly record struct Key(
        Sprite Sprite, float Width, float Height, float OffsetX, float OffsetY, float Scale, Look Look,
        Color Color, float Radius, bool Shadow, float Outline, Color OutlineColor);

    private sealed class Entry
    {
        public readonly PictureSlot<Key> Slot = new();
        public RenderTexture2D Target;
        public int LastUsed;
    }

    private readonly Dictionary<Image, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Image> _stale = new();
    private int _frame;

    /// <summary>Advances the clock that releases the textures of images no longer drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0) return;
        _stale.Clear();
        foreach (var (image, entry) in _entries)
            if (image.Destroyed || _frame - entry.LastUsed > UnusedFramesBeforeRelease) _stale.Add(image);
        foreach (var image in _stale)
        {
            Release(_entries[image]);
            _entries.Remove(image);
        }
    }

    /// <summary>
    /// Shows <paramref name="image"/> at <paramref name="box"/> from its texture, drawing the texture first if its
    /// look changed, and returns true; returns false while the look is still changing, for the caller to draw it.
    /// <paramref name="margin"/> is how far, in pixels, its shadow, outline and shapes reach outside the box;
    /// <paramref name="clip"/> is the share of a filled image that shows.
    /// </summary>
    public bool TryDraw(Image image, Rect box, float scale, Look look, in Key key, float margin, Rect? clip)
    {
        if (!_entries.TryGetValue(image, out var entry))
        {
            entry = new Entry();
            _entries[image] = entry;
        }
        entry.LastUsed = _frame;
        var step = entry.Slot.Next(key);
        if (step == PictureStep.DrawDirect) return false;

        int pad = (int)MathF.Ceiling(margin) + 1;
        int left = (int)MathF.Floor(box.X) - pad, top = (int)MathF.Floor(box.Y) - pad;
        if (step == PictureStep.Render)
        {
            int width = (int)MathF.Ceiling(box.XMax) + pad - left, height = (int)MathF.Ceiling(box.YMax) + pad - top;
            Render(entry, width, height, image, box with { X = box.X - left, Y = box.Y - top }, scale, look);
        }
        var texture = entry.Target.Texture;
        if (clip is Rect c) ImagePainter.BeginClip(c);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures come out upside down; a negative source height turns them back.
        DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Vector2(left, top), Raylib_cs.Color.White);
        EndBlendMode();
        if (clip != null) EndScissorMode();
        return true;
    }

    private static void Render(Entry entry, int width, int height, Image image, Rect local, float scale, Look look)
    {
        if (entry.Target.Texture.Width != width || entry.Target.Texture.Height != height)
        {
            Release(entry);
            entry.Target = LoadRenderTexture(width, height);
        }
        BeginTextureMode(entry.Target);
        ClearBackground(Raylib_cs.Color.Blank);
        // Colour blends as usual but arrives multiplied by its alpha; alpha adds up as coverage.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        ImagePainter.DrawPicture(image, local, scale, look);
        EndBlendMode();
        EndTextureMode();
    }

    private static void Release(Entry entry)
    {
        if (entry.Target.Id != 0) UnloadRenderTexture(entry.Target);
        entry.Target = default;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
    }
}
