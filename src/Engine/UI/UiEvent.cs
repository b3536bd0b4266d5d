namespace Howlwood.Engine;

/// <summary>
/// A list of listeners bound by the scene builder (button clicks, value changes). The listeners are kept in an
/// array that binding replaces, so a call walks the listeners as they stood without copying them: a slider
/// moved in play calls its listeners without allocating.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    /// <summary>Adds <paramref name="a"/> to the listeners.</summary>
    public void AddListener(Action a) => _listeners = [.. _listeners, a];
    /// <summary>Removes <paramref name="a"/> from the listeners.</summary>
    public void RemoveListener(Action a) => _listeners = Listeners.Without(_listeners, a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];
    /// <summary>How many listeners there are.</summary>
    public int Count => _listeners.Length;

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var a in _listeners)
        {
            try { a(); }
            catch (Exception e) { Listeners.Log(e); }
        }
    }
}

/// <summary>Listeners that receive a value (a slider's value, a toggle's state), kept as <see cref="UiEvent"/> keeps its own.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    /// <summary>Adds <paramref name="a"/> to the listeners.</summary>
    public void AddListener(Action<T> a) => _listeners = [.. _listeners, a];
    /// <summary>Removes <paramref name="a"/> from the listeners.</summary>
    public void RemoveListener(Action<T> a) => _listeners = Listeners.Without(_listeners, a);
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var a in _listeners)
        {
            try { a(value); }
            catch (Exception e) { Listeners.Log(e); }
        }
    }
}

internal static class Listeners
{
    /// <summary>The listeners but the first that equals <paramref name="a"/>; the same array when none does.</summary>
    public static TAction[] Without<TAction>(TAction[] listeners, TAction a) where TAction : Delegate
    {
        int i = Array.IndexOf(listeners, a);
        return i < 0 ? listeners : [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    public static void Log(Exception e) => EngineHost.Current.Log.Error($"Exception in a UI listener: {e}");
}
