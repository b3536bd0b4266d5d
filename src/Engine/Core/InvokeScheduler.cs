using System.Runtime.InteropServices;

namespace Howlwood.Engine;

/// <summary>
/// Delayed and repeating calls on game time, owned by a behaviour and gone with its object. The calls are kept
/// as values, so scheduling one allocates nothing once the lists have grown to the most calls ever waiting.
/// </summary>
internal sealed class InvokeScheduler(EngineHost host)
{
    private struct Entry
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
        Cancel(_entries, owner, action);
        Cancel(_added, owner, action);
    }

    public bool IsInvoking(Behaviour owner) => Waiting(_entries, owner) || Waiting(_added, owner);

    public void Tick()
    {
        _entries.AddRange(_added);
        _added.Clear();
        double now = host.Time.GameTime + 1e-6;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { Entries[i].Cancelled = true; continue; }
            if (now < e.Due) continue;
            host.Guard(e.Owner, "Invoke", e.Action);
            // Read again after the call, which may have cancelled entries, its own among them.
            ref var after = ref Entries[i];
            if (after.Cancelled) continue;
            if (after.Period > 0f) after.Due += after.Period;
            else after.Cancelled = true;
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    // Calls only add to the waiting list, never to this one, so its storage stays put while it is walked.
    private Span<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    private static void Cancel(List<Entry> list, Behaviour owner, Action action)
    {
        foreach (ref var e in CollectionsMarshal.AsSpan(list))
            if (e.Owner == (object)owner && (action == null || e.Action == action)) e.Cancelled = true;
    }

    private static bool Waiting(List<Entry> list, Behaviour owner)
    {
        foreach (var e in list)
            if (!e.Cancelled && e.Owner == (object)owner) return true;
        return false;
    }
}
