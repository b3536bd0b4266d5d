namespace Howlwood.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>: 8 neighbours, no cutting past a blocked corner, octile distances; then
/// the cell path is pulled taut with line-of-sight checks into a few corners. Its buffers live as long as
/// the grid and are stamped per search, so a search clears nothing and allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int _stamp;
    private readonly NavHeap _open;
    private readonly List<int> _cells;
    private readonly List<Vector2> _turns;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.Width * grid.Depth;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _open = new NavHeap(n);
        // Room for a path from one side of the grid to the other, so only a path winding further grows them.
        _cells = new List<int>(grid.Width + grid.Depth);
        _turns = new List<Vector2>(grid.Width + grid.Depth);
    }

    /// <summary>Fills <paramref name="corners"/> from <paramref name="start"/> to <paramref name="goal"/>; both cells must share a region.</summary>
    public void Plan(int startCell, int goalCell, Vector2 start, Vector2 goal, List<Vector3> corners)
    {
        Search(startCell, goalCell);
        _cells.Clear();
        for (int c = goalCell; c != startCell; c = _parent[c]) _cells.Add(c);
        _cells.Add(startCell);
        _cells.Reverse();
        CollectTurns(start, goal);
        PullTaut(corners);
    }

    private void Search(int startCell, int goalCell)
    {
        int w = _grid.Width;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int goalX = goalCell % w, goalZ = goalCell / w;
        _open.Clear();
        Open(startCell, startCell, 0f, goalX, goalZ);
        while (_open.Count > 0)
        {
            int i = _open.Pop();
            if (_closed[i] == _stamp) continue;
            _closed[i] = _stamp;
            if (i == goalCell) return;
            int x = i % w, z = i / w;
            float g = _cost[i];
            bool west = _grid.IsWalkable(x - 1, z), east = _grid.IsWalkable(x + 1, z);
            bool south = _grid.IsWalkable(x, z - 1), north = _grid.IsWalkable(x, z + 1);
            if (west) Relax(i - 1, i, g + 1f, goalX, goalZ);
            if (east) Relax(i + 1, i, g + 1f, goalX, goalZ);
            if (south) Relax(i - w, i, g + 1f, goalX, goalZ);
            if (north) Relax(i + w, i, g + 1f, goalX, goalZ);
            if (west && south && _grid.IsWalkable(x - 1, z - 1)) Relax(i - w - 1, i, g + Diagonal, goalX, goalZ);
            if (east && south && _grid.IsWalkable(x + 1, z - 1)) Relax(i - w + 1, i, g + Diagonal, goalX, goalZ);
            if (west && north && _grid.IsWalkable(x - 1, z + 1)) Relax(i + w - 1, i, g + Diagonal, goalX, goalZ);
            if (east && north && _grid.IsWalkable(x + 1, z + 1)) Relax(i + w + 1, i, g + Diagonal, goalX, goalZ);
        }
    }

    private void Relax(int cell, int from, float cost, int goalX, int goalZ)
    {
        if (_closed[cell] == _stamp) return;
        if (_seen[cell] == _stamp && _cost[cell] <= cost) return;
        Open(cell, from, cost, goalX, goalZ);
    }

    private void Open(int cell, int from, float cost, int goalX, int goalZ)
    {
        _seen[cell] = _stamp;
        _cost[cell] = cost;
        _parent[cell] = from;
        int w = _grid.Width;
        int dx = Math.Abs(cell % w - goalX), dz = Math.Abs(cell / w - goalZ);
        float h = Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
        // A hair over the true distance breaks ties towards the goal, so open ground is not flooded.
        _open.Push(cell, cost + h * 1.001f);
    }

    /// <summary>
    /// The exact start, the centres of the first and last cells and of every cell where the path turns,
    /// and the exact goal. Each pair of neighbours in this list is in sight of each other, so pulling
    /// the path taut over them always succeeds.
    /// </summary>
    private void CollectTurns(Vector2 start, Vector2 goal)
    {
        _turns.Clear();
        _turns.Add(start);
        _turns.Add(_grid.CellCenter2(_cells[0]));
        int w = _grid.Width;
        for (int k = 1; k < _cells.Count - 1; k++)
        {
            int a = _cells[k - 1], b = _cells[k], c = _cells[k + 1];
            if (b - a != c - b || (b % w - a % w) != (c % w - b % w)) _turns.Add(_grid.CellCenter2(b));
        }
        if (_cells.Count > 1) _turns.Add(_grid.CellCenter2(_cells[^1]));
        _turns.Add(goal);
    }

    /// <summary>Greedy string pulling: from each corner, go straight to the furthest turn still in sight.</summary>
    private void PullTaut(List<Vector3> corners)
    {
        corners.Add(_grid.OnGround(_turns[0]));
        int anchor = 0;
        for (int k = 1; k < _turns.Count - 1; k++)
        {
            if (_grid.LineOfSight(_turns[anchor], _turns[k + 1])) continue;
            corners.Add(_grid.OnGround(_turns[k]));
            anchor = k;
        }
        corners.Add(_grid.OnGround(_turns[^1]));
    }
}
