namespace Howlwood.Game;

/// <summary>Spins its object about its own axes (pick-ups, props).</summary>
public class Rotator : Behaviour
{
    private static readonly Vector3 s_degreesPerSecond = new(15f, 30f, 45f);

    protected override void Update() => Transform.Rotate(s_degreesPerSecond * Time.DeltaTime);
}
