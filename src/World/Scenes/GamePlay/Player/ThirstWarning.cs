namespace Howlwood.World;

/// <summary>The thirst bar's warning: a drop that pulses while the animator beside it is switched on (thirst below 30).</summary>
public sealed class ThirstWarning : Behaviour
{
    private Animator _switch;
    private Image _image;

    protected override void Awake()
    {
        _switch = GetComponent<Animator>();
        _image = GetComponent<Image>();
    }

    protected override void Update()
    {
        if (_image == null) return;
        bool on = _switch != null && _switch.Enabled;
        _image.Enabled = on;
        if (on) _image.Color = _image.Color.WithAlpha(0.55f + 0.45f * MathF.Sin(Time.UnscaledTime * 8f));
    }
}
