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

    /// <summary>Which callbacks this behaviour's type overrides.</summary>
    internal readonly BehaviourCallbacks Overrides;

    /// <summary>
    /// Looks up the type's callbacks as the behaviour is made, while its scene is built: the first look at a type
    /// reads it by reflection, which a weather effect first started minutes into play would otherwise pay then.
    /// </summary>
    protected Behaviour() => Overrides = BehaviourCallbacksOf.Type(GetType());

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

    /// <summary>Once, when the object is first active: the place to find references.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the behaviour's first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every fixed step (0.02 s of game time), before physics.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Every frame, whatever the time scale.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every frame, after updates, coroutines and delayed calls.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Each time the behaviour is disabled or its object deactivated.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>When the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>While the UI is drawn: immediate-mode labels go here.</summary>
    protected internal virtual void OnGUI() { }
    /// <summary>When <paramref name="other"/> starts to overlap a trigger of this object (or this trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every fixed step while <paramref name="other"/> overlaps a trigger of this object.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>When <paramref name="other"/> stops overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>When a solid collider starts touching this object's.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>When a solid collider stops touching this object's.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a coroutine at once; it runs to its first yield before this call returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineHost.Current.Coroutines.Start(this, routine);

    /// <summary>Stops <paramref name="routine"/>, started by this behaviour.</summary>
    public void StopCoroutine(Coroutine routine) => EngineHost.Current.Coroutines.Stop(routine);

    /// <summary>Stops every coroutine this behaviour started.</summary>
    public void StopAllCoroutines() => EngineHost.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => EngineHost.Current.Invokes.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float period)
        => EngineHost.Current.Invokes.Add(this, action, delay, period);

    /// <summary>Cancels every delayed or repeating call this behaviour asked for.</summary>
    public void CancelInvoke() => EngineHost.Current.Invokes.Cancel(this, null);

    /// <summary>Cancels this behaviour's delayed or repeating calls of <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => EngineHost.Current.Invokes.Cancel(this, action);

    /// <summary>Whether this behaviour has a delayed or repeating call waiting.</summary>
    public bool IsInvoking() => EngineHost.Current.Invokes.IsInvoking(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        Awoken = Started = EnableCalled = InStartQueue = false;
    }
}
