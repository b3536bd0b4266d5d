namespace Howlwood.Engine;

/// <summary>Preferences held in memory only: for tests, and for a preferences file that cannot be written.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    // Each value is a boxed int or a string; the type is the key's kind.
    private readonly Dictionary<string, object> _values;

    /// <summary>An empty store that keeps its values for as long as it lives.</summary>
    public MemoryPrefsStore()
        : this(new Dictionary<string, object>(), saveProblem: null)
    {
    }

    /// <summary>A store holding <paramref name="values"/>; <paramref name="saveProblem"/> says why they stay in memory, when they must.</summary>
    internal MemoryPrefsStore(Dictionary<string, object> values, string saveProblem)
    {
        _values = values;
        SaveProblem = saveProblem;
    }

    /// <inheritdoc/>
    public string SaveProblem { get; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values[key] = value;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _values.Remove(key);

    /// <inheritdoc/>
    public void DeleteAll() => _values.Clear();

    /// <summary>Nothing to write: the values live only as long as the store.</summary>
    public void Save()
    {
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose()
    {
    }
}
