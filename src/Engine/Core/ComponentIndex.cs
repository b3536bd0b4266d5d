namespace Howlwood.Engine;

/// <summary>
/// The components of each type that the find operations have asked for, kept in scene order (objects in
/// creation order, then each object's components in the order they were added). A find reads only the
/// components of its type, instead of walking every object of the scene each time it is called.
/// </summary>
internal sealed class ComponentIndex
{
    private static readonly IComparer<Component> SceneOrder = Comparer<Component>.Create((a, b) =>
    {
        int byObject = a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex);
        return byObject != 0 ? byObject : a.AttachOrder.CompareTo(b.AttachOrder);
    });

    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Func<IEnumerable<GameObject>> _aliveObjects;

    /// <param name="aliveObjects">The objects alive now, to fill the list of a type asked for the first time.</param>
    public ComponentIndex(Func<IEnumerable<GameObject>> aliveObjects) => _aliveObjects = aliveObjects;

    /// <summary>The components of <paramref name="type"/> in scene order; destroyed or inactive ones may be among them.</summary>
    public List<Component> Of(Type type)
    {
        if (_byType.TryGetValue(type, out var list)) return list;
        list = new List<Component>();
        foreach (var go in _aliveObjects())
            foreach (var c in go.Components)
                if (type.IsInstanceOfType(c) && !c.IsDestroyed) list.Add(c);
        _byType[type] = list;
        return list;
    }

    public void Added(Component c)
    {
        foreach (var (type, list) in _byType)
            if (type.IsInstanceOfType(c)) Insert(list, c);
    }

    /// <summary>Drops what has been destroyed; called when the host purges its object list.</summary>
    public void RemoveDestroyed()
    {
        foreach (var list in _byType.Values) list.RemoveAll(c => c.IsDestroyed || c.GameObject.IsDestroyed);
    }

    // Components are nearly always added to the newest object, so the search usually ends at the tail.
    private static void Insert(List<Component> list, Component c)
    {
        if (list.Count == 0 || SceneOrder.Compare(list[^1], c) < 0)
        {
            list.Add(c);
            return;
        }
        int at = list.BinarySearch(c, SceneOrder);
        list.Insert(at < 0 ? ~at : at, c);
    }
}
