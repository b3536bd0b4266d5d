using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A timid stand-in animal for the wolf's playground: it grazes, bolts from the wolf when bitten, and when its
/// health runs out it falls and opens its carcass (layer 4, sphere trigger on) as the animal AI promises.
/// </summary>
public sealed class PlaygroundDeer : AnimalAi
{
    public int maxHealth = 100;
    public int health;
    public float FleeSpeed = 6f;
    public float HitDelay = 0.2f;
    private bool _dead;

    protected override void Start()
    {
        health = maxHealth;
        ShowHealth();
    }

    public override void ApplyDamage(int amount)
    {
        if (health < 1) return;
        Invoke(() => LoseHealth(amount), HitDelay);
    }

    // Bitten, it bolts from the wolf.
    public override void TakeHit(int amount, GameObject attacker)
    {
        ApplyDamage(amount);
        if (health >= 1) fleeing = true;
    }

    private void LoseHealth(int amount)
    {
        health -= amount;
        ShowHealth();
    }

    private void ShowHealth()
    {
        var record = GetComponent<EnemyHealth>();
        if (record == null) return;
        if (record.healthSlider != null)
        {
            record.healthSlider.MaxValue = maxHealth;
            record.healthSlider.Value = health;
        }
        if (record.currentHealth_Txt != null) record.currentHealth_Txt.Value = health + "%";
    }

    protected override void Update()
    {
        if (_dead) return;
        if (health <= 0)
        {
            Die();
            return;
        }
        if (!fleeing) return;
        var wolf = GameObject.FindWithTag("Player");
        if (wolf == null) return;
        var away = Transform.Position - wolf.Transform.Position;
        away.Y = 0;
        if (away.LengthSquared() > 400f) return;
        Transform.Forward = away;
        Transform.Translate(new Vector3(0, 0, FleeSpeed * Time.DeltaTime));
    }

    private void Die()
    {
        _dead = true;
        var record = GetComponent<EnemyHealth>();
        LevelHandler_.CountDeath(GameObject, record);
        if (record != null && record.healthSlider != null) record.healthSlider.GameObject.SetActive(false);
        Tag = "Untagged";
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var carcass = GetComponent<SphereCollider>();
        if (carcass != null) carcass.Enabled = true;
        if (LevelController.SelectedLevel != 1 && record != null && record.eatSlider != null) record.eatSlider.GameObject.SetActive(true);
        // Falls on its side where it stood.
        Transform.Rotate(0, 0, 80);
        Transform.Position += Vector3.UnitY * 0.3f;
    }
}
