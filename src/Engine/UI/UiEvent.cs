namespace Howlwood.Engine;

/// <summary>A list of listeners bound by the scene builder (button clicks, value changes).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>Adds <paramref name="a"/> to the listeners.</summary>
    public void AddListener(Action a) => _listeners.Add(a);
    /// <summary>Removes <paramref name="a"/> from the listeners.</summary>
    public void RemoveListener(Action a) => _listeners.Remove(a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>How many listeners there are.</summary>
    public int Count => _listeners.Count;

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var a in _listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { EngineHost.Current.Log.Error($"Exception in a UI listener: {e}"); }
        }
    }
}

/// <summary>Listeners that receive a value (a slider's value, a toggle's state).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    /// <summary>Adds <paramref name="a"/> to the listeners.</summary>
    public void AddListener(Action<T> a) => _listeners.Add(a);
    /// <summary>Removes <paramref name="a"/> from the listeners.</summary>
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var a in _listeners.ToArray())
        {
            try { a(value); }
            catch (Exception e) { EngineHost.Current.Log.Error($"Exception in a UI listener: {e}"); }
        }
    }
}
