namespace Howlwood.Game;

/// <summary>
/// The lion's watching volume: names the hunted animal inside it as the shooters' shared target, and keeps the
/// list of every hunted animal inside, from which its own lion picks the nearest.
/// </summary>
public class TriangleTest : Behaviour
{
    /// <summary>The hunted animals inside the volume now.</summary>
    public readonly List<GameObject> HuntedInside = new();

    protected override void Start() => PlayerBullet.enemyTarget = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!AnimalBody.IsHunted(other) || !AnimalBody.IsAlive(other.GameObject)) return;
        PlayerBullet.enemyTarget = other.GameObject;
        Note(other.GameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!AnimalBody.IsHunted(other)) return;
        PlayerBullet.enemyTarget = other.GameObject;
        Note(other.GameObject);
    }

    // Whichever hunted animal leaves, the shooters disarm until the next step reports one still inside.
    protected override void OnTriggerExit(Collider other)
    {
        HuntedInside.Remove(other.GameObject);
        if (AnimalBody.IsHunted(other)) PlayerBullet.enemyTarget = null;
    }

    private void Note(GameObject animal)
    {
        if (!HuntedInside.Contains(animal)) HuntedInside.Add(animal);
    }
}
