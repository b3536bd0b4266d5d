namespace Howlwood.World;

/// <summary>
/// Animals that graze together. When one of them bolts, the alarm runs through the herd: the others near it
/// bolt too, each a moment later and on its own line, so the herd scatters; calm again, they drift back to
/// their common ground.
/// </summary>
public sealed class AnimalHerd
{
    // Mates further off than this from the one that bolted do not notice it.
    private const float AlarmReach = 25f;

    private readonly List<WildAnimal> _members = new();

    public void Add(WildAnimal animal)
    {
        _members.Add(animal);
        animal.Herd = this;
    }

    /// <summary><paramref name="bolted"/> has started to run from <paramref name="threat"/>.</summary>
    public void Alarm(WildAnimal bolted, GameObject threat)
    {
        foreach (var mate in _members)
            if (mate != bolted && Vector3.Distance(mate.Transform.Position, bolted.Transform.Position) <= AlarmReach) mate.Startle(threat);
    }
}
