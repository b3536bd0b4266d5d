namespace Howlwood.Engine;

/// <summary>
/// Finds controls by the name of their object, as scripts, tests and the bot press them. Controls are named
/// after what they call ("Resume", "LevelClicked 7"); where several share a name, the one that can be pressed wins,
/// then one that is interactable (though covered by an open panel).
/// </summary>
public static class Controls
{
    /// <summary>The live control named <paramref name="name"/>, preferring one that can be pressed now; null if none is active.</summary>
    public static Selectable Find(string name)
    {
        Selectable covered = null, fallback = null;
        foreach (var s in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (s.GameObject.Name != name || !s.IsActiveAndEnabled) continue;
            if (s.CanPress) return s;
            if (s.Interactable) covered ??= s;
            fallback ??= s;
        }
        return covered ?? fallback;
    }

    /// <summary>Why <paramref name="name"/> cannot be pressed now, or null when it can.</summary>
    public static string WhyNot(string name)
    {
        var s = Find(name);
        if (s == null) return $"no active control named \"{name}\"";
        if (!s.Interactable) return $"control \"{name}\" is not interactable";
        if (s.CanPress) return null;
        return $"control \"{name}\" is covered by the open \"{EngineHost.Current.Ui.Modals.Top?.GameObject.Name}\"";
    }

    /// <summary>Clicks the active control called <paramref name="name"/>; false when there is none that can be pressed.</summary>
    public static bool Click(string name) => UiSystem.Click(Find(name));

    /// <summary>Presses and holds the active control called <paramref name="name"/>; false when there is none that can be pressed.</summary>
    public static bool Down(string name) => UiSystem.Down(Find(name));

    /// <summary>Releases a held control, even if it has since been hidden.</summary>
    public static bool Up(string name)
    {
        foreach (var s in EngineObject.FindObjectsOfType<Selectable>())
            if (s.GameObject.Name == name && s.IsPressed) return UiSystem.Up(s);
        return false;
    }
}
