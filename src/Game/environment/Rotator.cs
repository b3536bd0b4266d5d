namespace Howlwood.Game;

/// <summary>Spins its object about its own axes (pick-ups, props).</summary>
public class Rotator : Behaviour
{
    private static readonly Vector3 DegreesPerSecond = new(15f, 30f, 45f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
