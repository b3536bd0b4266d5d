namespace Howlwood.Engine;

/// <summary>A part of a game object. Components are made only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; }

    /// <summary>
    /// When the component joined its object, counted by its host across all objects: orders an object's components
    /// in the find index and names the component's random stream.
    /// </summary>
    internal long AttachOrder;

    private Random _random;

    internal void TakeAttachOrder()
    {
        AttachOrder = EngineHost.Current.NextAttachOrder();
        // A clone starts a stream of its own rather than sharing its template's.
        _random = null;
    }

    /// <summary>
    /// This component's own random numbers: a stream split from the run's seed by the order the component was made,
    /// so the same seed and input draw the same numbers in every run.
    /// </summary>
    public Random Random => _random ??= EngineHost.Current.Random.Stream(AttachOrder);

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The tag of the component's object.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>Whether the component's object is tagged <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <inheritdoc cref="GameObject.GetComponents{T}"/>
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called when the component has been copied into a clone; reset per-instance state here.</summary>
    protected internal virtual void OnCloned(Component original) { }

    /// <inheritdoc/>
    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
