namespace Howlwood.World;

/// <summary>Sways the menu camera slowly from side to side, always facing its subject, so the backdrop feels alive.</summary>
public sealed class BackdropDrift : Behaviour
{
    public Vector3 Subject;
    public float Sway = 1.5f;
    public float Period = 36f;

    private Vector3 _home;
    private float _clock;

    protected override void Start() => _home = Transform.Position;

    protected override void Update()
    {
        _clock += Time.UnscaledDeltaTime;
        float phase = MathF.Tau * _clock / Period;
        Transform.Position = _home + new Vector3(MathF.Sin(phase) * Sway, MathF.Sin(phase * 2) * Sway * 0.15f, 0);
        Transform.LookAt(Subject);
    }
}
