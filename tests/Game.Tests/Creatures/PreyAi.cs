namespace Howlwood.Game.Tests;

/// <summary>
/// An animal AI as the pack and the lion see it: takes damage at once and, at 0 health, dies the way the
/// real AI promises (tag "Untagged", box collider off).
/// </summary>
internal sealed class PreyAi : AnimalAi
{
    public int Health = 100;
    public readonly List<int> Hits = new();

    public override void ApplyDamage(int amount)
    {
        if (Health < 1) return;
        Hits.Add(amount);
        Health -= amount;
        if (Health > 0) return;
        Tag = "Untagged";
        GetComponent<BoxCollider>().Enabled = false;
    }

    public override void TakeHit(int amount, GameObject attacker) => ApplyDamage(amount);
}
