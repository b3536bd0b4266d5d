namespace Howlwood.Game;

/// <summary>
/// Lends a <see cref="CameraShake"/>'s wobble to the views for a moment (a hit, a roar): the Source runs only
/// while a pulse lasts, and its pull eases in and out so a view never jumps, however pulses overlap.
/// </summary>
public class CameraShakePulse : Behaviour
{
    private const float EaseSeconds = 0.12f;

    public CameraShake Source;

    private float _left;
    private float _strength;

    public bool IsShaking => _left > 0f || _strength > 0f;

    /// <summary>How far the Source pulls the views this frame; zero between pulses.</summary>
    public Vector3 Offset => Source == null ? Vector3.Zero : (Source.Transform.Position - Source.initPos) * _strength;

    /// <summary>Shakes the views for at least <paramref name="seconds"/> more of game time.</summary>
    public void Shake(float seconds)
    {
        if (Source == null || !(seconds > 0f)) return;
        _left = Math.Max(_left, seconds);
        Source.Enabled = true;
    }

    protected override void Update()
    {
        if (!IsShaking) return;
        float dt = Time.DeltaTime;
        _left = Math.Max(0f, _left - dt);
        _strength = MathX.MoveTowards(_strength, _left > 0f ? 1f : 0f, dt / EaseSeconds);
        if (!IsShaking && Source != null) Source.Enabled = false;
    }
}
