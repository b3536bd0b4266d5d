namespace Howlwood.Game.Tests;

/// <summary>An animal AI that dies at 0 health and counts a hunted kill, as the real AI promises; it notes who struck it.</summary>
internal sealed class FakeAnimal : AnimalAi
{
    public int health = 100;
    public GameObject struckBy;
    private bool _dead;

    public override void ApplyDamage(int amount)
    {
        if (health >= 1) health -= amount;
    }

    public override void TakeHit(int amount, GameObject attacker)
    {
        ApplyDamage(amount);
        struckBy = attacker;
    }

    protected override void Update()
    {
        if (_dead || health > 0) return;
        _dead = true;
        var record = GetComponent<EnemyHealth>();
        if (CompareTag("Respawn") && record != null && record.EnemyNum == 1) LevelHandler_.totalKilledAnimals++;
        Tag = "Untagged";
    }
}

/// <summary>A cutscene that notes when it was played and ends when the test says so.</summary>
internal sealed class FakeCutscene : CutscenePlayer
{
    public float? PlayedAt;

    public override void Play() => PlayedAt = Time.GameTime;

    public void PlayThrough() => onFinished?.Invoke();
}

/// <summary>Stands for a component that the controls switch (the wolf's movement, a friend's pack controller).</summary>
internal sealed class Switched : Behaviour
{
}

/// <summary>An interstitial that is always ready and counts how often it is shown.</summary>
internal sealed class CountingInterstitial : IInterstitialAd
{
    public int Shown;

    public void LoadAd() { }

    public bool IsLoaded() => true;

    public void Show() => Shown++;
}
