using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Evaluates every active, enabled animator once per frame, after LateUpdate, on scaled time; the rigs are
/// posed only while <see cref="EngineHost.Watched"/>.
/// </summary>
public sealed class AnimationSystem(EngineHost host) : IEngineSystem
{
    // Only the switched-on animators: most of a level's are on objects that are off (pools, panels, far props),
    // and a walk over those each frame would cost more than the ones it evaluates.
    private readonly List<Animator> _live = new();

    /// <inheritdoc/>
    public void ComponentAdded(Component component) { }

    /// <inheritdoc/>
    public void ComponentRemoved(Component component)
    {
        if (component is Animator a) _live.Remove(a);
    }

    /// <summary>An animator was switched on or off, itself or with its object.</summary>
    internal void SwitchedOn(Animator animator, bool on)
    {
        if (!on) _live.Remove(animator);
        else if (!_live.Contains(animator)) _live.Add(animator);
    }

    /// <inheritdoc/>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void LateFrame(float dt, float unscaledDt)
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            if (!a.IsActiveAndEnabled || a.PendingDestroy || a.GameObject.PendingDestroy) continue;
            try { a.Evaluate(dt, host.Watched); }
            catch (Exception e) { host.Log.Exception(e, a, "Animator"); }
        }
    }
}
