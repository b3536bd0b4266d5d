namespace Howlwood.World;

/// <summary>
/// The edge of the playable jungle. The ridges that ring it steepen from <see cref="Edge"/> outwards; along that
/// line a band of boulders reads as the foot of the cliffs, and four thick walls behind the boulders hold whatever
/// runs, pushes or is tossed at them. Navigation plans round the walls' footprints, so no animal heads for the
/// ridges either.
/// </summary>
public static class JungleBounds
{
    /// <summary>The inner face of the walls, this far from the middle along X and along Z.</summary>
    public const float Edge = 134f;

    private const float WallThickness = 12f;
    private const float WallHeight = 80f;
    private const float BoulderSpacing = 4.5f;

    public static void Build(Transform parent, HeightField ground, int seed = 11)
    {
        var bounds = new GameObject("Bounds", parent).Transform;
        var keeper = bounds.GameObject.AddComponent<WorldBounds>();
        (keeper.Ground, keeper.Edge, keeper.WaterLevel) = (ground, Edge, JungleTerrain.WaterLevel);
        // Standing well down into the ridges and far above them, centred over the ridges' height.
        float centre = Edge + WallThickness / 2, length = 2 * (Edge + WallThickness), y = WallHeight / 4;
        Wall(bounds, new Vector3(centre, y, 0), new Vector3(WallThickness, WallHeight, length));
        Wall(bounds, new Vector3(-centre, y, 0), new Vector3(WallThickness, WallHeight, length));
        Wall(bounds, new Vector3(0, y, centre), new Vector3(length, WallHeight, WallThickness));
        Wall(bounds, new Vector3(0, y, -centre), new Vector3(length, WallHeight, WallThickness));
        Boulders(parent, new Random(seed));
    }

    private static void Wall(Transform parent, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Wall", parent);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        var footprint = go.AddComponent<NavObstacle>();
        footprint.Shape = NavObstacleShape.Box;
        footprint.Size = size;
    }

    // Big rocks shoulder to shoulder along the foot of the ridges, each solid, a little in and out of line.
    private static void Boulders(Transform parent, Random random)
    {
        var batch = JunglePlanting.Batch(parent, "RimRocks", Rock.Build(7), 4f);
        var obstacles = new GameObject("RimObstacles", parent).Transform;
        for (float along = -Edge; along < Edge; along += BoulderSpacing)
            foreach (var side in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
            {
                var across = new Vector2(side.Y, side.X);
                var spot = side * (Edge - 1.5f + random.NextSingle() * 2.5f) + across * (along + random.NextSingle() * 2f);
                if (!JungleTerrain.IsDry(spot.X, spot.Y, 0.1f)) continue;
                float size = 3f + random.NextSingle() * 2.5f;
                var scale = new Vector3(size * (1f + random.NextSingle() * 0.4f), size * (0.7f + random.NextSingle() * 0.4f), size);
                var position = JungleTerrain.Ground(spot) - new Vector3(0, 0.15f * size, 0);
                float yaw = random.NextSingle() * MathF.Tau;
                batch.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position),
                    JunglePlanting.Shade(random, 0.25f));
                JunglePlanting.RockBody(obstacles, batch.Mesh, position, yaw, scale);
            }
    }
}
