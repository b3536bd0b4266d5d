using System.Runtime.InteropServices;

namespace Howlwood.Engine;

/// <summary>What a ray walking through the grid does with the entries it passes.</summary>
internal interface IRayVisitor
{
    /// <summary>Tests one entry; the walk offers each entry once.</summary>
    void Visit(int id);

    /// <summary>The walk stops once every cell left lies beyond this distance (the nearest hit so far).</summary>
    float Horizon { get; }
}

/// <summary>
/// A uniform hash grid over XZ: an entry is listed in every cell its bounds cover, so a query or a ray looks
/// only at its neighbourhood. Entries that would cover too many cells share one list that every query reads.
/// Moving an entry touches the cell lists only when its cell range changes, so resting colliders cost nothing.
/// <para>
/// The cells' lists share one pool of links. When an entry comes in, room is made for every cell it could
/// cover at its size wherever it moves, so play allocates nothing however far the animals roam: a span n cells
/// long covers at most n + 1 once moved (L cells of length cover ceil(L) or ceil(L) + 1, or L + 1 when L is
/// whole). The cell map gets as much room, since every occupied cell holds at least one link. Only an entry
/// that grows or turns past its first footprint can still make the pool grow.
/// </para>
/// The extent that bounds ray walks only grows until the grid empties: a wider one costs a ray a few empty cells,
/// while shrinking it meant a walk over every entry whenever one went.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerEntry = 64;

    private struct Slot
    {
        public int MinX, MinZ, MaxX, MaxZ;
        public int Reserved;
        public bool Present, Large;
    }

    private readonly float _cellSize;
    private readonly float _inverse;
    private readonly Dictionary<PackedKey, CellChains.Chain> _cells = new();
    private readonly CellChains _chains = new();
    private readonly List<int> _large = new();
    private Slot[] _slots = new Slot[64];
    private int[] _marks = new int[64];
    private int _mark;
    private int _gridded;
    private int _reserved;
    private int _minX, _minZ, _maxX, _maxZ;

    public SpatialGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverse = 1f / cellSize;
    }

    /// <summary>Lists entry <paramref name="id"/> under the cells of <paramref name="bounds"/>, or moves it there.</summary>
    public void Set(int id, in BoundingBox bounds)
    {
        if (id >= _slots.Length)
        {
            int size = Math.Max(id + 1, _slots.Length * 2);
            Array.Resize(ref _slots, size);
            Array.Resize(ref _marks, size);
        }
        int minX = Cell(bounds.Min.X), minZ = Cell(bounds.Min.Z), maxX = Cell(bounds.Max.X), maxZ = Cell(bounds.Max.Z);
        ref var s = ref _slots[id];
        bool entering = !s.Present;
        if (!entering)
        {
            if (s.MinX == minX && s.MinZ == minZ && s.MaxX == maxX && s.MaxZ == maxZ) return;
            Unlist(id, s);
        }
        s = new Slot { MinX = minX, MinZ = minZ, MaxX = maxX, MaxZ = maxZ, Present = true, Reserved = s.Reserved };
        s.Large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerEntry;
        if (entering) Reserve(ref s);
        if (s.Large) { _large.Add(id); return; }
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
            {
                ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, Key(x, z), out bool occupied);
                if (!occupied) chain = CellChains.Chain.Empty;
                _chains.Add(ref chain, id);
            }
        Grow(minX, minZ, maxX, maxZ);
    }

    public void Remove(int id)
    {
        if (id >= _slots.Length) return;
        ref var s = ref _slots[id];
        if (!s.Present) return;
        Unlist(id, s);
        s.Present = false;
        _reserved -= s.Reserved;
    }

    /// <summary>Takes the entry out of its cells (or the large list), leaving its slot as it was.</summary>
    private void Unlist(int id, in Slot s)
    {
        if (s.Large) { _large.Remove(id); return; }
        _gridded--;
        for (int x = s.MinX; x <= s.MaxX; x++)
            for (int z = s.MinZ; z <= s.MaxZ; z++)
            {
                var key = Key(x, z);
                ref var chain = ref CollectionsMarshal.GetValueRefOrNullRef(_cells, key);
                _chains.Remove(ref chain, id);
                if (chain.IsEmpty) _cells.Remove(key);
            }
    }

    /// <summary>
    /// Makes room for every cell an entering entry could cover once it moves: one more column and row than now,
    /// but never more than a listed entry covers. A large entry gets as much, as moving may bring it under the limit.
    /// </summary>
    private void Reserve(ref Slot s)
    {
        s.Reserved = (int)Math.Min((long)(s.MaxX - s.MinX + 2) * (s.MaxZ - s.MinZ + 2), MaxCellsPerEntry);
        _reserved += s.Reserved;
        if (_reserved <= _chains.Capacity) return;
        _chains.Reserve(_reserved);
        _cells.EnsureCapacity(_chains.Capacity);
    }

    /// <summary>Entries whose cells meet <paramref name="bounds"/>, each once; their own bounds still need a test.</summary>
    public void Query(in BoundingBox bounds, List<int> into)
    {
        NextMark();
        foreach (int id in _large) Offer(id, into);
        int minX = Cell(bounds.Min.X), minZ = Cell(bounds.Min.Z), maxX = Cell(bounds.Max.X), maxZ = Cell(bounds.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > _cells.Count)
        {
            // A query wider than the occupied cells reads the cells instead of probing every empty one.
            foreach (var (key, chain) in _cells)
            {
                int x = key.High, z = key.Low;
                if (x < minX || x > maxX || z < minZ || z > maxZ) continue;
                foreach (int id in _chains.Of(chain)) Offer(id, into);
            }
            return;
        }
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var chain))
                    foreach (int id in _chains.Of(chain)) Offer(id, into);
    }

    /// <summary>Walks the cells the ray crosses, nearest first, offering their entries to <paramref name="visitor"/>.</summary>
    public void WalkRay<T>(Vector3 o, Vector3 d, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        NextMark();
        foreach (int id in _large) Visit(id, ref visitor);
        if (_gridded == 0) return;

        float t0 = 0f, t1 = maxDistance;
        if (!ClipAxis(o.X, d.X, _minX * _cellSize, (_maxX + 1) * _cellSize, ref t0, ref t1)) return;
        if (!ClipAxis(o.Z, d.Z, _minZ * _cellSize, (_maxZ + 1) * _cellSize, ref t0, ref t1)) return;

        var start = o + d * t0;
        int cx = Math.Clamp(Cell(start.X), _minX, _maxX), cz = Math.Clamp(Cell(start.Z), _minZ, _maxZ);
        int stepX = d.X > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        float nextX = NextBoundary(o.X, d.X, cx), nextZ = NextBoundary(o.Z, d.Z, cz);
        float deltaX = MathF.Abs(d.X) > 1e-9f ? _cellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaZ = MathF.Abs(d.Z) > 1e-9f ? _cellSize / MathF.Abs(d.Z) : float.PositiveInfinity;
        while (true)
        {
            if (_cells.TryGetValue(Key(cx, cz), out var chain))
                foreach (int id in _chains.Of(chain)) Visit(id, ref visitor);
            float exit = MathF.Min(nextX, nextZ);
            if (exit >= t1 || exit >= visitor.Horizon) return;
            if (nextX < nextZ) { cx += stepX; nextX += deltaX; }
            else { cz += stepZ; nextZ += deltaZ; }
            if (cx < _minX || cx > _maxX || cz < _minZ || cz > _maxZ) return;
        }
    }

    private void Grow(int minX, int minZ, int maxX, int maxZ)
    {
        if (_gridded++ == 0)
        {
            _minX = minX; _minZ = minZ; _maxX = maxX; _maxZ = maxZ;
            return;
        }
        _minX = Math.Min(_minX, minX);
        _minZ = Math.Min(_minZ, minZ);
        _maxX = Math.Max(_maxX, maxX);
        _maxZ = Math.Max(_maxZ, maxZ);
    }

    private float NextBoundary(float o, float d, int cell)
    {
        if (MathF.Abs(d) <= 1e-9f) return float.PositiveInfinity;
        float boundary = (d > 0 ? cell + 1 : cell) * _cellSize;
        return (boundary - o) / d;
    }

    private static bool ClipAxis(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) <= 1e-9f) return o >= lo && o <= hi;
        float u = (lo - o) / d, v = (hi - o) / d;
        if (u > v) (u, v) = (v, u);
        t0 = MathF.Max(t0, u);
        t1 = MathF.Min(t1, v);
        return t0 <= t1;
    }

    private void NextMark()
    {
        if (++_mark != int.MaxValue) return;
        Array.Clear(_marks);
        _mark = 1;
    }

    private void Offer(int id, List<int> into)
    {
        if (_marks[id] == _mark) return;
        _marks[id] = _mark;
        into.Add(id);
    }

    private void Visit<T>(int id, ref T visitor) where T : struct, IRayVisitor
    {
        if (_marks[id] == _mark) return;
        _marks[id] = _mark;
        visitor.Visit(id);
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v * _inverse);
        return float.IsNaN(c) ? 0 : (int)Math.Clamp(c, -1e9f, 1e9f);
    }

    private static PackedKey Key(int x, int z) => new(x, z);
}
