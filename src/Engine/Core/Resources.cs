namespace Howlwood.Engine;

/// <summary>
/// Named assets that the game or world registers at start-up (build data, records) and that
/// components load by name. A missing name loads as null; the caller falls back to its defaults.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Loaders = new();

    /// <summary>Makes <paramref name="name"/> loadable; a later registration under the same name replaces it.</summary>
    public static void Register(string name, Func<object> loader)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(loader);
        lock (Loaders) Loaders[name] = loader;
    }

    /// <summary>The asset registered under <paramref name="name"/>, or null when there is none.</summary>
    public static object Load(string name)
    {
        Func<object> loader;
        lock (Loaders)
            if (name == null || !Loaders.TryGetValue(name, out loader)) return null;
        return loader();
    }

    /// <summary>The asset under <paramref name="name"/> if it is a <typeparamref name="T"/>, else null.</summary>
    public static T Load<T>(string name) where T : class => Load(name) as T;
}
