using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Builds the jungle the levels share: the ground (layer 8) with its height field collider, the plants and
/// rocks, the walls and boulders that close it, the lake and the river, each one trigger object named "Merrowin Water", the den, and the navigation grid baked
/// over all of it. The water volumes and other wide triggers sit on the layer rays pass through.
/// </summary>
public static class JungleWorld
{
    public const int GroundLayer = 8;

    /// <summary>The layer of the player wolf and its friends: the only one the animals' senses listen to.</summary>
    public const int WolfLayer = 7;

    public sealed record Parts(HeightField Field, GameObject Lake);

    /// <summary>Places the jungle on <paramref name="land"/> (made by <see cref="JungleLand.Prepare"/>, waited for here).</summary>
    public static Parts Build(Task<JungleLand> land, Vector2 den, float denYaw)
    {
        // Senses listen for wolves only, so a herd's wide volumes never pair with each other or the trees.
        Physics.SetSensedLayers(1 << WolfLayer);
        var made = land.GetAwaiter().GetResult();
        var field = made.Field;
        var root = new GameObject("Jungle").Transform;
        var terrain = new GameObject("Terrain", root) { Layer = GroundLayer };
        terrain.AddComponent<TerrainCollider>().HeightField = field;
        JungleGround.Place(terrain.Transform, made.Chunks);
        JunglePlanting.Place(root, made.Stands);
        JungleBounds.Build(root, field);
        Den(root, den, denYaw);
        var lake = Water(root);
        NavMesh.Bake(field, new NavBakeSettings
        {
            CellSize = 1.6f, MaxSlope = 36f, AgentRadius = 0.5f, WaterLevel = JungleTerrain.WaterLevel, WaterDepth = 0.6f,
        });
        return new Parts(field, lake);
    }

    /// <summary>A trigger volume on the layer rays ignore.</summary>
    public static BoxCollider Volume(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent) { Layer = AnimalFactory.IgnoreRaycastLayer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    private static void Den(Transform root, Vector2 at, float yaw)
    {
        var go = new GameObject("Den", root);
        go.Transform.Position = JungleTerrain.Ground(at) - new Vector3(0, 0.3f, 0);
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = HomeDen.Build();
        r.Material = new Material("Den", Color.White);
        r.CastShadow = true;
        // The boulder pile and the fallen trunk over its mouth, one body.
        var body = go.AddComponent<CompoundCollider>();
        body.AddBox(new Vector3(0, 2f, -1f), new Vector3(6.5f, 4f, 4.5f));
        body.AddCapsule(new Vector3(0.1f, 2.75f, 1.05f), 0.34f, 8.1f, CapsuleDirection.X);
        var footprint = go.AddComponent<NavObstacle>();
        footprint.Shape = NavObstacleShape.Box;
        footprint.Size = new Vector3(6.5f, 1f, 4.5f);
        footprint.Center = new Vector3(0, 0, -1f);
    }

    // The lake and the river are one trigger object each, the river a chain of overlapping boxes along its
    // bends, so wading from one box into the next is neither a leave nor an enter.
    private static GameObject Water(Transform root)
    {
        var parent = new GameObject("Water", root).Transform;
        var c = JungleTerrain.LakeCentre;
        var lake = WaterBody(parent, new Vector3(c.X, 0, c.Y));
        lake.AddBox(new Vector3(0, -0.9f, 0), new Vector3(JungleTerrain.LakeRadius * 1.7f, 3f, JungleTerrain.LakeRadius * 1.7f));
        var marker = lake.GameObject.AddComponent<MinimapMarker>();
        marker.IsActive = true;
        var river = WaterBody(parent, new Vector3(JungleTerrain.RiverX(0), 0, 0));
        const float segment = 14f, overlap = 2f;
        for (float z = -JungleBounds.Edge; z < JungleBounds.Edge; z += segment)
        {
            float x0 = JungleTerrain.RiverX(z), x1 = JungleTerrain.RiverX(z + segment);
            river.AddBox(new Vector3((x0 + x1) / 2 - JungleTerrain.RiverX(0), -0.9f, z + segment / 2), new Vector3(11f + MathF.Abs(x1 - x0), 3f, segment + overlap));
        }
        return lake.GameObject;
    }

    private static CompoundCollider WaterBody(Transform parent, Vector3 at)
    {
        var go = new GameObject("Merrowin Water", parent) { Layer = AnimalFactory.IgnoreRaycastLayer };
        go.Transform.Position = at;
        var body = go.AddComponent<CompoundCollider>();
        body.IsTrigger = true;
        return body;
    }
}
