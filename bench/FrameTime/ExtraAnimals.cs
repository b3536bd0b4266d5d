using System.Numerics;
using Howlwood.Engine;
using Howlwood.World;

namespace Howlwood.Bench;

/// <summary>
/// Adds animals to a running gameplay scene through the game's own factory, on dry ground within 45 units of
/// the player wolf, so they are both simulated and drawn. Only kinds that do not hunt the wolf, so the run is
/// not cut short by its death.
/// </summary>
internal sealed class ExtraAnimals
{
    private static readonly AnimalKind[] Kinds = [AnimalKind.Deer, AnimalKind.Zebra, AnimalKind.Boar, AnimalKind.Buffalo];
    private const float InnerRadius = 6f, OuterRadius = 45f;

    private readonly Random _random = new(800);
    private readonly Transform _parent = new GameObject("Bench Animals").Transform;
    private readonly Vector3 _centre = GameObject.FindWithTag("Player")?.Transform.Position ?? Vector3.Zero;

    public int Count { get; private set; }

    /// <summary>Spawns animals until there are <paramref name="total"/> of them.</summary>
    public void GrowTo(int total)
    {
        for (; Count < total; Count++)
        {
            var spot = DrySpot();
            var animal = AnimalFactory.Spawn(Kinds[Count % Kinds.Length], _parent, JungleTerrain.Ground(spot), _random.NextSingle() * 360f);
            animal.SetHome(JungleTerrain.Ground(spot));
        }
    }

    private Vector2 DrySpot()
    {
        var centre = new Vector2(_centre.X, _centre.Z);
        while (true)
        {
            float angle = _random.NextSingle() * MathF.Tau;
            float r = InnerRadius + (OuterRadius - InnerRadius) * MathF.Sqrt(_random.NextSingle());
            var p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            if (JungleTerrain.IsDry(p.X, p.Y) && JungleTerrain.InsideRim(p, 4f)) return p;
        }
    }
}
