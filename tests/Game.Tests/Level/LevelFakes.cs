namespace Howlwood.Game.Tests;

/// <summary>An animal AI that dies at 0 health and counts a hunted kill, as the real AI promises; it notes who struck it.</summary>
internal sealed class FakeAnimal : AnimalAi
{
    public int Health = 100;
    public GameObject StruckBy;
    private bool _dead;

    public override void ApplyDamage(int amount)
    {
        if (Health >= 1) Health -= amount;
    }

    public override void TakeHit(int amount, GameObject attacker)
    {
        ApplyDamage(amount);
        StruckBy = attacker;
    }

    protected override void Update()
    {
        if (_dead || Health > 0) return;
        _dead = true;
        var record = GetComponent<EnemyHealth>();
        LevelHandler_.CountDeath(GameObject, record);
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
