namespace Howlwood.Engine.Raylib;

/// <summary>A rectangle of whole texels in a texture, top-left origin.</summary>
internal readonly record struct TexelRect(int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles in a texture as they come: each goes into the free rectangle it fits most snugly, and what
/// is left of that one is cut in two along the shorter side. A freed rectangle is free again as it was. A gap is
/// left to the right of and below every rectangle, so filtering never mixes neighbours.
/// </summary>
internal sealed class RectPacker
{
    private const int Gap = 2;

    private readonly int _width, _height;
    private readonly List<TexelRect> _free = new();
    private TexelRect[] _kept;

    public RectPacker(int width, int height)
    {
        _width = width;
        _height = height;
        _free.Add(new TexelRect(0, 0, width, height));
        _kept = [.. _free];
    }

    /// <summary>Whether a rectangle of this size fits at all, with nothing in the texture but what was kept.</summary>
    public bool CanHold(int w, int h) => w > 0 && h > 0 && Array.Exists(_kept, f => f.Width >= w && f.Height >= h);

    /// <summary>Reserves a rectangle of the given size; null when there is no room left for it.</summary>
    public TexelRect? Allocate(int w, int h)
    {
        if (!CanHold(w, h)) return null;
        int best = -1, bestShort = int.MaxValue, bestLong = int.MaxValue;
        for (int i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (f.Width < w || f.Height < h) continue;
            int shortSide = Math.Min(f.Width - w, f.Height - h), longSide = Math.Max(f.Width - w, f.Height - h);
            if (shortSide > bestShort || (shortSide == bestShort && longSide >= bestLong)) continue;
            best = i;
            bestShort = shortSide;
            bestLong = longSide;
        }
        if (best < 0) return null;

        var room = _free[best];
        _free.RemoveAt(best);
        int used = w + Gap, usedHeight = h + Gap;
        int right = room.Width - used, below = room.Height - usedHeight;
        // The larger leftover stays whole, so a big rectangle still finds room later.
        if (right < below)
        {
            AddFree(room.X + used, room.Y, right, usedHeight);
            AddFree(room.X, room.Y + usedHeight, room.Width, below);
        }
        else
        {
            AddFree(room.X + used, room.Y, right, room.Height);
            AddFree(room.X, room.Y + usedHeight, used, below);
        }
        return new TexelRect(room.X, room.Y, w, h);
    }

    /// <summary>Gives <paramref name="rect"/> (one this packer placed) back, gap and all.</summary>
    public void Free(TexelRect rect)
        => AddFree(rect.X, rect.Y, Math.Min(rect.Width + Gap, _width - rect.X), Math.Min(rect.Height + Gap, _height - rect.Y));

    /// <summary>Remembers what is placed now as placed for good: <see cref="Clear"/> goes back to here.</summary>
    public void Keep() => _kept = [.. _free];

    /// <summary>Frees every rectangle placed since <see cref="Keep"/>.</summary>
    public void Clear()
    {
        _free.Clear();
        _free.AddRange(_kept);
    }

    private void AddFree(int x, int y, int w, int h)
    {
        if (w > 0 && h > 0) _free.Add(new TexelRect(x, y, w, h));
    }
}
