namespace Howlwood.Engine;

/// <summary>
/// Evaluates every active, enabled animator once per frame, after LateUpdate, on scaled time; the rigs are
/// posed only while <see cref="EngineHost.Watched"/>.
/// </summary>
public sealed class AnimationSystem(EngineHost host) : IEngineSystem
{
    private readonly List<Animator> _animators = new();

    /// <inheritdoc/>
    public void ComponentAdded(Component component)
    {
        if (component is Animator a) _animators.Add(a);
    }

    /// <inheritdoc/>
    public void ComponentRemoved(Component component)
    {
        if (component is Animator a) _animators.Remove(a);
    }

    /// <inheritdoc/>
    public void LateFrame(float dt, float unscaledDt)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (!a.IsActiveAndEnabled || a.PendingDestroy || a.GameObject.PendingDestroy) continue;
            try { a.Evaluate(dt, host.Watched); }
            catch (Exception e) { host.Log.Exception(e, a, "Animator"); }
        }
    }
}
