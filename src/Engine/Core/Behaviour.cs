using System.Collections;

namespace Howlwood.Engine;

/// <summary>
/// A component with an enabled switch and the engine's callbacks. Override only what you need:
/// the engine asks once per type which update callbacks a behaviour has.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool InStartQueue;
    private BehaviourCallbacks? _overrides;

    /// <summary>Which callbacks this behaviour's type overrides.</summary>
    internal BehaviourCallbacks Overrides => _overrides ??= BehaviourCallbacksOf.Type(GetType());

    /// <summary>A disabled behaviour gets no update callbacks but still answers calls made on it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EngineHost.Current.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a coroutine at once; it runs to its first yield before this call returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineHost.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => EngineHost.Current.Coroutines.Stop(routine);

    public void StopAllCoroutines() => EngineHost.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => EngineHost.Current.Invokes.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float period)
        => EngineHost.Current.Invokes.Add(this, action, delay, period);

    public void CancelInvoke() => EngineHost.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(Action action) => EngineHost.Current.Invokes.Cancel(this, action);

    public bool IsInvoking() => EngineHost.Current.Invokes.IsInvoking(this);

    protected internal override void OnCloned(Component original)
    {
        Awoken = Started = EnableCalled = InStartQueue = false;
    }
}
