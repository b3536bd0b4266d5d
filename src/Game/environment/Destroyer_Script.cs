namespace Howlwood.Game;

/// <summary>Removes short-lived effects: its object is destroyed 3 s of game time after its scene starts.</summary>
public class Destroyer_Script : Behaviour
{
    private const float LifeSeconds = 3f;

    protected override void Start() => Destroy(GameObject, LifeSeconds);
}
