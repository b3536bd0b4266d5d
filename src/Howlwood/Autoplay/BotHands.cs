using Howlwood.Engine;

namespace Howlwood.Autoplay;

/// <summary>
/// The bot's fingers: hold on-screen controls down by name, as a player's mouse would, and remember what they
/// hold so that a hold can be let go of even after its control was hidden.
/// </summary>
internal sealed class BotHands
{
    private readonly HashSet<string> _held = new();

    /// <summary>The named control is shown and can be pressed now.</summary>
    public static bool CanPress(string name) => Controls.Find(name) is { CanPress: true };

    /// <summary>Holds the named control down; true while it is held.</summary>
    public bool Hold(string name)
    {
        if (_held.Contains(name))
        {
            if (Controls.Find(name) is { IsPressed: true }) return true;
            _held.Remove(name);
        }
        if (!Controls.Down(name)) return false;
        _held.Add(name);
        return true;
    }

    public void Release(string name)
    {
        if (_held.Remove(name)) Controls.Up(name);
    }

    /// <summary>Lets go of every held control except <paramref name="keep"/>.</summary>
    public void ReleaseAllBut(string keep = null)
    {
        foreach (var name in _held.Where(n => n != keep).ToList()) Release(name);
    }
}
