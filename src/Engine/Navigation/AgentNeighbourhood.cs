using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// The host's agents bucketed by where they stood at the frame's first separation, so an agent pushes apart
/// only from the ones near it instead of testing every other agent. The buckets are searched a margin wider
/// than agents walk in a frame and the exact test reads where each agent stands now, so moves made earlier
/// in the same frame still count.
/// <para>
/// Every agent steers every frame, so the buckets are rebuilt as often as they are read: the switched-on agents
/// are sorted by cell, column first, so the cells a search covers in one column lie side by side and are found
/// by halving. That costs a pass over last frame's order, nothing per empty cell, and stays cheap however many
/// crowd together.
/// </para>
/// </summary>
internal sealed class AgentNeighbourhood
{
    private const float CellSize = 4f;

    // Slack over the walking margin, for pushes and small nudges made by other code during the frame.
    private const float Slack = 1f;

    // Farther out than this, agents share the edge cells.
    private const float FarthestBucket = 1e6f;

    private readonly List<int> _near = new();
    private long[] _cells = [];
    private int[] _agents = [];
    // Where each agent (by its index in the list) stood when the buckets were filled, and its radius then.
    private Vector2[] _stood = [];
    private float[] _radius = [];
    private int _count;
    private int _frame = -1;
    private bool _stale = true;
    private float _search;
    private float _walk;

    /// <summary>The agent list changed or an agent was switched on, so the buckets are rebuilt at the next query.</summary>
    public void Invalidate() => _stale = true;

    /// <summary>
    /// Indices into <paramref name="agents"/>, ascending, of every agent that may lie within
    /// <paramref name="radius"/> plus its own radius of <paramref name="position"/>; the list is reused by the next call.
    /// <paramref name="frames"/> is the most frames an agent may walk in one go.
    /// </summary>
    public List<int> Near(IReadOnlyList<NavMeshAgent> agents, Vector2 position, float radius, int frames)
    {
        var into = _near;
        var time = EngineHost.Current.Time;
        if (_stale || time.FrameCount != _frame) Rebuild(agents, time.FrameCount, time.FrameDelta * frames);
        into.Clear();
        float r = radius + _search;
        int z0 = Cell(position.Y - r), z1 = Cell(position.Y + r);
        for (int x = Cell(position.X - r), x1 = Cell(position.X + r); x <= x1; x++)
        {
            long last = Key(x, z1);
            for (int k = FirstAtOrAfter(Key(x, z0)); k < _count && _cells[k] <= last; k++)
            {
                // Its own reach and walk measured from where it stood: farther than that it cannot have come within
                // reach since, and the caller need not look at it at all.
                int agent = _agents[k];
                float reach = radius + _radius[agent] + _walk;
                if (Vector2.DistanceSquared(position, _stood[agent]) <= reach * reach) into.Add(agent);
            }
        }
        // The push sums in the agents' own order, as a walk over all of them would.
        if (into.Count > 1) into.Sort();
        return into;
    }

    private int FirstAtOrAfter(long key)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_cells[mid] < key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void Rebuild(IReadOnlyList<NavMeshAgent> agents, int frame, float dt)
    {
        _frame = frame;
        float widest = 0f, fastest = 0f;
        bool afresh = _stale;
        if (afresh)
        {
            // The agent list changed or one was switched on: every agent is looked at and sorted afresh.
            _stale = false;
            if (_cells.Length < agents.Count)
            {
                int size = Math.Max(agents.Count, _cells.Length * 2);
                (_cells, _agents, _stood, _radius) = (new long[size], new int[size], new Vector2[size], new float[size]);
                // No agent has more neighbours than there are agents, so the list never grows when a crowd gathers in play.
                _near.Capacity = size;
            }
            _count = 0;
            for (int i = 0; i < agents.Count; i++) _agents[_count++] = i;
        }
        // Otherwise last frame's order, less the agents switched off since: agents move little in a frame, so it
        // is nearly sorted already and an insertion sort puts it right in about one pass.
        int kept = 0;
        for (int k = 0; k < _count; k++)
        {
            int i = _agents[k];
            var a = agents[i];
            // Switched-off agents never push; one switched on marks the buckets stale.
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            widest = MathF.Max(widest, a.Radius);
            fastest = MathF.Max(fastest, a.Speed);
            var p = a.Transform.Position;
            (_cells[kept], _agents[kept]) = (Key(Cell(p.X), Cell(p.Z)), i);
            (_stood[i], _radius[i]) = (new Vector2(p.X, p.Z), a.Radius);
            kept++;
        }
        _count = kept;
        if (afresh) Array.Sort(_cells, _agents, 0, _count);
        else SortByCell();
        // The caller asks from where it stands now, so only the other agent's walk since the buckets were filled counts.
        _walk = fastest * dt + Slack;
        _search = widest + _walk;
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void SortByCell()
    {
        for (int k = 1; k < _count; k++)
        {
            long key = _cells[k];
            int agent = _agents[k], j = k - 1;
            for (; j >= 0 && _cells[j] > key; j--) (_cells[j + 1], _agents[j + 1]) = (_cells[j], _agents[j]);
            (_cells[j + 1], _agents[j + 1]) = (key, agent);
        }
    }

    // An agent flung to a non-number is bucketed in the middle; the exact test reads it as it is.
    private static int Cell(float v) => float.IsNaN(v) ? 0 : (int)MathF.Floor(Math.Clamp(v, -FarthestBucket, FarthestBucket) / CellSize);

    // Column in the high half, row in the low half with its sign bit flipped, so rows sort in order within a column.
    private static long Key(int x, int z) => ((long)x << 32) | (uint)(z ^ int.MinValue);
}
