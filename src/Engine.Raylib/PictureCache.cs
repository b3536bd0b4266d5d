using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Screen-space images that hold still are drawn once into the UI atlas (shadow, sprite shapes and outline
/// together) and then shown as one quad from it. On the software renderer that spares both the hundreds of
/// shapes a sprite can have and the overlapping shadow layers, which cost more pixels than the image itself;
/// and as every picture comes from the same texture in the UI pass's blend mode, they cost no draw calls of
/// their own. Pictures are drawn into the atlas at the start of the next frame, before the world, and finished
/// there: the software renderer makes drawing that samples a texture still being written wait for everything
/// sent before it, so a picture left unfinished would hold the UI up until the whole world was rasterised.
/// </summary>
internal sealed class PictureCache(UiAtlas atlas)
{
    private const int UnusedFramesBeforeRelease = 300;

    /// <summary>Everything that changes how an image looks, apart from its fill amount (a fill shows part of the picture instead).</summary>
    public readonly record struct Key(
        Sprite Sprite, float Width, float Height, float OffsetX, float OffsetY, float Scale, Look Look,
        Color Color, float Radius, bool Shadow, float Outline, Color OutlineColor);

    private sealed class Entry
    {
        public readonly PictureSlot<Key> Slot = new();
        public TexelRect? Region;
        public int Width, Height;
        public bool Ready;
        public int LastUsed;
    }

    private readonly record struct Request(Image Image, Entry Entry, Rect Local, float Scale, Look Look);

    private readonly Dictionary<Image, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Image> _stale = new();
    private readonly List<Request> _requests = new();
    private int _frame;

    /// <summary>
    /// Advances the clock that lets go of the pictures of images no longer drawn, and draws the pictures asked
    /// for last frame into the atlas. Call before anything of the frame is drawn.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        atlas.Fill();
        if (_frame % UnusedFramesBeforeRelease == 0) ReleaseStale();
        if (_requests.Count == 0) return;
        atlas.Begin();
        foreach (var r in _requests)
        {
            if (r.Entry.Region is not { } region || r.Image.Destroyed) continue;
            UiAtlas.BeginRegion(region);
            ImagePainter.DrawPicture(r.Image, r.Local with { X = r.Local.X + region.X, Y = r.Local.Y + region.Y }, r.Scale, r.Look);
            r.Entry.Ready = true;
        }
        UiAtlas.End();
        GlSync.Finish();
        _requests.Clear();
    }

    /// <summary>
    /// Shows <paramref name="image"/> at <paramref name="box"/> from the atlas and returns true; returns false while
    /// its look is still changing or its picture is not in the atlas yet, for the caller to draw it.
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
        if (step == PictureStep.DrawDirect)
        {
            entry.Ready = false;
            return false;
        }

        int pad = (int)MathF.Ceiling(margin) + 1;
        int left = (int)MathF.Floor(box.X) - pad, top = (int)MathF.Floor(box.Y) - pad;
        if (step == PictureStep.Render)
        {
            int width = (int)MathF.Ceiling(box.XMax) + pad - left, height = (int)MathF.Ceiling(box.YMax) + pad - top;
            if (Reserve(entry, width, height))
                _requests.Add(new Request(image, entry, box with { X = box.X - left, Y = box.Y - top }, scale, look));
            return false;
        }
        if (!entry.Ready) return false;

        // A fill shows the part of the picture inside its strip, to whole pixels as a scissor would cut it.
        int x0 = left, y0 = top, x1 = left + entry.Width, y1 = top + entry.Height;
        if (clip is Rect c)
        {
            x0 = Math.Max(x0, (int)MathF.Floor(c.X));
            y0 = Math.Max(y0, (int)MathF.Floor(c.Y));
            x1 = Math.Min(x1, (int)MathF.Ceiling(c.XMax));
            y1 = Math.Min(y1, (int)MathF.Ceiling(c.YMax));
            if (x1 <= x0 || y1 <= y0) return true;
        }
        var source = UiAtlas.Shown(entry.Region.Value, x0 - left, y0 - top, x1 - x0, y1 - y0);
        DrawTexturePro(atlas.Texture, source, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0f, Raylib_cs.Color.White);
        return true;
    }

    /// <summary>Room in the atlas for a picture of this size, keeping the entry's own when it still fits; false when the atlas is full.</summary>
    private bool Reserve(Entry entry, int width, int height)
    {
        entry.Width = width;
        entry.Height = height;
        entry.Ready = false;
        if (entry.Region is { } held && held.Width >= width && held.Height >= height) return true;
        if (entry.Region is { } old) atlas.Free(old);
        entry.Region = atlas.Allocate(width, height);
        if (entry.Region != null || !atlas.CanHold(width, height)) return entry.Region != null;
        // Full: every picture gives its room back and is drawn again once it holds still.
        atlas.ClearPictures();
        _requests.Clear();
        foreach (var other in _entries.Values)
        {
            if (other == entry) continue;
            other.Region = null;
            other.Ready = false;
            other.Slot.Forget();
        }
        entry.Region = atlas.Allocate(width, height);
        return entry.Region != null;
    }

    private void ReleaseStale()
    {
        _stale.Clear();
        foreach (var (image, entry) in _entries)
            if (image.Destroyed || _frame - entry.LastUsed > UnusedFramesBeforeRelease) _stale.Add(image);
        foreach (var image in _stale)
        {
            if (_entries[image].Region is { } region) atlas.Free(region);
            _entries.Remove(image);
        }
    }
}
