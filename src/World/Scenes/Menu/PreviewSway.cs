namespace Howlwood.World;

/// <summary>
/// Swings its object slowly either side of the pose it starts in, about the vertical and on real time, so it
/// moves whatever the time scale: a preview that turns a little to show its shape but never its back.
/// </summary>
public sealed class PreviewSway : Behaviour
{
    /// <summary>How far either side of the starting pose it swings, in degrees.</summary>
    public float Degrees = 12f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period = 9f;

    private Quaternion _rest;
    private float _time;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        float yaw = Degrees * MathF.Sin(MathF.Tau * _time / Period) * MathX.Deg2Rad;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * _rest;
    }
}
