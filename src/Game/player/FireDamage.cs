namespace Howlwood.Game;

/// <summary>A fire's trigger volume: a hunted animal that runs in takes <see cref="doDemage"/> once per entry. The wolf is not hurt.</summary>
public class FireDamage : Behaviour
{
    public int doDemage = 10;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Respawn")) return;
        other.GetComponent<AnimalAi>()?.ApplyDamage(doDemage);
    }
}
