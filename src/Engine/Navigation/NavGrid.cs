namespace Howlwood.Engine;

/// <summary>
/// The walkable cells over a terrain. A cell is blocked when it is too steep, under deep water, or within
/// the agent radius of a carving <see cref="NavObstacle"/>. Cells are grouped into connected regions at
/// bake time, so a path query knows at once whether its goal can be reached.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly int[] _region;
    private NavPathfinder _pathfinder;

    private NavGrid(HeightField field, float cellSize, int width, int depth)
    {
        Field = field;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _walkable = new bool[width * depth];
        _region = new int[width * depth];
    }

    /// <summary>The terrain the grid was baked from; agents stand on it.</summary>
    public HeightField Field { get; }

    /// <summary>The width of a cell, in units.</summary>
    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    /// <summary>How many cells can be walked.</summary>
    public int WalkableCount { get; private set; }

    /// <summary>Bakes the grid over the whole height field.</summary>
    public static NavGrid Bake(HeightField field, NavBakeSettings settings, IEnumerable<NavObstacle> obstacles)
    {
        float cs = settings.CellSize > 0 ? settings.CellSize : 1f;
        int w = Math.Max(1, (int)(field.SizeX / cs + 1e-4f));
        int d = Math.Max(1, (int)(field.SizeZ / cs + 1e-4f));
        var grid = new NavGrid(field, cs, w, d);
        float deep = settings.WaterLevel - settings.WaterDepth;
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                var c = grid.CellCenter2(x, z);
                bool ok = field.SlopeDegrees(c.X, c.Y) <= settings.MaxSlope && field.SampleHeight(c.X, c.Y) >= deep;
                grid._walkable[z * w + x] = ok;
            }
        foreach (var o in obstacles) grid.Carve(o, settings.AgentRadius);
        grid.LabelRegions();
        return grid;
    }

    private void Carve(NavObstacle obstacle, float agentRadius)
    {
        var centre = obstacle.Transform.TransformPoint(obstacle.Center);
        // The footprint's box on the ground, widened by the agent and a cell to spare: no cell centre beyond it
        // comes within the agent's radius, so a long wall tests the cells along it, not a square round it.
        var reach = obstacle.HalfExtent() + new Vector2(agentRadius + CellSize);
        CellRange(centre.X - reach.X, centre.X + reach.X, Width, Field.Origin.X, out int x0, out int x1);
        CellRange(centre.Z - reach.Y, centre.Z + reach.Y, Depth, Field.Origin.Z, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var c = CellCenter2(x, z);
                if (obstacle.DistanceTo(new Vector3(c.X, 0, c.Y)) <= agentRadius) _walkable[z * Width + x] = false;
            }
    }

    private void CellRange(float min, float max, int count, float origin, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Floor((min - origin) / CellSize));
        last = Math.Min(count - 1, (int)MathF.Floor((max - origin) / CellSize));
    }

    /// <summary>Flood-fills the walkable cells; 4-neighbour links suffice because diagonal moves never cut corners.</summary>
    private void LabelRegions()
    {
        Array.Fill(_region, -1);
        var queue = new int[_walkable.Length];
        int next = 0;
        WalkableCount = 0;
        for (int seed = 0; seed < _walkable.Length; seed++)
        {
            if (!_walkable[seed] || _region[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            _region[seed] = next;
            while (head < tail)
            {
                int i = queue[head++];
                WalkableCount++;
                int x = i % Width, z = i / Width;
                if (x > 0) Visit(i - 1);
                if (x < Width - 1) Visit(i + 1);
                if (z > 0) Visit(i - Width);
                if (z < Depth - 1) Visit(i + Width);
            }
            next++;

            void Visit(int j)
            {
                if (!_walkable[j] || _region[j] >= 0) return;
                _region[j] = next;
                queue[tail++] = j;
            }
        }
    }

    /// <summary>True when cell (x, z) lies on the grid and can be walked.</summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    /// <summary>True when the cell under a world position can be walked.</summary>
    public bool IsWalkable(Vector3 position) => IsWalkable(CellX(position.X), CellZ(position.Z));

    internal bool IsWalkable(Vector2 flat) => IsWalkable(CellX(flat.X), CellZ(flat.Y));

    /// <summary>The column of world X <paramref name="worldX"/>.</summary>
    public int CellX(float worldX) => (int)MathF.Floor((worldX - Field.Origin.X) / CellSize);

    /// <summary>The row of world Z <paramref name="worldZ"/>.</summary>
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - Field.Origin.Z) / CellSize);

    /// <summary>The centre of cell (x, z), on the ground.</summary>
    public Vector3 CellCenter(int x, int z)
    {
        var c = CellCenter2(x, z);
        return OnGround(c);
    }

    internal Vector2 CellCenter2(int x, int z)
        => new(Field.Origin.X + (x + 0.5f) * CellSize, Field.Origin.Z + (z + 0.5f) * CellSize);

    internal Vector2 CellCenter2(int index) => CellCenter2(index % Width, index / Width);

    internal Vector3 OnGround(Vector2 flat) => new(flat.X, Field.SampleHeight(flat.X, flat.Y), flat.Y);

    internal int Region(int index) => _region[index];

    /// <summary>
    /// The walkable cell whose centre is nearest to <paramref name="point"/> within <paramref name="maxDistance"/>,
    /// optionally only in one region; rings of cells are searched outward until no nearer cell can follow.
    /// </summary>
    internal bool FindNearest(Vector2 point, float maxDistance, int region, out int cell)
    {
        int found = -1;
        int cx = Math.Clamp(CellX(point.X), 0, Width - 1), cz = Math.Clamp(CellZ(point.Y), 0, Depth - 1);
        int maxRing = Math.Max(Width, Depth);
        if (maxDistance < float.MaxValue) maxRing = Math.Min(maxRing, (int)MathF.Ceiling(maxDistance / CellSize) + 1);
        float best = maxDistance * maxDistance;
        for (int r = 0; r <= maxRing; r++)
        {
            for (int z = Math.Max(0, cz - r); z <= Math.Min(Depth - 1, cz + r); z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                int stride = edgeRow || r == 0 ? 1 : 2 * r;
                for (int x = cx - r; x <= cx + r; x += stride)
                    if (x >= 0 && x < Width) Consider(z * Width + x);
            }
            // Every cell of the next ring lies at least (r + 0.5) cells away along one axis.
            float bound = (r + 0.5f) * CellSize;
            if (found >= 0 && best <= bound * bound) break;
        }
        cell = found;
        return found >= 0;

        void Consider(int i)
        {
            if (!_walkable[i] || (region >= 0 && _region[i] != region)) return;
            float d = Vector2.DistanceSquared(CellCenter2(i), point);
            if (d > best || (d == best && found >= 0)) return;
            best = d;
            found = i;
        }
    }

    /// <summary>
    /// True when the straight segment crosses walkable cells only. A segment through a cell corner needs
    /// both cells beside the corner, as a diagonal step does.
    /// </summary>
    internal bool LineOfSight(Vector2 a, Vector2 b)
    {
        float gx = (a.X - Field.Origin.X) / CellSize, gz = (a.Y - Field.Origin.Z) / CellSize;
        float ex = (b.X - Field.Origin.X) / CellSize, ez = (b.Y - Field.Origin.Z) / CellSize;
        int x = (int)MathF.Floor(gx), z = (int)MathF.Floor(gz);
        int x1 = (int)MathF.Floor(ex), z1 = (int)MathF.Floor(ez);
        if (!IsWalkable(x, z)) return false;
        float dx = ex - gx, dz = ez - gz;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tdx = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tdz = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tx = sx > 0 ? (x + 1 - gx) * tdx : sx < 0 ? (gx - x) * tdx : float.PositiveInfinity;
        float tz = sz > 0 ? (z + 1 - gz) * tdz : sz < 0 ? (gz - z) * tdz : float.PositiveInfinity;
        int steps = Math.Abs(x1 - x) + Math.Abs(z1 - z);
        while ((x != x1 || z != z1) && steps-- > 0)
        {
            if (MathF.Abs(tx - tz) < 1e-5f)
            {
                if (!IsWalkable(x + sx, z) || !IsWalkable(x, z + sz)) return false;
                x += sx; z += sz; tx += tdx; tz += tdz;
                steps--;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// Plans from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. A goal that cannot
    /// be reached gives a partial path to the reachable cell nearest to it; a start with no walkable cell
    /// anywhere gives an invalid, empty path.
    /// </summary>
    public NavMeshPathStatus CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.Clear();
        var start2 = new Vector2(from.X, from.Z);
        var goal2 = new Vector2(to.X, to.Z);
        int startCell = CellIndexOrNearest(start2, -1);
        if (startCell < 0) return path.Status = NavMeshPathStatus.PathInvalid;
        int region = _region[startCell];
        int gx = CellX(to.X), gz = CellZ(to.Z);
        var status = NavMeshPathStatus.PathComplete;
        int goalCell;
        if (IsWalkable(gx, gz) && _region[gz * Width + gx] == region) goalCell = gz * Width + gx;
        else
        {
            FindNearest(goal2, float.MaxValue, region, out goalCell);
            goal2 = CellCenter2(goalCell);
            status = NavMeshPathStatus.PathPartial;
        }
        _pathfinder ??= new NavPathfinder(this);
        _pathfinder.Plan(startCell, goalCell, start2, goal2, path.CornerList);
        return path.Status = status;
    }

    private int CellIndexOrNearest(Vector2 point, int region)
    {
        int x = CellX(point.X), z = CellZ(point.Y);
        if (IsWalkable(x, z)) return z * Width + x;
        return FindNearest(point, float.MaxValue, region, out int cell) ? cell : -1;
    }
}
