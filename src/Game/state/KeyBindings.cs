namespace Howlwood.Game;

/// <summary>Whether <see cref="KeyBindings.Bind"/> took the key.</summary>
public enum BindResult { Bound, Taken, Reserved }

/// <summary>
/// The keys the player has given each action, stored as key names ("W", "LeftShift", "Space") under
/// <see cref="SaveKeys.Binding"/>. They are read from the store once, when first asked for; a stored name that is
/// no key, or a key another action already has, is ignored with a log line and the action keeps its default.
/// Two actions never share a key: a binding that would make them is refused.
/// </summary>
public static class KeyBindings
{
    // Switches the window between full screen and a window in every scene; no action may take it.
    private static readonly KeyCode[] Reserved = [KeyCode.F5];

    private static readonly KeyCode[] Keys = new KeyCode[PlayerActions.All.Length];
    private static IPrefsStore s_readFrom;

    /// <summary>Goes up by one whenever a binding changes, so what shows a key knows to look again.</summary>
    public static int Version { get; private set; }

    /// <summary>The key the player has given <paramref name="action"/>.</summary>
    public static KeyCode KeyOf(PlayerAction action)
    {
        EnsureRead();
        return Keys[(int)action];
    }

    /// <summary>True while one of <paramref name="action"/>'s keys (its bound one or its second) is held.</summary>
    public static bool IsHeld(PlayerAction action)
        => Input.GetKey(KeyOf(action)) || Input.GetKey(PlayerActions.SecondKey(action));

    /// <summary>The action that <paramref name="key"/> does now, bound or as a second key; null when none.</summary>
    private static PlayerAction? ActionOf(KeyCode key)
    {
        EnsureRead();
        if (key == KeyCode.None) return null;
        foreach (var action in PlayerActions.All)
            if (Keys[(int)action] == key || PlayerActions.SecondKey(action) == key) return action;
        return null;
    }

    /// <summary>True for a key no action may have: no key at all, or the full-screen key.</summary>
    private static bool IsReserved(KeyCode key) => key == KeyCode.None || Array.IndexOf(Reserved, key) >= 0;

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> and stores it, unless the key is reserved or another
    /// action has it (<paramref name="takenBy"/> then names that action). Binding an action to its own key is a success.
    /// </summary>
    public static BindResult Bind(PlayerAction action, KeyCode key, out PlayerAction? takenBy)
    {
        EnsureRead();
        takenBy = null;
        if (IsReserved(key)) return BindResult.Reserved;
        var holder = ActionOf(key);
        if (holder is { } other && other != action)
        {
            takenBy = other;
            return BindResult.Taken;
        }
        Keys[(int)action] = key;
        PlayerPrefs.SetString(SaveKeys.Binding(action), key.ToString());
        Changed();
        return BindResult.Bound;
    }

    /// <summary>Every action back on its default key; the stored bindings are removed.</summary>
    public static void ResetToDefaults()
    {
        foreach (var action in PlayerActions.All) PlayerPrefs.DeleteKey(SaveKeys.Binding(action));
        Read();
    }

    /// <summary>Reads the bindings from the store again (at start, and after the store was wiped).</summary>
    public static void Read()
    {
        s_readFrom = EngineHost.Current.Prefs;
        var stored = new bool[Keys.Length];
        foreach (var action in PlayerActions.All)
        {
            Keys[(int)action] = PlayerActions.DefaultKey(action);
            if (StoredKey(action) is { } key)
            {
                Keys[(int)action] = key;
                stored[(int)action] = true;
            }
        }
        while (DropOneClash(stored)) { }
        Changed();
    }

    // The engine's UI closes panels with the back key itself, so it is told the player's choice.
    private static void Changed()
    {
        Version++;
        EngineHost.Current.Ui.BackKey = Keys[(int)PlayerAction.Back];
    }

    private static void EnsureRead()
    {
        if (s_readFrom != EngineHost.Current.Prefs) Read();
    }

    private static KeyCode? StoredKey(PlayerAction action)
    {
        string name = SaveKeys.Binding(action);
        if (!PlayerPrefs.HasKey(name)) return null;
        string value = PlayerPrefs.GetString(name, null)?.Trim();
        if (value != null && !int.TryParse(value, out _) && Enum.TryParse(value, ignoreCase: true, out KeyCode key) && !IsReserved(key))
            return key;
        Debug.Log($"{name}: \"{value}\" names no key the game knows; {action} stays on {PlayerActions.DefaultKey(action)}.");
        return null;
    }

    // A stored key that another action also has goes back to its default; that may free or take another, so the
    // caller repeats until no two actions share a key. Each round takes back one stored key, so it ends.
    private static bool DropOneClash(bool[] stored)
    {
        foreach (var action in PlayerActions.All)
        {
            if (!stored[(int)action]) continue;
            var key = Keys[(int)action];
            foreach (var other in PlayerActions.All)
            {
                if (other == action) continue;
                bool clash = Keys[(int)other] == key || PlayerActions.SecondKey(other) == key;
                // Of two stored keys that clash, the later action's goes back; a stored key always yields to a default.
                if (!clash || (stored[(int)other] && other > action)) continue;
                Keys[(int)action] = PlayerActions.DefaultKey(action);
                stored[(int)action] = false;
                Debug.Log($"{SaveKeys.Binding(action)}: {key} is already {other}'s key; {action} stays on {Keys[(int)action]}.");
                return true;
            }
        }
        return false;
    }
}
