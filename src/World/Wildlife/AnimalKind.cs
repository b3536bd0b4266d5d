using Howlwood.World.Sound;

namespace Howlwood.World;

/// <summary>
/// One kind of animal: how it looks, how it behaves and what it counts for. Hunted kinds are tagged "Respawn"
/// with <c>EnemyNum</c> 1; hostile ones are tagged "Enemy" and count for no kill goal.
/// </summary>
public sealed record AnimalKind(
    string Name, BodyPlan Look, bool Hunted, int Aggression, int MaxHealth, float WalkSpeed, float RunSpeed,
    int AttackDamage, bool AttacksOnSight, Func<SoundLibrary, AudioClip> Call)
{
    public string Tag => Hunted ? "Respawn" : "Enemy";

    public int EnemyNum => Hunted ? 1 : 2;

    public static readonly AnimalKind Deer = new("Deer", AnimalLooks.Deer, true, 1, 50, 1.6f, 7f, 0, false, l => l.DeerCall);
    public static readonly AnimalKind Zebra = new("Zebra", AnimalLooks.Zebra, true, 1, 60, 1.7f, 6.5f, 0, false, l => l.DeerCall);
    public static readonly AnimalKind Boar = new("Boar", AnimalLooks.Boar, true, 3, 60, 1.4f, 5.5f, 6, false, l => l.BoarGrunt);
    public static readonly AnimalKind Buffalo = new("Buffalo", AnimalLooks.Buffalo, true, 4, 100, 1.3f, 5f, 10, false, l => l.BoarGrunt);
    public static readonly AnimalKind Bear = new("Bear", AnimalLooks.Bear, false, 5, 120, 1.3f, 5.2f, 12, true, l => l.BearGrowl);
    public static readonly AnimalKind Hyena = new("Hyena", AnimalLooks.Hyena, false, 4, 60, 1.8f, 6.2f, 7, true, l => l.BearGrowl);

    public static readonly AnimalKind[] All = [Deer, Zebra, Boar, Buffalo, Bear, Hyena];
}
