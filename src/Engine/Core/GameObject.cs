namespace Howlwood.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active switch, a transform and components.
/// An inactive object, or one under an inactive parent, gets no callbacks and is not found by the find operations.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    internal Scene OwnerScene;
    /// <summary>When the object was made, counted by its host: the tie-breaker wherever order must not depend on chance.</summary>
    internal readonly long CreationIndex;

    private int _layer;

    /// <summary>The colliders the physics world holds on this object, in the order they came; a move or a layer change tells them.</summary>
    internal List<Collider> Colliders;

    internal bool HasColliders => Colliders is { Count: > 0 };

    /// <summary>The object's name: what scripts and tests find it by.</summary>
    public string Name;
    /// <summary>The object's tag ("Player", "Respawn", …).</summary>
    public string Tag = "Untagged";

    /// <summary>The physics layer (0..31); its colliders hear of a change.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (HasColliders) Collider.ObjectChanged(this);
        }
    }

    /// <summary>The object's transform, made with it.</summary>
    public Transform Transform { get; }

    /// <summary>Creates an object in the scene being built, or else the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        CreationIndex = EngineHost.Current.NextCreationIndex();
        Transform = new Transform { GameObject = this };
        Transform.TakeAttachOrder();
        Components.Add(Transform);
        EngineHost.Current.Register(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> (at the root when null), keeping its local placement.</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>The object's own active switch, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents, in a loaded scene, and not destroyed.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene => Transform.Root.GameObject.OwnerScene;

    /// <summary>Whether the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; an inactive object and its children get no callbacks, no physics and no drawing.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActivation();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { GameObject = this };
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.GameObject = this;
        c.TakeAttachOrder();
        Components.Add(c);
        _heard = null;
        EngineHost.Current.OnComponentAttached(c);
    }

    internal void DetachComponent(Component c)
    {
        Components.Remove(c);
        _heard = null;
    }

    private BehaviourCallbacks? _heard;

    /// <summary>The callbacks that some behaviour of this object overrides: a message none of them hears is not sent.</summary>
    internal BehaviourCallbacks Heard => _heard ??= HeardNow();

    private BehaviourCallbacks HeardNow()
    {
        BehaviourCallbacks heard = 0;
        foreach (var c in Components)
            if (c is Behaviour b) heard |= b.Overrides;
        return heard;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, and whether there was one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    /// <summary>Every component that is a <typeparamref name="T"/>, in the order added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>All components, in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> AllComponents => Components;

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first; inactive objects only when asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first; inactive objects only when asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or above it.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The active object with this name, or a '/' path from a root object.</summary>
    public static GameObject Find(string name) => EngineHost.Current.Find(name);

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public static GameObject FindWithTag(string tag) => EngineHost.Current.FindWithTag(tag);

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public static GameObject FindGameObjectWithTag(string tag) => EngineHost.Current.FindWithTag(tag);

    /// <summary>Every active object tagged <paramref name="tag"/>.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Current.FindAllWithTag(tag);

    internal void OnParentChanged() => RefreshActivation();

    /// <summary>Recomputes the active-in-hierarchy state of this object and its children and delivers the callbacks.</summary>
    internal void RefreshActivation()
    {
        bool parentActive = Transform.Parent == null
            ? OwnerScene != null && OwnerScene.IsLoaded
            : Transform.Parent.GameObject._activeInHierarchy;
        bool now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        EngineHost.Current.Lifecycle.OnActiveChanged(this, now);
        // A snapshot, since a callback may reparent children; pooled, since panels switch on and off in play.
        var children = Transform.ChildList;
        int count = children.Count;
        var snapshot = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i].GameObject.RefreshActivation();
        }
        finally { System.Buffers.ArrayPool<Transform>.Shared.Return(snapshot, clearArray: true); }
    }

    internal void ForceInactive() => _activeInHierarchy = false;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
