using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// The player wolf's three attacks: the bite, the jump attack and the jump-pick attack. While one runs, a ray is
/// cast ahead from the wolf's chest every physics step; a hit resolves <see cref="attackDelay"/> later, when the
/// blow is delivered to the animal with the wolf as its attacker, and the animal's AI answers it by its
/// aggression. A miss in between cancels it.
/// </summary>
public class PlayerWeapon3rdPerson : Behaviour
{
    private const int JumpPickDamage = 100;
    private const int JumpAttackDamage = 50;
    private const int BiteDamage = 10;
    private const float ChestHeight = 0.75f;

    // Every layer but "Ignore Raycast" (2), where animals keep the wide triggers of their senses.
    private const int DefaultRaycastLayers = ~(1 << 2);

    // A caught animal is tossed up from the mouth this fast: high enough to see, low enough that it lands
    // beside the wolf rather than leaving the world.
    private const float TossSpeed = 4f;

    public GameObject bloodEffect;
    public bool useBloodEffect;
    public float attackDistance = 8f;
    public float attackDelay = 0.7f;
    public float attackTime = 1f;
    public bool useImpactSounds = true;
    public bool calculatedHit;
    public RaycastHit hit;
    public float timer;
    public float attackTimer;
    public AudioSource _audioSource;
    public bool audioDisabled;
    public float attackSoundTimer;
    public bool useAttackSound;
    public List<AudioClip> attackSounds = new();
    public List<AudioClip> impactSounds = new();
    public List<string> HitTags = new();
    public bool isIdleAttack;
    public bool isJumpAttack;
    public bool isJumpPickAttack;

    private readonly HashSet<GameObject> _caught = new();

    protected override void Start()
    {
        isIdleAttack = false;
        isJumpAttack = false;
        _audioSource = GetComponent<AudioSource>();
        audioDisabled = _audioSource == null;
    }

    public void IsIdleAttackDown() => StartCoroutine(BiteSequence());

    public void IsIdleAttackUp()
    {
        isIdleAttack = false;
        My_AnimationHandler.isIdleAttackTrue = false;
    }

    public void IsJumpAttackDown()
    {
        My_AnimationHandler.isJumpAttackTrue = true;
        isJumpAttack = true;
    }

    public void IsJumpAttackUp()
    {
        isJumpAttack = false;
        My_AnimationHandler.isJumpAttackTrue = false;
    }

    public void IsJumpPickAttackDown()
    {
        My_AnimationHandler.isJumpAttackTrue = true;
        isJumpPickAttack = true;
    }

    public void IsJumpPickAttackUp()
    {
        isJumpPickAttack = false;
        My_AnimationHandler.isJumpAttackTrue = false;
    }

    private IEnumerator BiteSequence()
    {
        isIdleAttack = true;
        My_AnimationHandler.isIdleAttackTrue = true;
        yield return new WaitForSeconds(0.5f);
        isIdleAttack = false;
        My_AnimationHandler.isIdleAttackTrue = false;
    }

    private bool PickMayCast => isJumpPickAttack && attackTimer >= attackTime && !calculatedHit;

    protected override void FixedUpdate()
    {
        if (isIdleAttack || isJumpAttack || PickMayCast) CastAttackRay();
        bool pickSoundDue = isJumpPickAttack && attackSoundTimer >= attackTime + attackDelay;
        if (useAttackSound && (isIdleAttack || isJumpAttack || pickSoundDue))
        {
            PlayRandom(attackSounds);
            attackSoundTimer = 0;
        }
    }

    private void CastAttackRay()
    {
        var root = Transform.Root;
        var origin = Transform.Position + root.Up * ChestHeight;
        if (Physics.Raycast(origin, root.Forward, out var struck, attackDistance, DefaultRaycastLayers))
        {
            hit = struck;
            calculatedHit = true;
            var ai = struck.GameObject.GetComponent<AnimalAi>();
            if (isJumpPickAttack && ai != null)
            {
                ai.ApplyDamage(JumpPickDamage);
                StartCoroutine(CarrySequence(struck.GameObject));
            }
        }
        else
        {
            calculatedHit = false;
            timer = 0;
            attackTimer = 0;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!calculatedHit) attackTimer += dt;
        attackSoundTimer += dt;
        if (!calculatedHit) return;
        timer += dt;
        if (timer < attackDelay) return;
        ResolveHit();
        calculatedHit = false;
        timer = 0;
        attackTimer = 0;
    }

    private void ResolveHit()
    {
        var target = hit.Collider != null ? hit.GameObject : null;
        var ai = target != null ? target.GetComponent<AnimalAi>() : null;
        if (ai == null || !HitTags.Contains(target.Tag)) return;
        if (useBloodEffect && bloodEffect != null) Instantiate(bloodEffect, hit.Point, Quaternion.Identity);
        if (!audioDisabled && useImpactSounds) PlayRandom(impactSounds);
        ai.TakeHit(isJumpAttack ? JumpAttackDamage : BiteDamage, Transform.Root.GameObject);
    }

    private IEnumerator CarrySequence(GameObject animal)
    {
        var trigger = Transform.Root.GetComponentInChildren<PlayerTriggerHandler>();
        var mouth = trigger != null ? trigger.mouthChild : null;
        if (mouth != null) animal.Transform.SetParent(mouth.Transform);
        // One collider to land on is enough however often the same animal is caught.
        if (_caught.Add(animal)) animal.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        var body = animal.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.UnitY * TossSpeed;
        yield return new WaitForSeconds(1f);
        if (animal != null) animal.Transform.SetParent(null);
    }

    private void PlayRandom(List<AudioClip> clips)
    {
        if (_audioSource == null || clips == null || clips.Count == 0) return;
        _audioSource.PlayOneShot(clips[Random.Next(clips.Count)]);
    }
}
