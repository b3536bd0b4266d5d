using Howlwood.Game;

namespace Howlwood.World;

/// <summary>A herd: <see cref="Count"/> animals of one kind grazing around <see cref="At"/>.</summary>
public sealed record Herd(AnimalKind Kind, int Count, Vector2 At, float Spread = 8f);

/// <summary>
/// One story level's ground: where the wolf starts, the animals of its container, and for the rescue levels the
/// group of animals closing in on a friend wolf, with the release point that wakes them. What the level asks for
/// and gives is its row in <see cref="StoryLevel.All"/>.
/// </summary>
public sealed record LevelPlan(int Level, Vector2 Start, float StartYaw, Herd[] Animals, Vector2? Rescue = null, Herd[] RescueGroup = null)
{
    /// <summary>Where the pack meets animals: every herd and the rescue group.</summary>
    public Vector2[] PackVolumeSpots => [.. Animals.Select(h => h.At), .. Rescue is { } r ? new[] { r } : []];
}

/// <summary>
/// The geography of the story levels and free mode on the one jungle, one plan per row of
/// <see cref="StoryLevel.All"/>. Eating levels (2, 4, 6, 8) carry more edible animals
/// than their goal; the rescue levels (3, 5, 7, 9) surround the friend with hunted animals that fight back, so
/// saving him counts towards the kills. Level 10 and free mode are the jungle at its richest.
/// </summary>
public static class LevelTable
{
    public static readonly Vector2 Den = new(-88, 82);
    public const float DenYaw = 160f;

    /// <summary>Where the wolf can drink: the lake and the river's fords.</summary>
    public static readonly Vector2[] WaterPoints = [JungleTerrain.LakeCentre, new(JungleTerrain.RiverX(-75), -75), new(JungleTerrain.RiverX(15), 15), new(JungleTerrain.RiverX(95), 95)];

    /// <summary>Rocks where a lion keeps watch over the grazing grounds.</summary>
    public static readonly Vector2[] LionRocks = [new(22, -12), new(-72, -38), new(84, 62), new(-40, 110)];

    /// <summary>Fires at the edge of grazing grounds, close enough that a herd on the run may blunder in.</summary>
    public static readonly Vector2[] FireSpots = [new(17, -50), new(103, 35), new(116, -82), new(-68, 102), new(-66, -75), new(-6, 75)];

    private static readonly AnimalKind Deer = AnimalKind.Deer, Zebra = AnimalKind.Zebra, Boar = AnimalKind.Boar,
        Buffalo = AnimalKind.Buffalo, Bear = AnimalKind.Bear, Hyena = AnimalKind.Hyena;

    public static readonly LevelPlan[] Levels =
    [
        new(1, new(-80, 66), 150f, [new(Deer, 3, new(-62, 78), 7f)], new(-25, 100), [new(Boar, 3, new(-25, 100), 5f)]),
        new(2, new(-5, -25), 180f, [new(Deer, 4, new(10, -46)), new(Zebra, 3, new(-22, -50))]),
        new(3, new(-45, -55), 160f, [new(Deer, 2, new(-60, -80))], new(-15, -100), [new(Boar, 5, new(-15, -100), 5f)]),
        new(4, new(95, 5), 20f, [new(Zebra, 4, new(110, 30)), new(Deer, 3, new(100, -20)), new(Buffalo, 2, new(120, 2)), new(Hyena, 2, new(112, 58), 6f)]),
        new(5, new(-100, -15), 180f, [new(Zebra, 2, new(-80, -30))], new(-105, -75), [new(Buffalo, 2, new(-105, -75), 6f), new(Boar, 3, new(-105, -75), 5f)]),
        new(6, new(95, -65), 180f, [new(Deer, 4, new(110, -88)), new(Zebra, 3, new(84, -100)), new(Boar, 3, new(114, -45)), new(Bear, 1, new(100, -112), 5f)]),
        new(7, new(10, 55), 0f, [new(Deer, 3, new(-12, 70))], new(15, 108), [new(Boar, 4, new(15, 108), 5f), new(Buffalo, 2, new(15, 108), 6f)]),
        new(8, new(-95, 112), 120f, [new(Deer, 5, new(-74, 108)), new(Zebra, 3, new(-110, 92)), new(Boar, 3, new(-58, 118)), new(Hyena, 2, new(-100, 60), 6f)]),
        new(9, new(95, 85), 20f, [new(Zebra, 2, new(112, 90))], new(108, 116), [new(Boar, 5, new(108, 116), 5f), new(Buffalo, 2, new(108, 116), 6f)]),
        new(10, new(0, 0), 0f, Richest),
    ];

    /// <summary>Every kind across the whole jungle: level 10 and free mode.</summary>
    public static Herd[] Richest =>
    [
        new(Deer, 5, new(10, -46)), new(Zebra, 4, new(-22, -50)), new(Boar, 4, new(-15, -100), 6f), new(Buffalo, 3, new(120, 2)),
        new(Deer, 4, new(-62, 78)), new(Zebra, 4, new(110, 30)), new(Boar, 3, new(114, -45)), new(Buffalo, 2, new(-105, -75)),
        new(Deer, 4, new(100, -20)), new(Zebra, 3, new(-74, 108)), new(Boar, 3, new(15, 108), 6f), new(Deer, 3, new(-12, 70)),
        new(Bear, 2, new(100, -112), 5f), new(Bear, 1, new(-40, 20), 4f), new(Hyena, 3, new(112, 58), 6f), new(Hyena, 3, new(-100, 60), 6f),
    ];

    public static readonly Vector2 FreeModeStart = new(0, 0);

    public static LevelPlan For(int level) => Levels[level - 1];

    /// <summary>Every ground the terrain levels off and keeps clear of trees: starts, herds, rescues and the den.</summary>
    public static IEnumerable<Vector2> Grounds()
    {
        yield return Den;
        foreach (var plan in Levels)
        {
            yield return plan.Start;
            foreach (var herd in plan.Animals) yield return herd.At;
            if (plan.Rescue is { } r) yield return r;
        }
    }

    /// <summary>The paths: from the middle of the jungle to every level's start, and from the den to the lake.</summary>
    public static IEnumerable<Vector2[]> Trails()
    {
        foreach (var plan in Levels)
            if (plan.Start != Vector2.Zero) yield return [Vector2.Zero, (plan.Start + Vector2.Zero) * 0.5f + new Vector2(6, -4), plan.Start];
        yield return [Den, new(-75, 62), JungleTerrain.LakeCentre + new Vector2(-10, 16)];
        foreach (var plan in Levels)
            if (plan.Rescue is { } r) yield return [plan.Start, r];
    }
}
