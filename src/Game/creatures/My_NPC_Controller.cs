namespace Howlwood.Game;

/// <summary>
/// A friend wolf of the pack. Without a target it follows the player wolf at a walk or a run and waits near
/// it; while the pack hunts it runs to the shared target and attacks it, alternating a jump attack and a bite.
/// The target is shared by every friend: one friend clearing it calls the whole pack back.
/// </summary>
public class My_NPC_Controller : Behaviour
{
    private const float IdleRange = 4f;
    private const float WalkRange = 7f;
    private const int FollowStoppingDistance = 3;
    private const int HuntStoppingDistance = 0;
    private const float Leash = 10f;
    private const float AttackReach = 2f;
    private const float AttackDue = 1f;
    private const float RayHeight = 0.75f;
    private const int FriendDamage = 5;

    public Animator anim;
    public NavMeshAgent agent;
    public GameObject player;

    /// <summary>The pack's shared target.</summary>
    public static GameObject targetEnemy;

    /// <summary>The pack hunts <see cref="targetEnemy"/>.</summary>
    public static bool isTargetAvailable;

    /// <summary>The attack ray of the last physics step; empty when it struck nothing.</summary>
    public RaycastHit hit;

    public float attackingDist = 3f;

    /// <summary>Attack countdown: a friend in reach attacks when it falls below 1.</summary>
    public float attackDelay = 1f;

    /// <summary>What the countdown restarts from: <see cref="attackDelay"/> as the friend started with it.</summary>
    public float resetAttackDelay;

    /// <summary>The effect spawned where an attack strikes.</summary>
    public GameObject bloodEffact;

    /// <summary>Which attack comes next: 0 the jump attack, otherwise the bite.</summary>
    public int attackAnim_No;

    protected override void Start()
    {
        resetAttackDelay = attackDelay;
        ClearTarget();
        anim = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Animator>() : null;
        agent = GetComponent<NavMeshAgent>();
        player = GameObject.FindWithTag("Player");
        if (agent != null && player != null) agent.Destination = player.Transform.Position;
    }

    protected override void FixedUpdate()
    {
        // Triggers are skipped: a detection volume or an animal's senses would stand in front of its body.
        Physics.Raycast(Transform.Position + Transform.Up * RayHeight, Transform.Forward, out hit, attackingDist,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
    }

    protected override void Update()
    {
        if (isTargetAvailable) Follow_Enemy_Target();
        else FollowToPlayer();
    }

    public void FollowToPlayer()
    {
        if (agent == null || player == null) return;
        agent.StoppingDistance = FollowStoppingDistance;
        float d = Vector3.Distance(player.Transform.Position, Transform.Position);
        if (d <= IdleRange)
        {
            Idle_Animation();
            return;
        }
        if (d > WalkRange) Run_Animation();
        agent.Destination = player.Transform.Position;
        if (d <= WalkRange) Walk_Animation();
    }

    public void Follow_Enemy_Target()
    {
        if (agent == null) return;
        agent.StoppingDistance = HuntStoppingDistance;
        if (EnemyDistanceFrom_Player() > Leash) ClearTarget();
        if (targetEnemy == null || !isTargetAvailable) return;

        var target = targetEnemy.Transform.Position;
        if (Vector3.Distance(target, Transform.Position) > AttackReach)
        {
            Run_Animation();
            agent.Destination = target;
            Face(target);
            return;
        }

        attackDelay -= Time.DeltaTime;
        if (attackDelay < AttackDue)
        {
            if (attackAnim_No == 0)
            {
                Jump_Attack_Animation();
                attackAnim_No = 1;
            }
            else
            {
                Idle_Attack_Animation();
                attackAnim_No = 0;
            }
            DoDemage_ToEnemy(FriendDamage);
            if (AnimalBody.StruckLiving(hit)) Face(target);
            attackDelay = resetAttackDelay;
        }
        else
        {
            Idle_Animation();
            Face(target);
        }
    }

    /// <summary>Straight-line distance between this friend and the player wolf; 0 without a player.</summary>
    public float EnemyDistanceFrom_Player()
        => player != null ? Vector3.Distance(player.Transform.Position, Transform.Position) : 0f;

    /// <summary>Hurts the animal the attack ray struck; a ray that found no living animal ends the pack's hunt.</summary>
    public void DoDemage_ToEnemy(int demage)
    {
        if (!AnimalBody.StruckLiving(hit))
        {
            ClearTarget();
            return;
        }
        hit.GameObject.GetComponent<AnimalAi>().ApplyDamage(demage);
        if (bloodEffact != null) Instantiate(bloodEffact, hit.Point, Quaternion.Identity);
    }

    public void AgentStoppingDistance(int stoppingDistance)
    {
        if (agent != null) agent.StoppingDistance = stoppingDistance;
    }

    public void Idle_Animation() => Pose(walk: false, run: false, jumpAttack: false, attack: false);

    public void Walk_Animation() => Pose(walk: true, run: false, jumpAttack: false, attack: false);

    public void Run_Animation() => Pose(walk: false, run: true, jumpAttack: false, attack: false);

    public void Jump_Attack_Animation() => Pose(walk: false, run: false, jumpAttack: true, attack: false);

    public void Idle_Attack_Animation() => Pose(walk: false, run: false, jumpAttack: false, attack: true);

    private void Pose(bool walk, bool run, bool jumpAttack, bool attack)
    {
        if (anim == null) return;
        anim.SetBool("Walk", walk);
        anim.SetBool("Run", run);
        anim.SetBool("JumpAttack", jumpAttack);
        anim.SetBool("Attack", attack);
    }

    // Turning on the ground plane only, so a friend never tips towards an animal above or below it.
    private void Face(Vector3 point)
    {
        var flat = new Vector3(point.X, Transform.Position.Y, point.Z);
        if (Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat);
    }

    private static void ClearTarget()
    {
        isTargetAvailable = false;
        targetEnemy = null;
    }
}
