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

    /// <summary>How many colliders the physics world holds on this object; a move or a layer change tells them.</summary>
    internal int ColliderCount;

    public string Name;
    public string Tag = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (ColliderCount > 0) Collider.ObjectChanged(this);
        }
    }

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

    public GameObject(string name, Transform parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents, in a loaded scene, and not destroyed.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public Scene Scene => Transform.Root.GameObject.OwnerScene;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActivation();
    }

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
        EngineHost.Current.OnComponentAttached(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>All components, in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> AllComponents => Components;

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

    public static GameObject FindWithTag(string tag) => EngineHost.Current.FindWithTag(tag);

    public static GameObject FindGameObjectWithTag(string tag) => EngineHost.Current.FindWithTag(tag);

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
        foreach (var child in Transform.ChildList.ToArray()) child.GameObject.RefreshActivation();
    }

    internal void ForceInactive() => _activeInHierarchy = false;

    public override string ToString() => Name;
}
