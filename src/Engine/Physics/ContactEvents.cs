using System.Runtime.CompilerServices;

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
/// order of their keys, so messages come in the same order whatever found them, and the two steps are
/// compared in one walk down both.
/// </para>
/// </summary>
internal sealed class ContactEvents(EngineHost host)
{
    private enum Kind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    /// <summary>Two colliders in touch; <see cref="Normal"/> points from B towards A.</summary>
    private readonly record struct Pair(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 Normal);

    private readonly record struct Message(Kind Kind, Pair Pair);

    private readonly record struct Entry(long Key, Pair Pair);

    // Both steps' pairs in key order: comparing them is one walk down the two runs.
    private List<Entry> _previous = new();
    private List<Entry> _current = new();
    // This step's newly found pairs, in the order found; merged into the kept run at delivery.
    private readonly List<(long Key, int Order, Pair Pair)> _added = new();
    private List<Entry> _merged = new();
    private readonly List<Message> _exits = new();
    private readonly List<Message> _messages = new();
    private readonly List<Behaviour> _receivers = new();

    /// <summary>Carries over the last step's pairs whose colliders neither changed nor went: their touch stands.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void KeepUnchanged()
    {
        foreach (var e in _previous)
            if (!e.Pair.A.PairDirty && !e.Pair.B.PairDirty && !e.Pair.A.IsDestroyed && !e.Pair.B.IsDestroyed) _current.Add(e);
    }

    public void Add(Collider a, Collider b, bool trigger, in Contact contact)
    {
        // Shapes of one compound share a key, so the union of their overlaps is one pair: its first shape speaks for it.
        int ka = a.PairKey, kb = b.PairKey;
        long key = ka < kb ? ((long)ka << 32) | (uint)kb : ((long)kb << 32) | (uint)ka;
        _added.Add((key, _added.Count, new Pair(a, b, trigger, contact.Point, contact.Normal)));
    }

    /// <summary>Compares this step's pairs with the last step's and delivers the messages.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Deliver()
    {
        if (_added.Count > 0) MergeAdded();
        _exits.Clear();
        _messages.Clear();
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            bool hasOld = i < _previous.Count, hasNew = j < _current.Count;
            if (hasOld && (!hasNew || _previous[i].Key < _current[j].Key))
            {
                var old = _previous[i++].Pair;
                _exits.Add(new Message(old.Trigger ? Kind.TriggerExit : Kind.CollisionExit, old));
            }
            else if (!hasOld || _current[j].Key < _previous[i].Key)
            {
                var fresh = _current[j++].Pair;
                _messages.Add(new Message(fresh.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, fresh));
            }
            else
            {
                var (old, kept) = (_previous[i++].Pair, _current[j++].Pair);
                if (old.Trigger == kept.Trigger)
                {
                    // Most kept pairs are a sense volume resting against a trunk or another animal, heard by nobody.
                    if (kept.Trigger && (HearsStay(kept.A) || HearsStay(kept.B))) _messages.Add(new Message(Kind.TriggerStay, kept));
                    continue;
                }
                _exits.Add(new Message(old.Trigger ? Kind.TriggerExit : Kind.CollisionExit, old));
                _messages.Add(new Message(kept.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, kept));
            }
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        // Every exit goes before any enter or stay.
        foreach (var m in _exits) Deliver(m);
        foreach (var m in _messages) Deliver(m);
        _exits.Clear();
        _messages.Clear();
    }

    private void Deliver(in Message m)
    {
        Send(m.Kind, m.Pair.A, m.Pair.B, m.Pair.Point, m.Pair.Normal);
        Send(m.Kind, m.Pair.B, m.Pair.A, m.Pair.Point, -m.Pair.Normal);
    }

    // The kept pairs are in key order already, so only the added ones are sorted and the two runs merged. Of
    // pairs with one key the first found stands, and a kept pair stands over a found one.
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void MergeAdded()
    {
        _added.Sort(static (x, y) => x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Order.CompareTo(y.Order));
        int k = 0;
        for (int a = 0; a < _added.Count; a++)
        {
            var (key, _, pair) = _added[a];
            if (a > 0 && _added[a - 1].Key == key) continue;
            for (; k < _current.Count && _current[k].Key < key; k++) _merged.Add(_current[k]);
            if (k < _current.Count && _current[k].Key == key) continue;
            _merged.Add(new Entry(key, pair));
        }
        for (; k < _current.Count; k++) _merged.Add(_current[k]);
        _added.Clear();
        // The merged run becomes this step's instead of being copied back: a copy into an empty run sized it to fit
        // exactly, so a step with one more pair grew it.
        (_current, _merged) = (_merged, _current);
        _merged.Clear();
    }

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
        var collision = kind >= Kind.CollisionEnter ? new Collision { Collider = other, Point = point, Normal = normal } : default;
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

    private static bool HearsStay(Collider c) => (c.GameObject.Heard & BehaviourCallbacks.OnTriggerStay) != 0;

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
