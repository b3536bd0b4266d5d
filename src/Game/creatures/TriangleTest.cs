namespace Howlwood.Game;

/// <summary>The lion's watching volume: names the hunted animal inside it as the shooters' shared target.</summary>
public class TriangleTest : Behaviour
{
    protected override void Start() => PlayerBullet.enemyTarget = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (AnimalBody.IsHunted(other) && AnimalBody.IsAlive(other.GameObject)) PlayerBullet.enemyTarget = other.GameObject;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (AnimalBody.IsHunted(other)) PlayerBullet.enemyTarget = other.GameObject;
    }

    // Whichever hunted animal leaves, the shooters disarm until the next step reports one still inside.
    protected override void OnTriggerExit(Collider other)
    {
        if (AnimalBody.IsHunted(other)) PlayerBullet.enemyTarget = null;
    }
}
