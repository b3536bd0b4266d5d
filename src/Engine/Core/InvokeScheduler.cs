using System.Runtime.InteropServices;

namespace Howlwood.Engine;

/// <summary>
/// Delayed and repeating calls on game time, owned by a behaviour and gone with its object. The calls are kept
/// as values in one list, so scheduling one allocates nothing while the list has room.
/// </summary>
internal sealed class InvokeScheduler(EngineHost host)
{
    // Room from the start for a level's repeating calls with a startled herd's and a volley of blows on top, all
    // waiting at once: the list grows only past that.
    private const int Room = 64;

    private struct Entry
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new(Room);

    public void Add(Behaviour owner, Action action, float delay, float period)
    {
        _entries.Add(new Entry { Owner = owner, Action = action, Due = host.Time.GameTime + Math.Max(0f, delay), Period = period });
    }

    public void Cancel(Behaviour owner, Action action)
    {
        foreach (ref var e in CollectionsMarshal.AsSpan(_entries))
            if (e.Owner == (object)owner && (action == null || e.Action == action)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == (object)owner) return true;
        return false;
    }

    /// <summary>Makes the calls that are due; calls scheduled meanwhile wait for the next tick.</summary>
    public void Tick()
    {
        double now = host.Time.GameTime + 1e-6;
        for (int i = 0, waiting = _entries.Count; i < waiting; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { CollectionsMarshal.AsSpan(_entries)[i].Cancelled = true; continue; }
            if (now < e.Due) continue;
            host.Guard(e.Owner, "Invoke", e.Action);
            // Read again after the call, which may have cancelled entries, its own among them, or added some.
            ref var after = ref CollectionsMarshal.AsSpan(_entries)[i];
            if (after.Cancelled) continue;
            if (after.Period > 0f) after.Due += after.Period;
            else after.Cancelled = true;
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
