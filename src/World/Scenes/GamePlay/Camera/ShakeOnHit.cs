using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Shakes the views for a moment whenever the wolf loses health: every blow an animal lands, and fire or
/// a fall, is felt. Health that rises (a meal) or stays still does nothing.
/// </summary>
public sealed class ShakeOnHit : Behaviour
{
    /// <summary>The wolf whose health is watched; its health component is found when the scene starts.</summary>
    public Transform Wolf;
    public CameraShakePulse Shake;
    public float Seconds = 0.3f;

    private PlayerHealth _health;
    private float _lastHealth;

    protected override void Start()
    {
        _health = Wolf == null ? null : Wolf.GetComponent<PlayerHealth>();
        if (_health != null) _lastHealth = _health.currentHealth;
    }

    protected override void Update()
    {
        if (_health == null) return;
        float now = _health.currentHealth;
        if (now < _lastHealth && Shake != null) Shake.Shake(Seconds);
        _lastHealth = now;
    }
}
