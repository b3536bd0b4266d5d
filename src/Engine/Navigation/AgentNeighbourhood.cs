namespace Howlwood.Engine;

/// <summary>
/// The host's agents bucketed by where they stood at the frame's first separation, so an agent pushes apart
/// only from the ones near it instead of testing every other agent. The buckets are searched a margin wider
/// than agents walk in a frame and the exact test reads where each agent stands now, so moves made earlier
/// in the same frame still count.
/// </summary>
internal sealed class AgentNeighbourhood
{
    private const float CellSize = 4f;

    // Slack over the walking margin, for pushes and small nudges made by other code during the frame.
    private const float Slack = 1f;

    private readonly Dictionary<long, List<int>> _cells = new(MixedKeyComparer.Instance);
    private readonly Stack<List<int>> _spareLists = new();
    private readonly List<int> _near = new();
    private int _frame = -1;
    private bool _stale = true;
    private float _search;

    /// <summary>The agent list changed, so the buckets are rebuilt at the next query.</summary>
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
        float r = radius + _search;
        into.Clear();
        for (int x = Cell(position.X - r), maxX = Cell(position.X + r); x <= maxX; x++)
            for (int z = Cell(position.Y - r), maxZ = Cell(position.Y + r); z <= maxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) into.AddRange(list);
        // The push sums in the agents' own order, as a walk over all of them would.
        into.Sort();
        return into;
    }

    private void Rebuild(IReadOnlyList<NavMeshAgent> agents, int frame, float dt)
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _cells.Clear();
        float widest = 0f, fastest = 0f;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.IsDestroyed) continue;
            widest = MathF.Max(widest, a.Radius);
            fastest = MathF.Max(fastest, a.Speed);
            var p = a.Transform.Position;
            long key = Key(Cell(p.X), Cell(p.Z));
            if (!_cells.TryGetValue(key, out var list))
                _cells[key] = list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<int>(4);
            list.Add(i);
        }
        // Both agents of a pair may have walked towards each other since the buckets were filled.
        _search = widest + 2f * fastest * dt + Slack;
        _frame = frame;
        _stale = false;
    }

    private static int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return float.IsNaN(c) ? 0 : (int)Math.Clamp(c, -1e9f, 1e9f);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
