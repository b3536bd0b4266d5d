using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Delivers Awake, OnEnable, Start and OnDisable as objects and behaviours switch on and off,
/// and keeps the per-callback lists that the frame walks.
/// </summary>
internal sealed class Lifecycle(EngineHost host)
{
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _starting = new();
    internal readonly List<Behaviour> FixedUpdaters = new();
    internal readonly List<Behaviour> Updaters = new();
    internal readonly List<Behaviour> LateUpdaters = new();
    internal readonly List<Behaviour> GuiDrawers = new();

    public void OnComponentAdded(Component c)
    {
        host.NotifySystemsAdded(c);
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy) Wake(b);
    }

    public void OnActiveChanged(GameObject go, bool active)
    {
        // A snapshot, since Awake may add components to this very object; pooled, since panels switch on and off in play.
        int count = go.Components.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        go.Components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not Behaviour b || b.IsDestroyed) continue;
                if (active) Wake(b);
                else Refresh(b);
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(snapshot, clearArray: true); }
        if (!active) host.Coroutines.StopAllOn(go);
        host.NotifySystemsActivation(go, active);
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            try { b.Awake(); }
            catch (Exception e) { host.Log.Exception(e, b, "Awake"); }
        }
        Refresh(b);
    }

    /// <summary>Calls OnEnable or OnDisable when the behaviour's effective state has changed.</summary>
    public void Refresh(Behaviour b)
    {
        bool want = b.IsActiveAndEnabled;
        if (want && !b.Awoken) return;
        if (want == b.EnableCalled) return;
        b.EnableCalled = want;
        // Called in place rather than through a guard's delegate: panels switch on and off in play.
        if (want)
        {
            try { b.OnEnable(); }
            catch (Exception e) { host.Log.Exception(e, b, "OnEnable"); }
            if (!b.Started && !b.InStartQueue)
            {
                b.InStartQueue = true;
                _pendingStart.Add(b);
            }
        }
        else
        {
            try { b.OnDisable(); }
            catch (Exception e) { host.Log.Exception(e, b, "OnDisable"); }
        }
    }

    /// <summary>Starts what became active since the last call; behaviours added meanwhile wait for the next call.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // The batch is swapped out rather than copied, since objects switched on in play start here too.
        (_starting, _pendingStart) = (_pendingStart, _starting);
        foreach (var b in _starting)
        {
            b.InStartQueue = false;
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            var cb = b.Overrides;
            if ((cb & BehaviourCallbacks.FixedUpdate) != 0) FixedUpdaters.Add(b);
            if ((cb & BehaviourCallbacks.Update) != 0) Updaters.Add(b);
            if ((cb & BehaviourCallbacks.LateUpdate) != 0) LateUpdaters.Add(b);
            if ((cb & BehaviourCallbacks.OnGUI) != 0) GuiDrawers.Add(b);
            try { b.Start(); }
            catch (Exception e) { host.Log.Exception(e, b, "Start"); }
        }
        _starting.Clear();
    }

    /// <summary>Calls <paramref name="callback"/> (one of the frame's four) on each live behaviour of <paramref name="list"/>.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Run(List<Behaviour> list, BehaviourCallbacks callback)
    {
        var profile = host.Profile;
        string name = Name(callback);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.IsActiveAndEnabled || b.PendingDestroy || b.GameObject.PendingDestroy) continue;
            // Called in place: a delegate per call would be a second indirect call for each of hundreds a frame.
            try
            {
                switch (callback)
                {
                    case BehaviourCallbacks.FixedUpdate: b.FixedUpdate(); break;
                    case BehaviourCallbacks.Update: b.Update(); break;
                    case BehaviourCallbacks.LateUpdate: b.LateUpdate(); break;
                    default: b.OnGUI(); break;
                }
            }
            catch (Exception e) { host.Log.Exception(e, b, name); }
            profile?.Mark(name, b.GetType());
        }
        profile?.Mark(name);
    }

    private static string Name(BehaviourCallbacks callback) => callback switch
    {
        BehaviourCallbacks.FixedUpdate => "FixedUpdate",
        BehaviourCallbacks.Update => "Update",
        BehaviourCallbacks.LateUpdate => "LateUpdate",
        _ => "OnGUI",
    };

    /// <summary>Delivers OnDisable and OnDestroy to a behaviour that is going away.</summary>
    public void Teardown(Behaviour b)
    {
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            host.Guard(b, "OnDisable", b.OnDisable);
        }
        if (b.Awoken) host.Guard(b, "OnDestroy", b.OnDestroy);
    }

    public void RemoveDestroyed()
    {
        FixedUpdaters.RemoveAll(b => b.IsDestroyed);
        Updaters.RemoveAll(b => b.IsDestroyed);
        LateUpdaters.RemoveAll(b => b.IsDestroyed);
        GuiDrawers.RemoveAll(b => b.IsDestroyed);
        _pendingStart.RemoveAll(b => b.IsDestroyed);
    }

    public int BehaviourCount => Updaters.Count;
}
