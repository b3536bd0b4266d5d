/*
 * Fades graphics in by scaling their alpha. Start records the alpha of those it finds and makes
 * them transparent; Update then raises them over Duration, in unscaled time, so a changed time
 * scale does not affect the fade.
 */
namespace Howlwood.World;

/// <summary>Brings the graphics under its object up from transparent when the scene opens.</summary>
public sealed class FadeIn : Behaviour
{
    public float Duration = 0.8f;

    private Graphic[] _graphics;
    private float[] _alphas;
    private float _elapsed;

    protected override void Start()
    {
        _graphics = GetComponentsInChildren<Graphic>();
        _alphas = Array.ConvertAll(_graphics, g => g.Color.A);
        Apply(0f);
    }

    protected override void Update()
    {
        if (_elapsed >= Duration) return;
        _elapsed += Time.UnscaledDeltaTime;
        Apply(Math.Clamp(_elapsed / Duration, 0f, 1f));
    }

    private void Apply(float share)
    {
        // Scales the recorded alpha, since the current one starts at zero: 0.5 at half time gives
        // 0.25.
        for (int i = 0; i < _graphics.Length; i++) _graphics[i].Color = _graphics[i].Color.WithAlpha(_alphas[i] * share);
    }
}
