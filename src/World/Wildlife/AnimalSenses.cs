namespace Howlwood.World;

/// <summary>
/// The animal's own trigger volume, as wide as its alert distance: tells its AI when the player wolf comes
/// close, and knows while the wolf stays inside.
/// </summary>
public sealed class AnimalSenses : Behaviour
{
    public WildAnimal Animal;

    private int _wolfParts;

    /// <summary>The player wolf while any part of it is inside the volume, else null.</summary>
    public GameObject Wolf { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        _wolfParts++;
        Wolf = other.Transform.Root.GameObject;
        if (Animal != null) Animal.Sensed(Wolf);
    }

    // Switched off, the volume forgets what was in it; the engine reports it afresh when it comes back.
    protected override void OnDisable()
    {
        _wolfParts = 0;
        Wolf = null;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || --_wolfParts > 0) return;
        _wolfParts = 0;
        Wolf = null;
    }
}
