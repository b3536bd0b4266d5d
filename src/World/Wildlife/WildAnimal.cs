using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The jungle's animal AI. Left alone an animal wanders and grazes near its herd's home. A timid one that
/// notices the wolf bolts, its herd scattering with it, and runs a weaving, dodging line that slows as its wind
/// goes, until the wolf drops far enough behind; then it rests, gets its wind back and rejoins its herd. A bold
/// one turns and fights when bitten, a hostile one goes for the wolf on sight. Switching the component off
/// freezes the animal where it stands. It dies once, in the first update with no health left: the kill is
/// counted, the health bar goes and the carcass opens for eating and carrying.
/// </summary>
public sealed class WildAnimal : AnimalAi
{
    private const float RethinkEvery = 0.3f;
    private const float FleeThinkEvery = 0.25f;
    private const float GiveUpDistance = 35f;

    // The flight ends once the threat has stayed this much beyond the alert distance for a moment.
    private const float SafeMargin = 14f;
    private const float SafeFor = 1.5f;

    // A hard cut costs wind, and only a wolf this close provokes one.
    private const float CutWithin = 7.5f;
    private const float CutCost = 0.06f;

    // Badly hurt, an animal runs at this share of its speed.
    private const float WoundedPace = 0.55f;

    private const float RegroupPace = 1.6f;

    // A bolting animal is up to speed and round a bend far quicker than it ambles.
    private const float BoltAcceleration = 20f;

    // Room for the blows that can land within one hit delay: the wolf's, a pack mate's and a lion's fire at once.
    private const int BlowsInFlight = 4;

    private static readonly CountLabels HealthLabels = new(AnimalKind.All.Max(k => k.MaxHealth), "%");

    public int maxHealth = 100;
    public float health;

    /// <summary>Seconds between a blow and the health it takes.</summary>
    public float HitDelay = 0.15f;

    public float WalkSpeed = 1.6f;

    /// <summary>The charge of an animal that hunts.</summary>
    public float RunSpeed = 6f;

    public int AttackDamage = 8;
    public float AttackRange = 2.2f;
    public float AttackInterval = 1.4f;
    public float HerdRadius = 10f;

    /// <summary>The wolf closer than this is noticed; the senses volume is as wide.</summary>
    public float AlertDistance = 12f;

    public FlightTraits FlightTraits = AnimalKind.Deer.Flight;

    /// <summary>1 fresh, 0 spent: flight spends it, rest brings it back.</summary>
    public float Wind = 1f;

    /// <summary>A hostile animal goes for the wolf as soon as the wolf enters its senses.</summary>
    public bool AttacksOnSight;

    /// <summary>Where the animal's herd grazes; its start point unless the scene says otherwise.</summary>
    public Vector3 Home;

    /// <summary>The animals it grazes with, or null for one alone.</summary>
    public AnimalHerd Herd;

    public NavMeshAgent Agent;
    public Animator Animator;
    public EnemyHealth Record;
    public MinimapMarker Marker;
    public BoxCollider Body;
    public SphereCollider Carcass;
    public GameObject Senses;
    public AnimalSenses Sensing;
    public AudioSource Voice;
    public AudioClip Call;
    public AnimalFlight Flight;

    private FleeCourse _course;
    // The blows dealt and not landed yet, oldest first: each lands one hit delay after it was dealt, so in turn.
    private Queue<int> _blows;
    private Action _landBlow, _landAttack, _boltFromStartle;
    private GameObject _startledBy;
    private float _rethink;
    private float _restUntil;
    private float _nextAttack;
    private float _safeSince = float.NaN;
    private bool _startled;
    private bool _dead;
    private bool _homeSet;
    private float _amble;

    public bool IsDead => _dead;

    /// <summary>How fast it runs from the wolf now: its wind and its wounds set the pace.</summary>
    public float FlightSpeed => FlightTraits.SpeedAt(Wind) * (WoundedPace + (1f - WoundedPace) * Math.Clamp(health / maxHealth, 0f, 1f));

    protected override void Awake()
    {
        _course = new FleeCourse(Random);
        // Made as the animal wakes, so a blow, a lunge or a startle in play schedules its call without allocating.
        _blows = new Queue<int>(BlowsInFlight);
        (_landBlow, _landAttack, _boltFromStartle) = (LandBlow, LandAttack, BoltFromStartle);
    }

    // At start, not on waking: the factory sets the kind's health after the component is added.
    protected override void Start()
    {
        if (!_homeSet) Home = Transform.Position;
        _homeSet = true;
        if (Agent != null) _amble = Agent.Acceleration;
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
        _blows.Enqueue(amount);
        Invoke(_landBlow, HitDelay);
    }

    private void LandBlow() => LoseHealth(_blows.Dequeue());

    /// <summary>
    /// The one rule for a blow: the health goes after the hit delay, and by its aggression the animal turns on
    /// <paramref name="attacker"/> (above 2) or runs from it (1); at 2 it takes the blow and carries on. An animal
    /// already hunting or already fleeing keeps to it.
    /// </summary>
    public override void TakeHit(int amount, GameObject attacker)
    {
        if (health < 1) return;
        ApplyDamage(amount);
        if (attacker == null) return;
        if (aggressionLevel > 2 && !isHunting) TurnOn(attacker);
        else if (aggressionLevel == 1 && !fleeing) RunFrom(attacker);
    }

    private void LoseHealth(int amount)
    {
        health -= amount;
        if (Record != null && Record.healthSlider != null) Record.healthSlider.Value = health;
        ShowHealth();
    }

    private void ShowHealth()
    {
        if (Record != null && Record.currentHealth_Txt != null)
            Record.currentHealth_Txt.Value = HealthLabels.For(Math.Max(0, (int)MathF.Round(health)));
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
            if (Rethink(RethinkEvery)) Agent.SetDestination(target);
            return;
        }
        Agent.ResetPath();
        Face(target);
        if (Time.GameTime < _nextAttack) return;
        _nextAttack = Time.GameTime + AttackInterval;
        if (Animator != null) Animator.SetTrigger(AnimalMotion.Attack);
        if (Voice != null && Call != null) Voice.PlayOneShot(Call, 0.8f);
        Invoke(_landAttack, 0.3f);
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
        float now = Time.GameTime;
        if (recalculateFlee)
        {
            recalculateFlee = false;
            Agent.StoppingDistance = 0.5f;
            Agent.Acceleration = BoltAcceleration;
            _course.Begin(now);
            _safeSince = float.NaN;
            _rethink = now;
        }
        Wind = MathF.Max(0f, Wind - Time.DeltaTime / FlightTraits.Endurance);
        var threat = Threat();
        float distance = Vector3.Distance(MathX.Flat(Transform.Position), MathX.Flat(threat));
        if (distance <= AlertDistance + SafeMargin) _safeSince = float.NaN;
        else if (float.IsNaN(_safeSince)) _safeSince = now;
        else if (now - _safeSince >= SafeFor)
        {
            CalmDown();
            return;
        }
        if (_course.Cut(now, distance, Wind, CutWithin))
        {
            Wind = MathF.Max(0f, Wind - CutCost);
            _rethink = now;
        }
        if (!Rethink(FleeThinkEvery)) return;
        Agent.Speed = FlightSpeed;
        Agent.SetDestination(_course.Next(Transform.Position, threat, Home, now, Wind));
    }

    // Out of danger: a breather on the spot, then back to the herd's ground.
    private void CalmDown()
    {
        fleeing = false;
        targetIsPlayer = false;
        Agent.ResetPath();
        Agent.Acceleration = _amble;
        _restUntil = Time.GameTime + 1.5f;
        _startled = false;
    }

    private Vector3 Threat()
    {
        if (currentTarget != null) return currentTarget.Transform.Position;
        var wolf = GameObject.FindWithTag("Player");
        return wolf != null ? wolf.Transform.Position : Transform.Position - Transform.Forward;
    }

    private void Roam()
    {
        Wind = MathF.Min(1f, Wind + Time.DeltaTime / FlightTraits.Recovery);
        // A wolf that never left the senses is noticed again as soon as the animal has its head up.
        if (Sensing != null && Sensing.Wolf != null && Rethink(RethinkEvery))
        {
            Sensed(Sensing.Wolf);
            if (fleeing || isHunting) return;
        }
        if (Agent.HasPath && Agent.RemainingDistance > 0.4f) return;
        if (Time.GameTime < _restUntil) return;
        // Strayed from the herd (after a flight): trot back to it.
        if (Vector3.Distance(MathX.Flat(Transform.Position), MathX.Flat(Home)) > HerdRadius + 4f)
        {
            SetGrazing(false);
            WalkTo(Home + RandomOffset(HerdRadius * 0.6f), WalkSpeed * RegroupPace);
            return;
        }
        // Graze for a while, then amble to another spot of the herd's ground.
        if (Random.NextSingle() < 0.55f)
        {
            SetGrazing(true);
            _restUntil = Time.GameTime + 3f + Random.NextSingle() * 6f;
            return;
        }
        SetGrazing(false);
        WalkTo(Home + RandomOffset(HerdRadius), WalkSpeed);
        _restUntil = Time.GameTime + 1f;
    }

    private void WalkTo(Vector3 point, float speed)
    {
        Agent.Speed = speed;
        Agent.StoppingDistance = 0.3f;
        Agent.SetDestination(point);
    }

    private Vector3 RandomOffset(float radius)
    {
        float angle = Random.NextSingle() * MathF.Tau, r = radius * MathF.Sqrt(Random.NextSingle());
        return new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
    }

    private bool Rethink(float every)
    {
        if (Time.GameTime < _rethink) return false;
        _rethink = Time.GameTime + every;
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

    /// <summary>The wolf has come within the animal's senses: a hostile animal attacks, a timid one bolts.</summary>
    public void Sensed(GameObject wolf)
    {
        if (_dead || !Enabled || isHunting || fleeing) return;
        var root = wolf.Transform.Root.GameObject;
        if (AttacksOnSight) TurnOn(root);
        else if (aggressionLevel == 1) RunFrom(root);
    }

    /// <summary>A herd mate has bolted from <paramref name="threat"/>: this one bolts too, a moment later.</summary>
    public void Startle(GameObject threat)
    {
        if (_dead || !Enabled || _startled || isHunting || fleeing || aggressionLevel != 1) return;
        _startled = true;
        _startledBy = threat;
        Invoke(_boltFromStartle, 0.15f + Random.NextSingle() * 0.45f);
    }

    // One startle waits at a time: the animal stays startled until it calms down after a flight, which takes
    // longer than the wait, so the threat kept is this startle's.
    private void BoltFromStartle()
    {
        if (!_dead && Enabled && !fleeing && !isHunting) RunFrom(_startledBy);
    }

    private void TurnOn(GameObject attacker)
    {
        currentTarget = attacker;
        isHunting = targetIsPlayer = targetInReach = true;
    }

    private void RunFrom(GameObject threat)
    {
        currentTarget = threat;
        fleeing = targetIsPlayer = recalculateFlee = true;
        _startled = true;
        if (Record == null || Record.EnemyNum == 1)
        {
            Herd?.Alarm(this, threat);
            return;
        }
        // Animals that are not prey only shy away and amble back towards where they started.
        fleeing = recalculateFlee = false;
        if (!Agent.HasPath || Agent.RemainingDistance < 0.4f) WalkTo(Home + RandomOffset(HerdRadius * 0.5f), WalkSpeed);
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
