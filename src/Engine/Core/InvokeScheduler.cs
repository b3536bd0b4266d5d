namespace Howlwood.Engine;

/// <summary>Delayed and repeating calls on game time, owned by a behaviour and gone with its object.</summary>
internal sealed class InvokeScheduler(EngineHost host)
{
    private sealed class Entry
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();

    public void Add(Behaviour owner, Action action, float delay, float period)
    {
        _added.Add(new Entry { Owner = owner, Action = action, Due = host.Time.GameTime + Math.Max(0f, delay), Period = period });
    }

    public void Cancel(Behaviour owner, Action action)
    {
        foreach (var list in new[] { _entries, _added })
            foreach (var e in list)
                if (e.Owner == (object)owner && (action == null || e.Action == action)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner)
        => _entries.Exists(e => !e.Cancelled && e.Owner == (object)owner) || _added.Exists(e => !e.Cancelled && e.Owner == (object)owner);

    public void Tick()
    {
        _entries.AddRange(_added);
        _added.Clear();
        double now = host.Time.GameTime + 1e-6;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due) continue;
            host.Guard(e.Owner, "Invoke", e.Action);
            if (e.Period > 0f) e.Due += e.Period;
            else e.Cancelled = true;
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
