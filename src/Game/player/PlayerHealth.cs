/*
 * Keeps the wolf's health and decides what a hit does. DamagePlayer applies the hit at once or,
 * with useHitDelay, hands it to a coroutine that lands it later. Update copies the health to the
 * bar each frame, so code may change currentHealth without telling the bar.
 */
using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// The player wolf's health: lowered by the hits animals land, raised by meals, shown on the health bar. Only the
/// delayed path flashes the hurt overlay and ends the level at death.
/// </summary>
public class PlayerHealth : Behaviour
{
    public float startingHealth = 100f;
    public float currentHealth = 100f;
    public Slider healthBar;
    public bool useHitSounds;
    public bool useHitDelay;
    public bool destroyPlayerOnDeath;
    public float hitDelaySeconds = 0.5f;
    public float tempDamage;
    public bool isDead;
    public AudioSource _audioSource;
    public List<AudioClip> hitSounds = new();

    protected override void Awake()
    {
        currentHealth = startingHealth;
        if (healthBar == null) healthBar = GameObject.Find("HealthBar")?.GetComponent<Slider>();
        ShowHealth();
        _audioSource = GetComponent<AudioSource>();
    }

    protected override void Update() => ShowHealth();

    /// <summary>
    /// The bar is given hundredths of the health, so 75 shows as 0.75.
    /// </summary>
    private void ShowHealth()
    {
        if (healthBar != null) healthBar.Value = currentHealth * 0.01f;
    }

    public void DamagePlayer(float damageTaken)
    {
        if (isDead) return;
        if (useHitDelay)
        {
            StartCoroutine(DelayedHit(damageTaken));
            return;
        }
        currentHealth -= damageTaken;
        PlayHitSound();
        if (currentHealth > 0) return;
        if (destroyPlayerOnDeath) Destroy(GameObject);
        else
        {
            Debug.Log("Player has died");
            isDead = true;
        }
    }

    /// <summary>
    /// The ten is what the caller passes after a meal, not a limit applied here.
    /// </summary>
    public void InCreaseHealth_UpTo_Ten(int increase) => currentHealth += increase;

    /// <summary>
    /// Each pending hit keeps its own amount, while tempDamage holds just the one started last.
    /// </summary>
    private IEnumerator DelayedHit(float amount)
    {
        tempDamage = amount;
        yield return new WaitForSeconds(hitDelaySeconds);
        // Another hit may have killed the wolf during the wait. With health 10 and two hits of 10
        // pending, the first runs Die and the second stops here, so the level ends once.
        if (isDead) yield break;
        PlayHitSound();
        currentHealth -= amount;
        Debug.Log("Player has DEMAGED");
        if (currentHealth > 0)
        {
            FindObjectOfType<Pause>()?.BloodSplashImg();
            Debug.Log("Demage");
        }
        else if (destroyPlayerOnDeath) Destroy(GameObject);
        else Die();
    }

    private void Die()
    {
        Debug.Log("Player has died");
        isDead = true;
        My_AnimationHandler.isDeathTrue = true;
        FindObjectOfType<PlayerTriggerHandler>()?.OnPlayerDeath();
        // Found only if the movement sits on this same object.
        var movement = GetComponent<FishController>();
        if (movement != null) movement.Enabled = false;
        FindObjectOfType<Pause>()?.GameOver();
    }

    private void PlayHitSound()
    {
        if (!useHitSounds || _audioSource == null || hitSounds == null || hitSounds.Count == 0) return;
        _audioSource.PlayOneShot(hitSounds[Random.Next(hitSounds.Count)]);
    }
}
