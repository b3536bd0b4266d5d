namespace Howlwood.Game;

/// <summary>
/// The lion shooter: while a living hunted animal is within its shots' reach it fires at the nearest once a
/// second, cycling through its four projectile templates, each shot with its sound. The candidates are the
/// animals in its own watching volume, or the shared target when it has none. Time without a target does not
/// count.
/// </summary>
public class LionController : Behaviour
{
    private const float ShotInterval = 1f;
    private const int LastTemplate = 3;

    public GameObject bullet;
    public GameObject bullet_2;
    public GameObject bullet_3;
    public GameObject bullet_4;

    /// <summary>The muzzle: new projectiles take its position and rotation.</summary>
    public GameObject pointToBeSpawnBullet;

    /// <summary>Countdown to the next shot, in seconds.</summary>
    public float fireDelay = 1f;

    public SoundController soundController;

    /// <summary>Which template comes next: 0, 1, 2 or 3.</summary>
    public int tmp;

    /// <summary>The lion's own watching volume; without one it takes the shared target.</summary>
    public TriangleTest Watch;

    protected override void Start() => soundController = FindObjectOfType<SoundController>();

    protected override void Update()
    {
        if (NearestInReach() == null) return;
        fireDelay -= Time.DeltaTime;
        if (fireDelay >= 0) return;
        BulletGenrator();
        fireDelay = ShotInterval;
    }

    public void BulletGenrator()
    {
        var target = NearestInReach();
        if (target == null) return;
        var template = tmp switch { 0 => bullet, 1 => bullet_2, 2 => bullet_3, _ => bullet_4 };
        tmp = tmp is >= 0 and < LastTemplate ? tmp + 1 : 0;
        if (template == null || pointToBeSpawnBullet == null) return;
        var muzzle = pointToBeSpawnBullet.Transform;
        var shot = Instantiate(template, muzzle.Position, muzzle.Rotation).GetComponent<PlayerBullet>();
        if (shot != null) shot.Target = target;
        if (soundController != null) soundController.FireSound();
    }

    /// <summary>The nearest living, active hunted animal its shots can reach, or none.</summary>
    public GameObject NearestInReach()
    {
        var from = pointToBeSpawnBullet != null ? pointToBeSpawnBullet.Transform.Position : Transform.Position;
        GameObject best = null;
        float bestDistance = PlayerBullet.Reach;
        if (Watch == null) Consider(PlayerBullet.enemyTarget, from, ref best, ref bestDistance);
        else foreach (var animal in Watch.HuntedInside) Consider(animal, from, ref best, ref bestDistance);
        return best;
    }

    private static void Consider(GameObject animal, Vector3 from, ref GameObject best, ref float bestDistance)
    {
        if (animal == null || !animal.ActiveInHierarchy || !AnimalBody.IsAlive(animal)) return;
        float distance = Vector3.Distance(from, animal.Transform.Position);
        if (distance > bestDistance) return;
        best = animal;
        bestDistance = distance;
    }
}
