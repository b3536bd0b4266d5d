namespace Howlwood.World;

/// <summary>The animal's own trigger volume: tells its AI when the player wolf comes close.</summary>
public sealed class AnimalSenses : Behaviour
{
    public WildAnimal animal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (animal != null && other.CompareTag("Player")) animal.Sensed(other.GameObject);
    }
}
