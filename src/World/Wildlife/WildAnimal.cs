using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The jungle's animal AI. Left alone an animal wanders and grazes near its herd's home; bitten, a timid one
/// runs from the wolf and a bold one turns and fights; a hostile one goes for the wolf when it comes close.
/// Switching the component off freezes the animal where it stands. It dies once, in the first update with no
/// health left: the kill is counted, the health bar goes and the carcass opens for eating and carrying.
/// </summary>
public sealed class WildAnimal : AnimalAi
{
    private const float RethinkEvery = 0.3f;
    private const float GiveUpDistance = 35f;

    public int maxHealth = 100;
    public float health;

    /// <summary>Seconds between a blow and the health it takes.</summary>
    public float HitDelay = 0.15f;

    public float WalkSpeed = 1.6f;
    public float RunSpeed = 6f;
    public int AttackDamage = 8;
    public float AttackRange = 2.2f;
    public float AttackInterval = 1.4f;
    public float FleeDistance = 22f;
    public float HerdRadius = 10f;

    /// <summary>A hostile animal goes for the wolf as soon as the wolf enters its senses.</summary>
    public bool AttacksOnSight;

    /// <summary>Where the animal's herd grazes; its start point unless the scene says otherwise.</summary>
    public Vector3 Home;

    public NavMeshAgent Agent;
    public Animator Animator;
    public EnemyHealth Record;
    public MinimapMarker Marker;
    public BoxCollider Body;
    public SphereCollider Carcass;
    public GameObject Senses;
    public AudioSource Voice;
    public AudioClip Call;
    public AnimalFlight Flight;

    private float _rethink;
    private float _restUntil;
    private float _nextAttack;
    private float _fleeUntil;
    private bool _dead;
    private bool _homeSet;

    public bool IsDead => _dead;

    // At start, not on waking: the factory sets the kind's health after the component is added.
    protected override void Start()
    {
        if (!_homeSet) Home = Transform.Position;
        _homeSet = true;
        health = maxHealth;
        if (Record != null && Record.healthSlider != null)
        {
            Record.healthSlider.MaxValue = health;
            Record.healthSlider.Value = health;
        }
        ShowHealth();
    }

    /// <summary>Sets the herd's grazing ground before the animal wakes.</summary>
    public void SetHome(Vector3 point)
    {
        Home = point;
        _homeSet = true;
    }

    protected override void OnEnable()
    {
        if (Agent != null && !_dead) Agent.IsStopped = false;
    }

    // Frozen: no steps, no drift, standing where it is.
    protected override void OnDisable()
    {
        if (Agent == null) return;
        Agent.IsStopped = true;
        Agent.ResetPath();
        Agent.Velocity = Vector3.Zero;
        if (Animator != null) Animator.SetFloat(AnimalMotion.Speed, 0f);
    }

    public override void ApplyDamage(int amount)
    {
        if (health < 1) return;
        Invoke(() => TakeHit(amount), HitDelay);
    }

    private void TakeHit(int amount)
    {
        health -= amount;
        if (Record != null && Record.healthSlider != null) Record.healthSlider.Value = health;
        ShowHealth();
    }

    private void ShowHealth()
    {
        if (Record != null && Record.currentHealth_Txt != null)
            Record.currentHealth_Txt.Value = $"{Math.Max(0, (int)MathF.Round(health))}%";
    }

    protected override void Update()
    {
        if (_dead) return;
        if (health <= 0)
        {
            Die();
            return;
        }
        // In the wolf's jaws or thrown from them: its legs steer again once it is down.
        if (Flight != null && Flight.OutOfItsLegs) return;

        if (isHunting && targetIsPlayer && targetInReach && currentTarget != null) Hunt();
        else if (fleeing) Flee();
        else Roam();
        if (Animator != null && Agent != null) Animator.SetFloat(AnimalMotion.Speed, Agent.Velocity.Length());
    }

    private void Hunt()
    {
        var target = currentTarget.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        var prey = currentTarget.GetComponent<PlayerHealth>();
        if (distance > GiveUpDistance || (prey != null && prey.isDead) || !currentTarget.ActiveInHierarchy)
        {
            isHunting = false;
            targetInReach = false;
            return;
        }
        SetGrazing(false);
        Agent.Speed = RunSpeed;
        Agent.StoppingDistance = AttackRange * 0.8f;
        if (distance > AttackRange)
        {
            if (Rethink()) Agent.SetDestination(target);
            return;
        }
        Agent.ResetPath();
        Face(target);
        if (Time.GameTime < _nextAttack) return;
        _nextAttack = Time.GameTime + AttackInterval;
        if (Animator != null) Animator.SetTrigger(AnimalMotion.Attack);
        if (Voice != null && Call != null) Voice.PlayOneShot(Call, 0.8f);
        Invoke(LandAttack, 0.3f);
    }

    // The blow lands if the wolf is still within reach when the lunge arrives.
    private void LandAttack()
    {
        if (_dead || currentTarget == null || !isHunting) return;
        if (Vector3.Distance(Transform.Position, currentTarget.Transform.Position) > AttackRange + 0.6f) return;
        currentTarget.GetComponent<PlayerHealth>()?.DamagePlayer(AttackDamage);
    }

    private void Flee()
    {
        SetGrazing(false);
        if (recalculateFlee)
        {
            recalculateFlee = false;
            Agent.Speed = RunSpeed;
            Agent.StoppingDistance = 0.5f;
            RunFrom(Threat());
            _fleeUntil = Time.GameTime + 7f;
        }
        if (Agent.RemainingDistance < 1f || Time.GameTime > _fleeUntil)
        {
            fleeing = false;
            targetIsPlayer = false;
            _restUntil = Time.GameTime + 1.5f;
        }
    }

    // Straight away from the threat, a little to one side so a herd scatters; cornered by water or the
    // ridges, it breaks out sideways instead.
    private void RunFrom(Vector3 threat)
    {
        var away = MathX.Flat(Transform.Position - threat);
        away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Transform.Forward;
        float swerve = (Random.NextSingle() - 0.5f) * 1.2f;
        foreach (float turn in (ReadOnlySpan<float>)[swerve, 1.6f, -1.6f, 2.6f, -2.6f])
        {
            var heading = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
            if (Agent.SetDestination(Transform.Position + heading * FleeDistance) && Agent.RemainingDistance > FleeDistance * 0.4f) return;
        }
    }

    private Vector3 Threat()
    {
        if (currentTarget != null) return currentTarget.Transform.Position;
        var wolf = GameObject.FindWithTag("Player");
        return wolf != null ? wolf.Transform.Position : Transform.Position - Transform.Forward;
    }

    private void Roam()
    {
        if (Agent.HasPath && Agent.RemainingDistance > 0.4f) return;
        if (Time.GameTime < _restUntil) return;
        // Graze for a while, then amble to another spot of the herd's ground.
        if (Random.NextSingle() < 0.55f)
        {
            SetGrazing(true);
            _restUntil = Time.GameTime + 3f + Random.NextSingle() * 6f;
            return;
        }
        SetGrazing(false);
        WalkTo(Home + RandomOffset(HerdRadius));
        _restUntil = Time.GameTime + 1f;
    }

    private void WalkTo(Vector3 point)
    {
        Agent.Speed = WalkSpeed;
        Agent.StoppingDistance = 0.3f;
        Agent.SetDestination(point);
    }

    private Vector3 RandomOffset(float radius)
    {
        float angle = Random.NextSingle() * MathF.Tau, r = radius * MathF.Sqrt(Random.NextSingle());
        return new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
    }

    private bool Rethink()
    {
        if (Time.GameTime < _rethink) return false;
        _rethink = Time.GameTime + RethinkEvery;
        return true;
    }

    private void Face(Vector3 point)
    {
        var d = MathX.Flat(point - Transform.Position);
        if (d.LengthSquared() > 0.01f) Transform.Rotation = MathX.LookRotation(d, Vector3.UnitY);
    }

    private void SetGrazing(bool on)
    {
        if (Animator != null) Animator.SetBool(AnimalMotion.Grazing, on);
    }

    /// <summary>The wolf has come within the animal's senses.</summary>
    public void Sensed(GameObject wolf)
    {
        if (_dead || !Enabled) return;
        var root = wolf.Transform.Root.GameObject;
        if (AttacksOnSight && !isHunting)
        {
            currentTarget = root;
            isHunting = targetIsPlayer = targetInReach = true;
            return;
        }
        if (aggressionLevel != 1) return;
        fleeing = true;
        recalculateFlee = true;
        currentTarget = root;
        Flee();
        // Animals that are not prey only shy away and amble back towards where they started.
        if (Record != null && Record.EnemyNum != 1) WalkTo(Home + RandomOffset(HerdRadius * 0.5f));
    }

    private void Die()
    {
        _dead = true;
        isHunting = fleeing = false;
        if (Marker != null) Marker.Enabled = false;
        LevelHandler_.CountDeath(GameObject, Record);
        if (Record != null && Record.healthSlider != null) Record.healthSlider.GameObject.SetActive(false);
        if (Agent != null)
        {
            Agent.IsStopped = true;
            Agent.ResetPath();
            Agent.Velocity = Vector3.Zero;
            Agent.Enabled = false;
        }
        Tag = "Untagged";
        if (Senses != null) Senses.Tag = "Untagged";
        if (Body != null) Body.Enabled = false;
        if (Carcass != null) Carcass.Enabled = true;
        if (LevelController.SelectedLevel != 1 && Record != null && Record.eatSlider != null) Record.eatSlider.GameObject.SetActive(true);
        if (Animator != null) Animator.SetBool(AnimalMotion.Dead, true);
        if (Voice != null && Call != null) Voice.PlayOneShot(Call);
    }
}
