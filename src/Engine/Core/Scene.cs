namespace Howlwood.Engine;

/// <summary>A set of root objects built by a scene builder. Objects of a scene that is still loading get no callbacks.</summary>
public sealed class Scene
{
    /// <summary>An empty scene called <paramref name="name"/>.</summary>
    public Scene(string name) => Name = name;

    /// <summary>The scene's name, as scripts load it.</summary>
    public string Name { get; }

    /// <summary>The scene's ambient light, fog and sky.</summary>
    public RenderSettingsState Render { get; } = new();

    /// <summary>True once the scene has replaced the previous one (or, for the persistent scene, always).</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects that are alive, in creation order.</summary>
    public IEnumerable<GameObject> RootObjects
    {
        get
        {
            foreach (var o in EngineHost.Current.AliveObjects())
                if (o.Transform.Parent == null && o.OwnerScene == this) yield return o;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
