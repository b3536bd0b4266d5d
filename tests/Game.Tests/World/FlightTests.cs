using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// Prey that a wolf can run down: a startled animal bolts below the wolf's sprint, tires while it runs and gets
/// its wind back at rest; its herd scatters and regroups; wounds slow it; bold kinds turn on a wolf that bites.
/// </summary>
public class FlightTests
{
    // The real wolf at the origin on open, flat ground 160 units wide.
    private static WolfWorld Play()
        => WolfWorld.Play(2, extra: _ => NavMesh.Bake(new HeightField(new float[161, 161], 1f, new Vector3(-80, 0, -80))));

    private static AnimalKind Kind(string name) => AnimalKind.All.Single(k => k.Name == name);

    private static WildAnimal Spawn(string kind, Vector3 at, AnimalHerd herd = null)
    {
        var animal = AnimalFactory.Spawn(Kind(kind), null, at);
        animal.HerdRadius = 3f;
        herd?.Add(animal);
        return animal;
    }

    private static float Speed(WildAnimal animal) => animal.Agent.Velocity.Length();

    // The wolf's sprint at the start of a level: its walk plus the run button's boost.
    private static float Sprint(WolfWorld w) => FishController.startSpeed + w.Movement.runSpeed;

    // A wolf that never tires and never closes: it stays `gap` behind the animal, frame after frame.
    private static void Dog(WolfWorld w, WildAnimal animal, float gap, float seconds, Action<float> look = null)
    {
        for (float t = 0; t < seconds; t += GameWorld.Frame)
        {
            var away = MathX.Flat(animal.Transform.Position - w.Body.Position);
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
            w.Body.Position = animal.Transform.Position - away * gap;
            w.Step();
            look?.Invoke(t);
        }
    }

    public static TheoryData<string, float> Runners => new()
    {
        // kind, share of its health left
        { "Deer", 1f },
        { "Zebra", 1f },
        { "Deer", 0.4f },
    };

    [Theory]
    [MemberData(nameof(Runners))]
    public void A_startled_animal_bolts_below_the_wolfs_sprint_tires_as_it_runs_and_gets_its_wind_back_at_rest(string kind, float healthLeft)
    {
        using var w = Play();
        var animal = Spawn(kind, new Vector3(0, 0, 30));
        w.Step();
        animal.health = animal.maxHealth * healthLeft;
        var flight = Kind(kind).Flight;

        float bolt = 0f, spent = 0f;
        w.MoveWolf(new Vector3(0, 0, 30 - animal.AlertDistance + 2f));
        Assert.True(animal.fleeing);
        Dog(w, animal, 10f, 30f, t =>
        {
            if (t < 3f) bolt = MathF.Max(bolt, Speed(animal));
            if (t > 29f) spent = MathF.Max(spent, Speed(animal));
        });

        Assert.InRange(bolt, flight.TopSpeed * healthLeft * 0.5f, Sprint(w) - 0.5f);
        if (healthLeft == 1f) Assert.True(bolt > flight.TopSpeed * 0.9f, $"{kind} bolted at only {bolt:0.0}");
        else Assert.True(bolt < flight.TopSpeed * 0.8f, $"wounded, it still bolted at {bolt:0.0}");
        Assert.True(spent < bolt * 0.6f, $"after 30 s it still ran at {spent:0.0} (bolted at {bolt:0.0})");
        Assert.True(animal.fleeing, "it gave up running while the wolf kept at its heels");

        // The wolf drops back; the animal calms down and, rested, bolts as fast as before.
        w.MoveWolf(animal.Transform.Position + new Vector3(0, 0, -70));
        w.RunFor(flight.Recovery + 4f);
        Assert.False(animal.fleeing);
        Assert.Equal(1f, animal.Wind);
        float rested = 0f;
        w.MoveWolf(animal.Transform.Position + new Vector3(0, 0, -animal.AlertDistance + 2f));
        Dog(w, animal, 10f, 3f, _ => rested = MathF.Max(rested, Speed(animal)));
        Assert.True(rested > bolt * 0.9f, $"rested, it bolted at {rested:0.0}, fresh at {bolt:0.0}");
    }

    [Fact]
    public void A_fleeing_animal_weaves_and_circles_its_ground_rather_than_running_for_the_edge()
    {
        using var w = Play();
        var home = new Vector3(0, 0, 30);
        var deer = Spawn("Deer", home);
        w.Step();
        w.MoveWolf(home - new Vector3(0, 0, 10));
        var heading = MathX.Flat(deer.Transform.Forward);
        float turned = 0f, farthest = 0f;
        Dog(w, deer, 10f, 40f, _ =>
        {
            var now = MathX.Flat(deer.Transform.Forward);
            turned += MathF.Acos(Math.Clamp(Vector3.Dot(heading, now), -1f, 1f)) * 180f / MathF.PI;
            heading = now;
            farthest = MathF.Max(farthest, Vector3.Distance(MathX.Flat(deer.Transform.Position), MathX.Flat(home)));
        });

        Assert.True(turned > 360f, $"its course turned only {turned:0} degrees in 40 s");
        Assert.True(farthest < 65f, $"it ran {farthest:0} units from its ground");
    }

    [Fact]
    public void A_herd_scatters_when_one_bolts_and_regroups_on_its_ground_once_the_wolf_is_gone()
    {
        using var w = Play();
        var home = new Vector3(0, 0, 40);
        var herd = new AnimalHerd();
        var zebras = Enumerable.Range(0, 4).Select(i => Spawn("Zebra", home + new Vector3(i * 1.5f - 2.25f, 0, 0), herd)).ToArray();
        foreach (var z in zebras) z.SetHome(home);
        w.Step();

        // The wolf comes within reach of the nearest one only.
        w.MoveWolf(zebras[0].Transform.Position + new Vector3(-zebras[0].AlertDistance + 1f, 0, 0));
        w.RunFor(1f);
        Assert.All(zebras, z => Assert.True(z.fleeing));
        w.RunFor(3f);
        float spread = zebras.SelectMany(a => zebras, (a, b) => Vector3.Distance(a.Transform.Position, b.Transform.Position)).Max();
        Assert.True(spread > 8f, $"the herd kept within {spread:0.0} units of each other");

        w.MoveWolf(new Vector3(0, 0, -75));
        w.RunFor(40f);
        Assert.All(zebras, z =>
        {
            Assert.False(z.fleeing);
            Assert.True(Vector3.Distance(MathX.Flat(z.Transform.Position), MathX.Flat(home)) < z.HerdRadius + 5f);
        });
    }

    public static TheoryData<string, int, bool, bool> Bitten => new()
    {
        // kind, aggression, runs from the wolf, turns on it
        { "Deer", 1, true, false },
        { "Zebra", 2, false, false },
        { "Boar", 3, false, true },
        { "Buffalo", 4, false, true },
    };

    [Theory]
    [MemberData(nameof(Bitten))]
    public void A_bitten_animal_runs_or_turns_on_the_wolf_by_its_aggression(string kind, int aggression, bool runs, bool fights)
    {
        using var w = Play();
        var animal = Spawn(kind, new Vector3(0, 0, 3));
        animal.aggressionLevel = aggression;
        animal.HerdRadius = 0f;
        // Deaf to the wolf standing by: only the bite moves it.
        animal.Senses.SetActive(false);
        w.Step();

        // The blow lands 0.7 s after the bite's first ray, the health goes with the animal's own hit delay.
        w.Hold(KeyCode.J);
        w.RunFor(0.7f + animal.HitDelay + 0.1f);
        w.Release(KeyCode.J);

        Assert.Equal(animal.maxHealth - 10, animal.health);
        Assert.Equal(runs, animal.fleeing);
        Assert.Equal(fights, animal.isHunting);
        if (fights) Assert.Same(w.Wolf.Root, animal.currentTarget);
        w.RunFor(3f);
        if (runs) Assert.True(Vector3.Distance(animal.Transform.Position, w.Body.Position) > 15f);
        if (fights) Assert.True(w.Wolf.Health.currentHealth < 100f, $"the {kind} never struck back");
    }
}
