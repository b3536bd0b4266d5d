using Howlwood.World.Sound;

namespace Howlwood.World;

/// <summary>
/// One kind of animal: how it looks, how it behaves and what it counts for. Hunted kinds are tagged "Respawn"
/// with <c>EnemyNum</c> 1; hostile ones are tagged "Enemy" and count for no kill goal. An animal notices the wolf
/// within <see cref="AlertDistance"/>: a timid one runs (<see cref="Flight"/>), a hostile one attacks. A bold one
/// charges at <see cref="RunSpeed"/> once bitten.
/// </summary>
public sealed record AnimalKind(
    string Name, BodyPlan Look, bool Hunted, int Aggression, int MaxHealth, float WalkSpeed, float RunSpeed,
    int AttackDamage, bool AttacksOnSight, float AlertDistance, FlightTraits Flight, Func<SoundLibrary, AudioClip> Call)
{
    public string Tag => Hunted ? "Respawn" : "Enemy";

    public int EnemyNum => Hunted ? 1 : 2;

    // The wolf sprints at 10 units a second: the fleetest animal starts a little below that and fades.
    private static readonly FlightTraits Bolter = new(9.2f, 4.2f, 11f, 14f);
    private static readonly FlightTraits Stayer = new(8.8f, 4.6f, 13f, 12f);

    // Bold and hostile kinds stand their ground; sent running, they lumber.
    private static readonly FlightTraits Lumbering = new(6f, 4f, 10f, 10f);

    public static readonly AnimalKind Deer = new("Deer", AnimalLooks.Deer, true, 1, 50, 1.6f, 7f, 0, false, 15f, Bolter, l => l.DeerCall);
    public static readonly AnimalKind Zebra = new("Zebra", AnimalLooks.Zebra, true, 1, 60, 1.7f, 6.5f, 0, false, 13f, Stayer, l => l.DeerCall);
    public static readonly AnimalKind Boar = new("Boar", AnimalLooks.Boar, true, 3, 60, 1.4f, 5.5f, 6, false, 9f, Lumbering, l => l.BoarGrunt);
    public static readonly AnimalKind Buffalo = new("Buffalo", AnimalLooks.Buffalo, true, 4, 100, 1.3f, 5f, 10, false, 10f, Lumbering, l => l.BoarGrunt);
    public static readonly AnimalKind Bear = new("Bear", AnimalLooks.Bear, false, 5, 120, 1.3f, 5.2f, 12, true, 10f, Lumbering, l => l.BearGrowl);
    public static readonly AnimalKind Hyena = new("Hyena", AnimalLooks.Hyena, false, 4, 60, 1.8f, 6.2f, 7, true, 12f, Lumbering, l => l.BearGrowl);

    public static readonly AnimalKind[] All = [Deer, Zebra, Boar, Buffalo, Bear, Hyena];
}
