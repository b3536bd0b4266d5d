namespace Howlwood.Engine.Raylib;

/// <summary>A rectangle of whole texels in a texture, top-left origin.</summary>
internal readonly record struct TexelRect(int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles in an area of a texture on shelves: rows as tall as the first rectangle put on them, filled
/// left to right. A freed rectangle is lent again to one that fits it without wasting more than half of it; the
/// rest comes back only with <see cref="Clear"/>. A gap is left round every rectangle so filtering never mixes
/// neighbours. Shelves are kept tight (a rectangle goes only on a shelf at most half again its height) when
/// rectangles come and go; an area filled once may put small ones on any shelf.
/// </summary>
internal sealed class ShelfPacker
{
    private const int Gap = 2;

    private sealed class Shelf
    {
        public int Y, Height, NextX;
    }

    private readonly int _left, _top, _width, _height;
    private readonly bool _tight;
    private readonly List<Shelf> _shelves = new();
    private readonly List<TexelRect> _freed = new();
    private int _nextY;

    public ShelfPacker(int left, int top, int width, int height, bool keepShelvesTight = true)
    {
        _tight = keepShelvesTight;
        _left = left;
        _top = top;
        _width = width;
        _height = height;
        _nextY = top;
    }

    /// <summary>Reserves a rectangle of the given size; null when the area has no room left for it.</summary>
    public TexelRect? Allocate(int w, int h)
    {
        if (!CanHold(w, h)) return null;
        for (int i = 0; i < _freed.Count; i++)
        {
            var f = _freed[i];
            if (f.Width < w || f.Height < h || f.Width * f.Height > 2 * w * h) continue;
            _freed.RemoveAt(i);
            return f;
        }
        Shelf best = null;
        foreach (var shelf in _shelves)
        {
            // A shelf much taller than the rectangle would waste its height; the lowest fitting one wastes least.
            if (shelf.Height < h || (_tight && shelf.Height > h + h / 2 + 8) || _left + _width - shelf.NextX < w) continue;
            if (best == null || shelf.Height < best.Height) best = shelf;
        }
        if (best == null)
        {
            if (_top + _height - _nextY < h) return null;
            best = new Shelf { Y = _nextY, Height = h, NextX = _left };
            _shelves.Add(best);
            _nextY += h + Gap;
        }
        var placed = new TexelRect(best.NextX, best.Y, w, h);
        best.NextX += w + Gap;
        return placed;
    }

    /// <summary>Whether a rectangle of this size fits the area at all, when it is empty.</summary>
    public bool CanHold(int w, int h) => w > 0 && h > 0 && w <= _width && h <= _height;

    /// <summary>Gives <paramref name="rect"/> back for a later rectangle of about its size.</summary>
    public void Free(TexelRect rect) => _freed.Add(rect);

    /// <summary>The lowest row any rectangle reaches, plus the gap: where an area below this one may start.</summary>
    public int Bottom => _nextY;

    /// <summary>Forgets every rectangle: the whole area is free again.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _freed.Clear();
        _nextY = _top;
    }
}
