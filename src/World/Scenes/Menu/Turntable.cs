namespace Howlwood.World;

/// <summary>Turns its object slowly about the vertical, on real time so it turns whatever the time scale.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 24f;

    protected override void Update() => Transform.Rotate(0, DegreesPerSecond * Time.UnscaledDeltaTime, 0);
}
