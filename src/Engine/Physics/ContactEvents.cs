namespace Howlwood.Engine;

/// <summary>
/// Turns the overlapping pairs of one fixed step into messages by comparing them with the step before: a new
/// pair enters, a kept trigger pair stays, a pair that is gone exits, whatever made it go (moving apart, a
/// collider disabled or destroyed, an object deactivated or destroyed). Exits go first, so a body that moves
/// from one zone into the next leaves the first before it enters the second.
/// <para>
/// Each message goes to every behaviour of each object, enabled or not; an object that is inactive, destroyed
/// or being destroyed gets nothing, so when one side goes away only the other side hears of the exit. The
/// messages are gathered before any is delivered, so a handler may destroy, disable or move anything.
/// </para>
/// <para>
/// A pair whose two colliders did not change since the last step is carried over untested (a compound's shapes
/// change together, so its pair is never kept on a shape that no longer touches). The pairs are kept in the
/// order of their keys, so messages come in the same order whatever found them.
/// </para>
/// </summary>
internal sealed class ContactEvents(EngineHost host)
{
    private enum Kind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    /// <summary>Two colliders in touch; <see cref="Normal"/> points from B towards A.</summary>
    private readonly record struct Pair(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 Normal);

    private readonly record struct Message(Kind Kind, Pair Pair);

    private Dictionary<long, Pair> _previous = new(MixedKeyComparer.Instance);
    private Dictionary<long, Pair> _current = new(MixedKeyComparer.Instance);
    private readonly List<Message> _messages = new();
    private readonly List<Behaviour> _receivers = new();
    private readonly List<KeyValuePair<long, Pair>> _sorting = new();
    // The keys added after the kept pairs, and how many pairs were kept: the kept ones are in order already.
    private readonly List<long> _addedKeys = new();
    private int _kept;

    /// <summary>Carries over the last step's pairs whose colliders neither changed nor went: their touch stands.</summary>
    public void KeepUnchanged()
    {
        foreach (var (key, p) in _previous)
            if (!p.A.PairDirty && !p.B.PairDirty && !p.A.IsDestroyed && !p.B.IsDestroyed) _current.Add(key, p);
        _kept = _current.Count;
    }

    public void Add(Collider a, Collider b, bool trigger, in Contact contact)
    {
        // Shapes of one compound share a key, so the union of their overlaps is one pair: its first shape speaks for it.
        int ka = a.PairKey, kb = b.PairKey;
        long key = ka < kb ? ((long)ka << 32) | (uint)kb : ((long)kb << 32) | (uint)ka;
        if (_current.TryAdd(key, new Pair(a, b, trigger, contact.Point, contact.Normal))) _addedKeys.Add(key);
    }

    /// <summary>Compares this step's pairs with the last step's and delivers the messages.</summary>
    public void Deliver()
    {
        if (_addedKeys.Count > 0) SortCurrent();
        _messages.Clear();
        foreach (var (key, old) in _previous)
            if (!_current.TryGetValue(key, out var now) || now.Trigger != old.Trigger)
                _messages.Add(new Message(old.Trigger ? Kind.TriggerExit : Kind.CollisionExit, old));
        foreach (var (key, now) in _current)
        {
            if (_previous.TryGetValue(key, out var old) && old.Trigger == now.Trigger)
            {
                if (now.Trigger) _messages.Add(new Message(Kind.TriggerStay, now));
            }
            else _messages.Add(new Message(now.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, now));
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _kept = 0;

        foreach (var m in _messages)
        {
            Send(m.Kind, m.Pair.A, m.Pair.B, m.Pair.Point, m.Pair.Normal);
            Send(m.Kind, m.Pair.B, m.Pair.A, m.Pair.Point, -m.Pair.Normal);
        }
        _messages.Clear();
    }

    // The kept pairs are already in key order, so only the added keys are sorted and the two runs merged.
    private void SortCurrent()
    {
        _addedKeys.Sort();
        _sorting.Clear();
        int k = 0, added = 0;
        foreach (var kept in _current)
        {
            if (k++ == _kept) break;
            for (; added < _addedKeys.Count && _addedKeys[added] < kept.Key; added++) _sorting.Add(Entry(_addedKeys[added]));
            _sorting.Add(kept);
        }
        for (; added < _addedKeys.Count; added++) _sorting.Add(Entry(_addedKeys[added]));
        _addedKeys.Clear();
        _current.Clear();
        foreach (var (key, pair) in _sorting) _current.Add(key, pair);
    }

    private KeyValuePair<long, Pair> Entry(long key) => new(key, _current[key]);

    private void Send(Kind kind, Collider self, Collider other, Vector3 point, Vector3 normal)
    {
        var go = self.GameObject;
        // Only the behaviours that override this callback: most pairs are heard by nobody, most messages are stays.
        var callback = Callback(kind);
        if ((go.Heard & callback) == 0) return;
        _receivers.Clear();
        foreach (var c in go.Components)
            if (c is Behaviour b && (b.Overrides & callback) != 0) _receivers.Add(b);
        if (_receivers.Count == 0 || !Receives(go)) return;
        var collision = kind >= Kind.CollisionEnter ? new Collision { Collider = other, Point = point, Normal = normal } : null;
        foreach (var b in _receivers)
        {
            if (b.IsDestroyed || b.PendingDestroy || !Receives(go)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case Kind.TriggerStay: b.OnTriggerStay(other); break;
                    case Kind.TriggerExit: b.OnTriggerExit(other); break;
                    case Kind.CollisionEnter: b.OnCollisionEnter(collision); break;
                    case Kind.CollisionExit: b.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e) { host.Log.Exception(e, b, "On" + kind); }
        }
    }

    private static BehaviourCallbacks Callback(Kind kind) => kind switch
    {
        Kind.TriggerEnter => BehaviourCallbacks.OnTriggerEnter,
        Kind.TriggerStay => BehaviourCallbacks.OnTriggerStay,
        Kind.TriggerExit => BehaviourCallbacks.OnTriggerExit,
        Kind.CollisionEnter => BehaviourCallbacks.OnCollisionEnter,
        _ => BehaviourCallbacks.OnCollisionExit,
    };

    private static bool Receives(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy && !Collider.IsGoing(go);
}
