namespace Howlwood.World;

/// <summary>The animal's own trigger volume: tells its AI when the player wolf comes close.</summary>
public sealed class AnimalSenses : Behaviour
{
    public WildAnimal Animal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Animal != null && other.CompareTag("Player")) Animal.Sensed(other.GameObject);
    }
}
