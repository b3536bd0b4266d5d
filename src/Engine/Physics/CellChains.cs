namespace Howlwood.Engine;

/// <summary>
/// The id lists of a grid's cells, kept as chains through one shared pool of links rather than as a list
/// object per cell: a cell that fills takes the links another cell let go, so entries wandering over new
/// ground allocate nothing once the pool is big enough. A chain keeps the order a list with swap-removal
/// would (an id joins at the end, a removed one is overwritten by the last), so queries see the same order.
/// </summary>
internal sealed class CellChains
{
    /// <summary>The first and last link of one cell's chain.</summary>
    public struct Chain
    {
        public int First, Last;

        public static Chain Empty => new() { First = -1, Last = -1 };

        public readonly bool IsEmpty => First < 0;
    }

    private struct Link
    {
        public int Id, Next, Prev;
    }

    private Link[] _links = [];
    private int _used;
    private int _free = -1;

    /// <summary>How many links the pool holds without growing.</summary>
    public int Capacity => _links.Length;

    /// <summary>Grows the pool to hold at least <paramref name="links"/>, at least doubling so that filling it link by link stays cheap.</summary>
    public void Reserve(int links)
    {
        if (links > _links.Length) Array.Resize(ref _links, Math.Max(links, _links.Length * 2));
    }

    public void Add(ref Chain chain, int id)
    {
        int link = Take();
        _links[link] = new Link { Id = id, Next = -1, Prev = chain.Last };
        if (chain.Last >= 0) _links[chain.Last].Next = link;
        else chain.First = link;
        chain.Last = link;
    }

    /// <summary>Removes <paramref name="id"/>, which must be in the chain, moving the last id into its place.</summary>
    public void Remove(ref Chain chain, int id)
    {
        int link = chain.First;
        while (_links[link].Id != id) link = _links[link].Next;
        int last = chain.Last;
        _links[link].Id = _links[last].Id;
        chain.Last = _links[last].Prev;
        if (chain.Last >= 0) _links[chain.Last].Next = -1;
        else chain.First = -1;
        _links[last].Next = _free;
        _free = last;
    }

    /// <summary>The ids of <paramref name="chain"/>, first to last.</summary>
    public Ids Of(in Chain chain) => new(this, chain.First);

    private int Take()
    {
        if (_free >= 0)
        {
            int link = _free;
            _free = _links[link].Next;
            return link;
        }
        // Only an entry that grew past what was reserved for it gets here with the pool full.
        if (_used == _links.Length) Reserve(_used + 1);
        return _used++;
    }

    /// <summary>Walks one chain; a struct, so a query's loop allocates nothing.</summary>
    public struct Ids
    {
        private readonly CellChains _pool;
        private int _next, _current;

        internal Ids(CellChains pool, int first)
        {
            _pool = pool;
            _next = first;
            _current = -1;
        }

        public readonly Ids GetEnumerator() => this;

        public readonly int Current => _pool._links[_current].Id;

        public bool MoveNext()
        {
            if (_next < 0) return false;
            _current = _next;
            _next = _pool._links[_next].Next;
            return true;
        }
    }
}
