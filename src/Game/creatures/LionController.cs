namespace Howlwood.Game;

/// <summary>
/// The lion shooter: while the shared target lives it fires once a second, cycling through its four
/// projectile templates, with the shot sound. Time without a living target does not count.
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

    protected override void Start() => soundController = FindObjectOfType<SoundController>();

    protected override void Update()
    {
        var target = PlayerBullet.enemyTarget;
        if (target == null || !AnimalBody.IsAlive(target)) return;
        fireDelay -= Time.DeltaTime;
        if (fireDelay >= 0) return;
        if (soundController != null) soundController.FireSound();
        BulletGenrator();
        fireDelay = ShotInterval;
    }

    public void BulletGenrator()
    {
        var target = PlayerBullet.enemyTarget;
        if (target == null || !target.ActiveInHierarchy) return;
        var template = tmp switch { 0 => bullet, 1 => bullet_2, 2 => bullet_3, _ => bullet_4 };
        tmp = tmp is >= 0 and < LastTemplate ? tmp + 1 : 0;
        if (template == null || pointToBeSpawnBullet == null) return;
        var muzzle = pointToBeSpawnBullet.Transform;
        Instantiate(template, muzzle.Position, muzzle.Rotation);
    }
}
