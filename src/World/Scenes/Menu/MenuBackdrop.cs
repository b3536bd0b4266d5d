/*
 * Builds the menu's backdrop in one call to Build: it finds the moon's centre from the camera and
 * the wolf, then sets the sky, camera, light, terrain, wolf and moon, and last fills the valley
 * with instanced plants, rocks and fireflies. Ground turns a flat spot into a point on the
 * terrain, and the Vector2 spots hold world X and Z, so their Y is depth, not height. One seeded
 * random generator runs through the scattering steps in turn, which ties the layout of later
 * batches to the draws of earlier ones.
 */
namespace Howlwood.World;

/// <summary>
/// The 3D view behind the menus: a jungle valley at dusk, a wolf howling on a rise against a huge
/// rising moon, fireflies in the undergrowth. Plants and rocks are instanced, one batch per kind.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Also scales the offsets to the wolf's middle and head, so the camera's aim and the moon
    /// follow a change of size.
    /// </summary>
    private const float WolfScale = 2.1f;
    /// <summary>
    /// Together with the radius this sets how large the moon looks: 31 at 180 away spans about 10
    /// degrees either side of its centre.
    /// </summary>
    private const float MoonDistance = 180f;
    private const float MoonRadius = 31f;

    private static readonly Color SkyTop = Color.Rgb(16, 20, 52);
    private static readonly Color SkyHorizon = Color.Rgb(214, 122, 86);
    private static readonly Color Fog = Color.Rgb(118, 84, 92);

    /// <summary>
    /// Worked out afresh on each read from the terrain's height; Rise.Y is the world Z.
    /// </summary>
    public static Vector3 WolfPosition => Ground(MenuTerrain.Rise.X, MenuTerrain.Rise.Y);

    public static Vector3 CameraPosition => Ground(0, -4) + new Vector3(0, 3.5f, 0);

    /// <summary>Where the camera looks: the wolf, a little above its middle.</summary>
    public static Vector3 Subject => WolfPosition + new Vector3(0, 1.6f * WolfScale, 0);

    public static void Build()
    {
        var moon = MoonCentre();
        Sky(moon);
        var camera = SceneKit.Camera(CameraPosition, Subject);
        camera.GameObject.AddComponent<BackdropDrift>().Subject = Subject;
        Moonlight(moon);

        Place("Terrain", MenuTerrain.BuildMesh(), new Material("Terrain", Color.White), MenuTerrain.Origin).AlwaysDraw = true;
        var wolf = Place("HowlingWolf", HowlingWolf.Build(Color.White), new Material("Silhouette", Theme.Silhouette, lit: false) { IgnoreFog = true }, WolfPosition);
        wolf.Transform.LocalScale = new Vector3(WolfScale);
        wolf.AlwaysDraw = true;
        Moon(moon);

        // The fixed seed gives the same valley on each run. Reordering the calls below, or
        // changing a count or a spacing rule, shifts the numbers the later ones draw and so moves
        // their contents too.
        var random = new Random(2024);
        Scatter("CanopyTrees", Foliage.CanopyTree(), 120, 3.2f, random, 0.8f, 1.35f, TreeMayStand);
        Scatter("SpireTrees", Foliage.SpireTree(), 70, 2.6f, random, 0.8f, 1.3f, TreeMayStand);
        Scatter("Palms", Foliage.Palm(), 70, 3f, random, 0.85f, 1.25f, TreeMayStand);
        Scatter("Bushes", Foliage.Bush(), 240, 1.6f, random, 0.7f, 1.2f, p => !NearCamera(p, 6f) && !OnRiseTop(p, 9f), UndergrowthSpot);
        Rocks(random);
        Fireflies(random);
    }

    private static Vector3 Ground(float x, float z) => new(x, MenuTerrain.HeightAt(x, z), z);

    // The moon sits up and to the right of the wolf's head as the camera sees it, far beyond the hills.
    private static Vector3 MoonCentre()
    {
        var head = WolfPosition + new Vector3(0.95f, 1.75f, 0) * WolfScale;
        // Aims past a point beside and just above the head, not at the head itself, so the wolf
        // stands against the disc off its centre.
        var towards = Vector3.Normalize(head + new Vector3(-3f, 0.6f, 0) - CameraPosition);
        // Moving along this ray changes the moon's apparent size but not its place on the screen.
        return CameraPosition + towards * MoonDistance;
    }

    private static void Sky(Vector3 moon)
    {
        var render = RenderSettings.Current;
        render.DrawSky = true;
        render.SkyTop = SkyTop;
        render.SkyHorizon = SkyHorizon;
        render.Background = SkyTop;
        render.FogColor = Fog;
        render.FogDensity = 0.022f;
        render.Ambient = Color.Rgb(98, 100, 128);
        // Points from the camera to the moon, so the sky's sun agrees with the disc drawn there.
        render.SunDirection = Vector3.Normalize(moon - CameraPosition);
        render.SunColor = Theme.Moon;
        render.Clouds = 0.2f;
    }

    private static void Moonlight(Vector3 moon)
    {
        var go = new GameObject("Moonlight");
        // Slanted off the moon's line so slopes facing the camera still catch some light.
        var direction = Vector3.Normalize(new Vector3(0.3f, -0.6f, -0.75f));
        go.Transform.Position = moon;
        // LookAt takes a point, not a direction, hence the sum with the light's own position.
        go.Transform.LookAt(moon + direction);
        var light = go.AddComponent<Light>();
        light.Color = new Color(0.8f, 0.8f, 0.95f);
        light.Intensity = 0.9f;
    }

    private static void Moon(Vector3 centre)
    {
        // Turns the cylinder's Y axis towards the camera, so its flat cap shows as a round disc;
        // the halo uses the same turn.
        var facing = MeshParts.FromTo(Vector3.UnitY, Vector3.Normalize(CameraPosition - centre));
        var glow = new Material("MoonGlow", Color.White, lit: false) { IgnoreFog = true, Emission = 1f };

        var disc = new MeshBuilder();
        disc.Append(MeshFactory.Cylinder(MoonRadius, 0.5f, 40), Matrix4x4.Identity, Theme.Moon);
        (float x, float z, float r)[] craters = [(-12f, -9f, 5f), (9f, -14f, 3.5f), (14f, 6f, 4.5f), (-5f, 13f, 2.5f)];
        // Crater offsets lie in the plane of the cap, and the 0.5 lift brings them towards the
        // camera so the disc does not hide them. The furthest reaches about 20 from the centre,
        // well inside the radius of 31.
        foreach (var (x, z, r) in craters)
            disc.Append(MeshFactory.Cylinder(r, 0.2f, 10), Matrix4x4.CreateTranslation(x, 0.5f, z), Theme.MoonShade);
        Place("Moon", disc.Build("Moon"), glow, centre).Transform.Rotation = facing;

        var halo = new Material("MoonHalo", Theme.Amber.WithAlpha(0.16f), lit: false) { IgnoreFog = true, Emission = 1f, Transparent = true };
        // Two units beyond the disc as the camera sees it, so the halo shows only as a rim, about
        // 11 wide, around the moon.
        var haloPosition = centre - Vector3.Normalize(CameraPosition - centre) * 2f;
        Place("MoonHalo", MeshFactory.Cylinder(MoonRadius * 1.35f, 0.2f, 40), halo, haloPosition).Transform.Rotation = facing;
    }

    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static InstanceBatch Batch(string name, Mesh mesh, Material material, float radius)
    {
        var batch = new GameObject(name).AddComponent<InstanceBatch>();
        batch.Mesh = mesh;
        batch.Material = material;
        batch.Radius = radius;
        return batch;
    }

    /// <summary>Scatters up to <paramref name="count"/> plants where <paramref name="mayStand"/> allows, each turned, sized and shaded a little differently.</summary>
    private static void Scatter(string name, Mesh mesh, int count, float radius, Random random, float minScale, float maxScale,
        Func<Vector2, bool> mayStand, Func<Random, Vector2> spotFrom = null)
    {
        spotFrom ??= RandomSpot;
        // The radius allows for the largest copy: canopy trees give 3.2 * 1.35 = 4.32.
        var batch = Batch(name, mesh, new Material(name, Color.White), radius * maxScale);
        // Six tries per plant at most, 720 for 120 trees, so a strict rule yields a thinner batch
        // instead of an endless loop.
        for (int attempt = 0; attempt < count * 6 && batch.Transforms.Count < count; attempt++)
        {
            var spot = spotFrom(random);
            if (!mayStand(spot)) continue;
            float scale = minScale + (maxScale - minScale) * random.NextSingle();
            // Sunk a little so no trunk floats above a slope.
            var position = Ground(spot.X, spot.Y) - new Vector3(0, 0.15f * scale, 0);
            // Scale and turn come before the move, so a plant changes about its own base; moving
            // first would swing it around the world's origin.
            batch.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(position),
                Shade(random, 0.12f));
        }
    }

    private static void Rocks(Random random)
    {
        var batch = Batch("Rocks", Rock.Build(3), new Material("Rocks", Color.White), 2.5f);
        for (int i = 0; i < 36; i++)
        {
            // The first few crown the rise around the wolf; the rest lie about the valley.
            bool crown = i < 7;
            Vector2 spot;
            if (crown)
            {
                // Seven even steps of about 51 degrees, each nudged by up to 0.5 radians (29
                // degrees), so the ring looks uneven but neighbours never swap places.
                float angle = MathF.Tau * i / 7 + random.NextSingle() * 0.5f;
                spot = MenuTerrain.Rise + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (2.2f + random.NextSingle() * 2f);
            }
            else do spot = RandomSpot(random); while (NearCamera(spot, 4f));
            float size = crown ? 1.2f + random.NextSingle() : 0.6f + random.NextSingle() * 1.4f;
            // Wider than deep and flattened: a size of 2 gives 2 to 3.2 across, 1.4 high and 2
            // deep.
            var scale = new Vector3(size * (1f + random.NextSingle() * 0.6f), size * 0.7f, size);
            batch.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(Ground(spot.X, spot.Y)),
                Shade(random, 0.15f));
        }
    }

    private static void Fireflies(Random random)
    {
        var glow = new Material("Fireflies", Color.Rgb(255, 214, 120), lit: false) { Emission = 1f };
        var batch = Batch("Fireflies", MeshFactory.Sphere(0.07f, 4, 2), glow, 0.2f);
        batch.ThinsWithQuality = false;
        // There is no limit on tries, so the box must leave room outside the camera's circle. It
        // does: it starts at Z -1, where the 3-unit circle around Z -4 ends.
        while (batch.Transforms.Count < 70)
        {
            var spot = new Vector2((random.NextSingle() - 0.5f) * 40f, -1f + random.NextSingle() * 16f);
            if (NearCamera(spot, 3f)) continue;
            var position = Ground(spot.X, spot.Y) + new Vector3(0, 0.4f + random.NextSingle() * 1.8f, 0);
            batch.Add(Matrix4x4.CreateTranslation(position), Color.White);
        }
    }

    /// <summary>
    /// Keeps 2 units inside the terrain's edges: a side of 100 would give spots from 2 to 98.
    /// </summary>
    private static Vector2 RandomSpot(Random random) => new(
        MenuTerrain.Origin.X + 2 + random.NextSingle() * (MenuTerrain.Cells * MenuTerrain.CellSize - 4),
        MenuTerrain.Origin.Z + 2 + random.NextSingle() * (MenuTerrain.Cells * MenuTerrain.CellSize - 4));

    // Half the undergrowth crowds the slopes in front of the camera, where it is seen up close.
    private static Vector2 UndergrowthSpot(Random random)
        => random.NextSingle() < 0.5f ? RandomSpot(random) : new Vector2((random.NextSingle() - 0.5f) * 50f, -2f + random.NextSingle() * 30f);

    private static Color Shade(Random random, float spread)
    {
        // A spread of 0.12 gives a brightness from 0.88 to 1; red and blue then drop by up to 4
        // and 6 percent, which leans the tint towards green.
        float k = 1f - spread * random.NextSingle();
        return new Color(k * (0.96f + 0.04f * random.NextSingle()), k, k * (0.94f + 0.06f * random.NextSingle()));
    }

    // Trees keep out of the camera's way, off the rise's crown, and out of the wedge between the camera and the wolf.
    private static bool TreeMayStand(Vector2 p)
    {
        if (NearCamera(p, 6f) || OnRiseTop(p, 9f)) return false;
        var camera = CameraPosition;
        bool inFront = p.Y > camera.Z && p.Y < MenuTerrain.Rise.Y + 6f;
        // The clear strip is 3 to either side at the camera and widens by 0.3 per unit of depth,
        // so 10 units ahead it is 6 to either side.
        return !(inFront && MathF.Abs(p.X) < 3f + (p.Y - camera.Z) * 0.3f);
    }

    /// <summary>
    /// Measured on the flat, ignoring the camera's height.
    /// </summary>
    private static bool NearCamera(Vector2 p, float distance) => Vector2.Distance(p, new Vector2(CameraPosition.X, CameraPosition.Z)) < distance;

    private static bool OnRiseTop(Vector2 p, float distance) => Vector2.Distance(p, MenuTerrain.Rise) < distance;
}
