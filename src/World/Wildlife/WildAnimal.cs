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
    public float hitDelay = 0.15f;

    public float walkSpeed = 1.6f;
    public float runSpeed = 6f;
    public int attackDamage = 8;
    public float attackRange = 2.2f;
    public float attackInterval = 1.4f;
    public float fleeDistance = 22f;
    public float herdRadius = 10f;

    /// <summary>A hostile animal goes for the wolf as soon as the wolf enters its senses.</summary>
    public bool attacksOnSight;

    /// <summary>Where the animal's herd grazes; its start point unless the scene says otherwise.</summary>
    public Vector3 home;

    public NavMeshAgent agent;
    public Animator animator;
    public EnemyHealth record;
    public MinimapMarker marker;
    public BoxCollider body;
    public SphereCollider carcass;
    public GameObject senses;
    public AudioSource voice;
    public AudioClip call;
    public AnimalFlight flight;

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
        if (!_homeSet) home = Transform.Position;
        _homeSet = true;
        health = maxHealth;
        if (record != null && record.healthSlider != null)
        {
            record.healthSlider.MaxValue = health;
            record.healthSlider.Value = health;
        }
        ShowHealth();
    }

    /// <summary>Sets the herd's grazing ground before the animal wakes.</summary>
    public void SetHome(Vector3 point)
    {
        home = point;
        _homeSet = true;
    }

    protected override void OnEnable()
    {
        if (agent != null && !_dead) agent.IsStopped = false;
    }

    // Frozen: no steps, no drift, standing where it is.
    protected override void OnDisable()
    {
        if (agent == null) return;
        agent.IsStopped = true;
        agent.ResetPath();
        agent.Velocity = Vector3.Zero;
        if (animator != null) animator.SetFloat(AnimalMotion.Speed, 0f);
    }

    public override void ApplyDamage(int amount)
    {
        if (health < 1) return;
        Invoke(() => TakeHit(amount), hitDelay);
    }

    private void TakeHit(int amount)
    {
        health -= amount;
        if (record != null && record.healthSlider != null) record.healthSlider.Value = health;
        ShowHealth();
    }

    private void ShowHealth()
    {
        if (record != null && record.currentHealth_Txt != null)
            record.currentHealth_Txt.Value = $"{Math.Max(0, (int)MathF.Round(health))}%";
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
        if (flight != null && flight.OutOfItsLegs) return;

        if (isHunting && targetIsPlayer && targetInReach && currentTarget != null) Hunt();
        else if (fleeing) Flee();
        else Roam();
        if (animator != null && agent != null) animator.SetFloat(AnimalMotion.Speed, agent.Velocity.Length());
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
        agent.Speed = runSpeed;
        agent.StoppingDistance = attackRange * 0.8f;
        if (distance > attackRange)
        {
            if (Rethink()) agent.SetDestination(target);
            return;
        }
        agent.ResetPath();
        Face(target);
        if (Time.GameTime < _nextAttack) return;
        _nextAttack = Time.GameTime + attackInterval;
        if (animator != null) animator.SetTrigger(AnimalMotion.Attack);
        if (voice != null && call != null) voice.PlayOneShot(call, 0.8f);
        Invoke(LandAttack, 0.3f);
    }

    // The blow lands if the wolf is still within reach when the lunge arrives.
    private void LandAttack()
    {
        if (_dead || currentTarget == null || !isHunting) return;
        if (Vector3.Distance(Transform.Position, currentTarget.Transform.Position) > attackRange + 0.6f) return;
        currentTarget.GetComponent<PlayerHealth>()?.DamagePlayer(attackDamage);
    }

    private void Flee()
    {
        SetGrazing(false);
        if (recalculateFlee)
        {
            recalculateFlee = false;
            agent.Speed = runSpeed;
            agent.StoppingDistance = 0.5f;
            RunFrom(Threat());
            _fleeUntil = Time.GameTime + 7f;
        }
        if (agent.RemainingDistance < 1f || Time.GameTime > _fleeUntil)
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
            if (agent.SetDestination(Transform.Position + heading * fleeDistance) && agent.RemainingDistance > fleeDistance * 0.4f) return;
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
        if (agent.HasPath && agent.RemainingDistance > 0.4f) return;
        if (Time.GameTime < _restUntil) return;
        // Graze for a while, then amble to another spot of the herd's ground.
        if (Random.NextSingle() < 0.55f)
        {
            SetGrazing(true);
            _restUntil = Time.GameTime + 3f + Random.NextSingle() * 6f;
            return;
        }
        SetGrazing(false);
        WalkTo(home + RandomOffset(herdRadius));
        _restUntil = Time.GameTime + 1f;
    }

    private void WalkTo(Vector3 point)
    {
        agent.Speed = walkSpeed;
        agent.StoppingDistance = 0.3f;
        agent.SetDestination(point);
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
        if (animator != null) animator.SetBool(AnimalMotion.Grazing, on);
    }

    /// <summary>The wolf has come within the animal's senses.</summary>
    public void Sensed(GameObject wolf)
    {
        if (_dead || !Enabled) return;
        var root = wolf.Transform.Root.GameObject;
        if (attacksOnSight && !isHunting)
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
        if (record != null && record.EnemyNum != 1) WalkTo(home + RandomOffset(herdRadius * 0.5f));
    }

    private void Die()
    {
        _dead = true;
        isHunting = fleeing = false;
        if (marker != null) marker.Enabled = false;
        if (CompareTag("Respawn") && record != null && record.EnemyNum == 1) LevelHandler_.totalKilledAnimals++;
        if (record != null && record.healthSlider != null) record.healthSlider.GameObject.SetActive(false);
        if (agent != null)
        {
            agent.IsStopped = true;
            agent.ResetPath();
            agent.Velocity = Vector3.Zero;
            agent.Enabled = false;
        }
        Tag = "Untagged";
        if (senses != null) senses.Tag = "Untagged";
        if (body != null) body.Enabled = false;
        if (carcass != null) carcass.Enabled = true;
        if (LevelController.SelectedLevel != 1 && record != null && record.eatSlider != null) record.eatSlider.GameObject.SetActive(true);
        if (animator != null) animator.SetBool(AnimalMotion.Dead, true);
        if (voice != null && call != null) voice.PlayOneShot(call);
    }
}
