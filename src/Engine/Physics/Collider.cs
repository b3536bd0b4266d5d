namespace Howlwood.Engine;

/// <summary>A shape that takes part in physics: solid, or a trigger volume that reports what enters it.</summary>
public abstract class Collider : Component
{
    private bool _enabled = true;

    /// <summary>A disabled collider takes no part in physics; objects inside it get their exits.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public bool IsTrigger;

    /// <summary>Active, enabled and not destroyed.</summary>
    public bool IsLive => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
