namespace Howlwood.Engine;

/// <summary>
/// Slides a RectTransform between two anchored positions: forward from <see cref="From"/> to
/// <see cref="To"/>, in reverse back again, on unscaled time so popups move while the game is frozen.
/// </summary>
public sealed class UiTween : Behaviour
{
    /// <summary>The anchored position at the start.</summary>
    public Vector2 From;
    /// <summary>The anchored position at the end.</summary>
    public Vector2 To;
    /// <summary>Seconds of real time from one end to the other.</summary>
    public float Duration = 0.35f;

    /// <summary>The target; defaults to the RectTransform on this object.</summary>
    public RectTransform Target;

    private float _t;
    private int _direction;

    /// <summary>Whether the slide is moving.</summary>
    public bool IsPlaying => _direction != 0;

    /// <summary>0 at <see cref="From"/>, 1 at <see cref="To"/>.</summary>
    public float Progress => _t;

    /// <summary>Slides towards <see cref="To"/>.</summary>
    public void PlayForward() => Play(+1);

    /// <summary>Slides back towards <see cref="From"/>.</summary>
    public void PlayReverse() => Play(-1);

    private void Play(int direction)
    {
        _direction = direction;
        Apply();
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Target ??= GetComponent<RectTransform>();

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (_direction == 0) return;
        _t = Duration <= 0 ? (_direction > 0 ? 1 : 0) : Math.Clamp(_t + _direction * Time.UnscaledDeltaTime / Duration, 0, 1);
        Apply();
        if (_t is 0 or 1) _direction = 0;
    }

    private void Apply()
    {
        if (Target == null) return;
        // Ease out: quick start, gentle landing.
        float e = 1 - (1 - _t) * (1 - _t);
        Target.AnchoredPosition = Vector2.Lerp(From, To, e);
    }
}
