namespace Howlwood.World;

/// <summary>
/// Keeps a weather effect (rain, falling leaves) over the ground in front of whichever view is showing, and
/// starts it afresh each time it is switched on, so no drop is left hanging from the last shower.
/// </summary>
public sealed class WeatherEmitter : Behaviour
{
    public GameObject[] Views;
    public float Height = 7f;
    public float Ahead = 8f;

    private ParticleSystem _particles;

    protected override void OnEnable()
    {
        _particles ??= GetComponent<ParticleSystem>();
        Follow();
        if (_particles == null) return;
        _particles.Stop(clear: true);
        _particles.Play();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var view = ShowingView();
        if (view == null) return;
        var ahead = MathX.Flat(view.Forward);
        if (ahead.LengthSquared() > 1e-6f) ahead = Vector3.Normalize(ahead);
        Transform.Position = view.Position + ahead * Ahead + new Vector3(0f, Height, 0f);
    }

    private Transform ShowingView()
    {
        if (Views == null) return null;
        foreach (var view in Views)
            if (view != null && view.ActiveInHierarchy) return view.Transform;
        return null;
    }
}
