namespace Howlwood.World;

/// <summary>An effect copied to where something happened: one burst of its particles, then it clears itself away.</summary>
public sealed class BurstOnce : Behaviour
{
    public int Count = 24;
    public float Lifetime = 1.2f;

    protected override void Start()
    {
        GetComponent<ParticleSystem>()?.Emit(Count);
        Destroy(GameObject, Lifetime);
    }
}
