namespace Howlwood.World;

/// <summary>
/// The lions of the gameplay scene: one on each of the jungle's lion rocks, watching the stretch of ground
/// towards the nearest grazing ground of the level being played (free mode: of the whole jungle), near
/// enough that its shots, which carry 30, reach every corner of it.
/// </summary>
public static class SceneLions
{
    private const float WatchAhead = 12f;
    private static readonly Vector3 WatchSize = new(18f, 8f, 18f);

    public static void Build(bool freeMode)
    {
        var root = new GameObject("Lions").Transform;
        var grounds = GrazingGrounds(freeMode);
        foreach (var rock in LevelTable.LionRocks)
        {
            var towards = grounds.Length > 0 ? grounds.MinBy(g => Vector2.Distance(g, rock)) : Vector2.Zero;
            var along = towards - rock;
            var centre = rock + (along.LengthSquared() > 1e-4f ? Vector2.Normalize(along) : Vector2.UnitY) * WatchAhead;
            LionBuilder.Build(JungleTerrain.Ground(rock), JungleTerrain.Ground(centre) + new Vector3(0, 2f, 0), WatchSize, root);
        }
    }

    private static Vector2[] GrazingGrounds(bool freeMode)
        => ScenePack.PlayedLevel(freeMode)?.PackVolumeSpots ?? [.. LevelTable.Richest.Select(h => h.At)];
}
