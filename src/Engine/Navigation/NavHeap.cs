/*
 * Cells and their keys sit in two parallel arrays read as a tree, and Push and Pop shift entries
 * along one branch so that no parent's key exceeds its child's.
 */
namespace Howlwood.Engine;

/// <summary>A binary min-heap of cells by priority for the path search; stale entries are skipped by the caller.</summary>
internal sealed class NavHeap(int capacity)
{
    /// <summary>
    /// The floor of 16 keeps the length above zero, so doubling in Push has something to grow.
    /// </summary>
    private int[] _cells = new int[Math.Max(16, capacity)];
    private float[] _keys = new float[Math.Max(16, capacity)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == _cells.Length)
        {
            Array.Resize(ref _cells, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (_keys[p] <= key) break;
            _cells[i] = _cells[p];
            _keys[i] = _keys[p];
            i = p;
        }
        _cells[i] = cell;
        _keys[i] = key;
    }

    /// <summary>
    /// Needs Count above zero. The last entry refills the gap left at the root, sinking until no
    /// child is smaller.
    /// </summary>
    public int Pop()
    {
        int top = _cells[0];
        int lastCell = _cells[--Count];
        float lastKey = _keys[Count];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= Count) break;
            // The smaller child must rise, as it becomes its sibling's parent: of keys 5 and 3,
            // the 3.
            if (c + 1 < Count && _keys[c + 1] < _keys[c]) c++;
            if (_keys[c] >= lastKey) break;
            _cells[i] = _cells[c];
            _keys[i] = _keys[c];
            i = c;
        }
        _cells[i] = lastCell;
        _keys[i] = lastKey;
        return top;
    }
}
