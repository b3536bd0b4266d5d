namespace Howlwood.Game;

/// <summary>
/// A projectile of the lion: flies straight at the point where its target stood when it started (the animal its
/// lion fired at, or the shared target), 10 units a second, and is gone 3 s later. It does not steer after it.
/// </summary>
public class PlayerBullet : Behaviour
{
    private const float Speed = 10f;
    private const float LifeSeconds = 3f;
    private const float SamePoint = 0.00001f;

    /// <summary>How far a projectile flies in its life: no shooter aims at anything further.</summary>
    public const float Reach = Speed * LifeSeconds;

    /// <summary>Velocity in units per second, fixed when the projectile starts.</summary>
    public Vector3 moveDir;

    /// <summary>The target of every shooter and watching volume of the scene; none when the scene starts.</summary>
    public static GameObject enemyTarget;

    /// <summary>The animal this projectile was fired at; the shared target when none was given.</summary>
    public GameObject Target;

    protected override void Start()
    {
        // The target can leave between the shot and this first frame; with nothing to fly at, the shot fizzles.
        var aim = Target != null ? Target : enemyTarget;
        if (aim == null)
        {
            Destroy(GameObject);
            return;
        }
        var toTarget = aim.Transform.Position - Transform.Position;
        moveDir = toTarget.Length() > SamePoint ? Vector3.Normalize(toTarget) * Speed : Vector3.Zero;
        Destroy(GameObject, LifeSeconds);
    }

    protected override void Update() => Transform.Position += moveDir * Time.DeltaTime;
}
