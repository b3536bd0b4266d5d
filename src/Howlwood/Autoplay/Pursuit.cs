namespace Howlwood.Autoplay;

/// <summary>
/// How long the pilot has been after one goal (an animal, a carcass, a stretch of water), and the goals it gave
/// up on for a while because they took too long: prey that keeps escaping, a carcass across a cliff.
/// </summary>
internal sealed class Pursuit
{
    private const float GiveUpAfter = 30f;
    private const float ShunFor = 90f;

    private readonly Dictionary<object, float> _shunnedUntil = new();
    private object _goal;
    private float _since;

    public void Forgive() => _shunnedUntil.Clear();

    public bool Shunned(object goal, float now) => _shunnedUntil.TryGetValue(goal, out var until) && until > now;

    /// <summary>Notes that the pilot is after <paramref name="goal"/>; true, and the goal shunned, once that has taken too long.</summary>
    public bool TooLong(object goal, float now)
    {
        if (!goal.Equals(_goal))
        {
            _goal = goal;
            _since = now;
            return false;
        }
        if (now - _since < GiveUpAfter) return false;
        _shunnedUntil[goal] = now + ShunFor;
        _goal = null;
        return true;
    }
}
