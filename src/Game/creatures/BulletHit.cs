namespace Howlwood.Game;

/// <summary>
/// What a lion's projectile does on contact: the first hunted animal whose body it touches takes
/// <see cref="Damage"/>, and the projectile is spent.
/// </summary>
public class BulletHit : Behaviour
{
    public int Damage = 10;

    private bool _spent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent || !AnimalBody.IsHunted(other)) return;
        var ai = other.GetComponent<AnimalAi>();
        if (ai == null) return;
        _spent = true;
        ai.ApplyDamage(Damage);
        Destroy(GameObject);
    }
}
