namespace Howlwood.Engine;

/// <summary>
/// The host's agents sorted by where they stood at the frame's first separation, so an agent pushes apart
/// only from the ones near it instead of testing every other agent. The sort is searched a margin wider
/// than agents walk in a frame and the exact test reads where each agent stands now, so moves made earlier
/// in the same frame still count.
/// <para>
/// Every agent steers every frame, so the index is rebuilt as often as it is read: a sort of the agents
/// along one axis, searched by halving, costs a pass and nothing per empty stretch of ground.
/// </para>
/// </summary>
internal sealed class AgentNeighbourhood
{
    // Slack over the walking margin, for pushes and small nudges made by other code during the frame.
    private const float Slack = 1f;

    private readonly List<int> _near = new();
    private float[] _xs = [];
    private float[] _zs = [];
    private int[] _agents = [];
    private int _count;
    private int _frame = -1;
    private bool _stale = true;
    private float _search;

    /// <summary>The agent list changed or an agent was switched on, so the index is rebuilt at the next query.</summary>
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
        var (x, z) = (Clean(position.X), Clean(position.Y));
        for (int k = FirstAtOrAfter(x - r); k < _count && _xs[k] <= x + r; k++)
            if (MathF.Abs(_zs[k] - z) <= r) into.Add(_agents[k]);
        // The push sums in the agents' own order, as a walk over all of them would.
        if (into.Count > 1) into.Sort();
        return into;
    }

    private int FirstAtOrAfter(float x)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_xs[mid] < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private void Rebuild(IReadOnlyList<NavMeshAgent> agents, int frame, float dt)
    {
        _frame = frame;
        _stale = false;
        if (_xs.Length < agents.Count)
        {
            int size = Math.Max(agents.Count, _xs.Length * 2);
            (_xs, _zs, _agents) = (new float[size], new float[size], new int[size]);
        }
        float widest = 0f, fastest = 0f;
        _count = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            // Switched-off agents never push; one switched on marks the index stale.
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            widest = MathF.Max(widest, a.Radius);
            fastest = MathF.Max(fastest, a.Speed);
            (_xs[_count], _agents[_count]) = (Clean(a.Transform.Position.X), i);
            _count++;
        }
        Array.Sort(_xs, _agents, 0, _count);
        for (int k = 0; k < _count; k++) _zs[k] = Clean(agents[_agents[k]].Transform.Position.Z);
        // Both agents of a pair may have walked towards each other since the index was built.
        _search = widest + 2f * fastest * dt + Slack;
    }

    // An agent flung to a non-number is indexed in the middle; the exact test reads it as it is.
    private static float Clean(float v) => float.IsNaN(v) ? 0f : v;
}
