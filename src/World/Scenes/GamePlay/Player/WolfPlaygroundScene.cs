/*
 * Builds the playground in dependency order. Ground makes the height field first, because the
 * trees, the wolf and the deer are placed from it. The rules object is created before the wolf and
 * HUD but gets its references to them afterwards, and the camera comes last because it follows the
 * wolf and takes the HUD's status transform.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// "WolfPlayground": a small jungle clearing with a pool and two grazing deer, where the player wolf and its
/// controls can be tried out on their own.
/// </summary>
public static class WolfPlaygroundScene
{
    public const string Name = "WolfPlayground";

    /// <summary>
    /// 49 samples make 48 cells of 1.5, so the land is 72 units wide and, starting at -36, runs to
    /// 36 around the world's origin.
    /// </summary>
    private const int Samples = 49;
    private const float Cell = 1.5f;
    private static readonly Vector3 Origin = new(-36, 0, -36);
    private static readonly Vector3 PoolAt = new(10, 0, 12);
    private const float PoolRadius = 6f;

    public static void Build()
    {
        var ground = Ground();
        Pool(ground);
        Trees(ground);
        Sun();
        SoundPlayer.Build();

        var rules = new GameObject("LevelHandler_").AddComponent<LevelHandler_>();
        var hud = GamePlayHud.Build();
        var wolf = PlayerWolfBuilder.Build(new Vector3(0, 0, -6), ground);
        PlayerControlsBuilder.Build(hud, wolf, thirstPerTick: 0.05f);
        wolf.WireSounds(rules);
        rules.player_ = wolf.Root;
        rules.PlayerMovement = wolf.Movement;
        rules.playerControlls = hud.Controls;
        // Found by name, so Pool must have run already and the two strings must stay the same.
        rules.waterObj = GameObject.Find("Merrowin Water");

        PlaygroundDeerBuilder.Build(Grounded(ground, new Vector3(-4, 0, 4)), 200);
        PlaygroundDeerBuilder.Build(Grounded(ground, new Vector3(6, 0, -2)), 120);

        CameraRigBuilder.Build(wolf.Root.Transform, hud.Status.Transform);
    }

    /// <summary>
    /// Keeps x and z and replaces the height, so the Y passed in does not matter.
    /// </summary>
    private static Vector3 Grounded(HeightField ground, Vector3 at) => at with { Y = ground.SampleHeight(at.X, at.Z) };

    private static HeightField Ground()
    {
        var heights = new float[Samples, Samples];
        for (int x = 0; x < Samples; x++)
        for (int z = 0; z < Samples; z++)
        {
            float wx = Origin.X + x * Cell, wz = Origin.Z + z * Cell;
            // Flat until |x| + |z| passes 40, then up a quarter unit per unit. A corner gives (72
            // - 40) * 0.25 = 8, while the middle of an edge, at 36, gets no rim.
            float rim = MathF.Max(0, (MathF.Abs(wx) + MathF.Abs(wz) - 40f) * 0.25f);
            // Runs from 1 at the pool's centre to 0 at its radius. Squared below, it digs 1.4 at
            // the centre but only 0.35 halfway out, so the bank is gentle.
            float pool = MathF.Max(0, 1 - Vector2.Distance(new Vector2(wx, wz), new Vector2(PoolAt.X, PoolAt.Z)) / PoolRadius);
            heights[x, z] = ValueNoise.Fractal(wx * 0.08f, wz * 0.08f, 3, 7) * 0.6f + rim - pool * pool * 1.4f;
        }
        var field = new HeightField(heights, Cell, Origin);
        var go = new GameObject("Jungle Floor") { Layer = 8 };
        go.Transform.Position = Origin;
        var renderer = go.AddComponent<MeshRenderer>();
        // Drawn from the same heights and cell size as the collider's field, so what is seen
        // matches what is stood on.
        renderer.Mesh = MeshFactory.HeightField(heights, Cell, (x, z) => FloorColour(heights[x, z], x + z));
        renderer.Material = new Material("Floor", Color.White);
        go.AddComponent<TerrainCollider>().HeightField = field;
        return field;
    }

    /// <summary>
    /// Ground below -0.5 gets the brown of the pool bed. Elsewhere x + z picks the shade, which
    /// makes every third diagonal lighter.
    /// </summary>
    private static Color FloorColour(float height, int checker) => height < -0.5f
        ? Color.Rgb(120, 104, 70)
        : checker % 3 == 0 ? Foliage.LeafMid : Foliage.LeafDark;

    private static void Pool(HeightField ground)
    {
        var water = new GameObject("Merrowin Water");
        water.Transform.Position = PoolAt with { Y = -0.3f };
        var volume = water.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The trigger is 9 units across and the drawn surface 12, so the water's outer edge is
        // seen before the trigger is reached.
        volume.Size = new Vector3(PoolRadius * 1.5f, 2f, PoolRadius * 1.5f);
        water.AddComponent<MinimapMarker>();
        var surface = new GameObject("Surface", water.Transform);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(PoolRadius * 2, PoolRadius * 2, 6, 6);
        renderer.Material = new Material("Pool", Color.Rgb(70, 150, 190, 190)) { Transparent = true, Shimmer = 1f };
    }

    private static void Trees(HeightField ground)
    {
        var kinds = new[] { Foliage.CanopyTree(), Foliage.SpireTree(), Foliage.Palm() };
        var material = new Material("Trees", Color.White);
        // A fixed seed, so the trees stand in the same places on every build.
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            // Turning 2.4 radians each time spreads the trees around the ring. A radius of 22 to
            // 34 keeps them clear of the pool, whose far edge is about 21.6 from the origin, and
            // inside the land's 36.
            float a = i * 2.4f, r = 22 + (float)random.NextDouble() * 12;
            var at = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (!ground.Contains(at.X, at.Z)) continue;
            var tree = new GameObject("Tree");
            tree.Transform.Position = Grounded(ground, at);
            tree.Transform.EulerAngles = new Vector3(0, i * 47, 0);
            var renderer = tree.AddComponent<MeshRenderer>();
            renderer.Mesh = kinds[i % kinds.Length];
            renderer.Material = material;
            renderer.CastShadow = true;
        }
    }

    private static void Sun()
    {
        var go = new GameObject("Sun");
        go.Transform.EulerAngles = new Vector3(50, -30, 0);
        go.AddComponent<Light>();
    }
}
