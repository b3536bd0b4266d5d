namespace Howlwood.World;

/// <summary>
/// Fills the jungle: one instanced batch per plant or prop kind, each instance turned, sized and shaded a
/// little differently. Trees and big rocks also get a trunk collider and a footprint navigation walks around.
/// Nothing grows in the water, on the paths or in the level grounds, so the wolf always has room to hunt.
/// </summary>
public static class JunglePlanting
{
    private sealed record Kind(string Name, Func<Mesh> Mesh, int Count, float Radius, float MinScale, float MaxScale,
        float ClearOfPaths, float ClearOfGrounds, float TrunkRadius);

    /// <summary>
    /// Every copy of one plant or rock kind as it stands, tinted, and the solids under the trees and big rocks: a
    /// trunk of a radius and height, or a rock of a yaw and scale, each at its place.
    /// </summary>
    internal sealed class Stand(string name, float radius)
    {
        public string Name { get; } = name;
        public Mesh Mesh { get; set; }
        public float Radius { get; } = radius;
        public List<Matrix4x4> Transforms { get; } = new();
        public List<Color> Tints { get; } = new();
        public List<(Vector3 Position, float Radius, float Height)> Trunks { get; } = new();
        public List<(Vector3 Position, float Yaw, Vector3 Scale)> Rocks { get; } = new();

        public void Add(Matrix4x4 transform, Color tint)
        {
            Transforms.Add(transform);
            Tints.Add(tint);
        }
    }

    /// <summary>Where every plant and rock stands: it depends on the jungle's shape and the seed alone.</summary>
    internal static Stand[] Plan(IReadOnlyList<Vector2> grounds, int seed = 5)
    {
        var random = new Random(seed);
        Kind[] kinds =
        [
            new("CanopyTrees", Foliage.CanopyTree, 520, 3.5f, 0.85f, 1.5f, 4f, 13f, 0.35f),
            new("SpireTrees", Foliage.SpireTree, 300, 3f, 0.8f, 1.4f, 4f, 13f, 0.3f),
            new("Palms", Foliage.Palm, 300, 3f, 0.85f, 1.3f, 3.5f, 11f, 0.25f),
            new("Bushes", Foliage.Bush, 900, 1.6f, 0.7f, 1.4f, 2f, 8f, 0f),
            new("Ferns", Undergrowth.Fern, 900, 1f, 0.8f, 1.6f, 1.5f, 6f, 0f),
            new("Flowers", Undergrowth.Flowers, 260, 0.8f, 0.8f, 1.3f, 1.5f, 5f, 0f),
            new("Grass", Undergrowth.GrassTuft, 3200, 0.6f, 0.8f, 1.6f, 1.2f, 0f, 0f),
            new("Logs", Undergrowth.Log, 50, 2f, 0.8f, 1.2f, 3f, 10f, 0f),
        ];
        Func<Mesh>[] recipes = [.. kinds.Select(kind => kind.Mesh), () => Rock.Build(3)];
        // The meshes depend on nothing but their recipes, so they are made side by side while the places are found.
        var meshes = Task.Run(() =>
        {
            var made = new Mesh[recipes.Length];
            Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
            return made;
        });
        var stands = new Stand[recipes.Length];
        // One random sequence runs through every kind in order, so each kind's places follow from the ones before.
        for (int i = 0; i < kinds.Length; i++) stands[i] = Scatter(kinds[i], grounds, random);
        stands[^1] = Rocks(grounds, random, 160);
        var made = meshes.GetAwaiter().GetResult();
        for (int i = 0; i < stands.Length; i++) stands[i].Mesh = made[i];
        return stands;
    }

    /// <summary>
    /// Places what <see cref="Plan"/> worked out: one instanced batch per kind under <paramref name="parent"/>,
    /// and each solid, with the footprint navigation walks around, under one "Obstacles" object.
    /// </summary>
    internal static void Place(Transform parent, IReadOnlyList<Stand> stands)
    {
        var obstacles = new GameObject("Obstacles", parent).Transform;
        foreach (var stand in stands)
        {
            var batch = Batch(parent, stand.Name, stand.Mesh, stand.Radius);
            for (int i = 0; i < stand.Transforms.Count; i++) batch.Add(stand.Transforms[i], stand.Tints[i]);
            foreach (var (position, radius, height) in stand.Trunks) Trunk(obstacles, position, radius, height);
            foreach (var (position, yaw, scale) in stand.Rocks) RockBody(obstacles, stand.Mesh, position, yaw, scale);
        }
    }

    private static Stand Scatter(Kind kind, IReadOnlyList<Vector2> grounds, Random random)
    {
        var stand = new Stand(kind.Name, kind.Radius * kind.MaxScale);
        for (int attempt = 0; attempt < kind.Count * 4 && stand.Transforms.Count < kind.Count; attempt++)
        {
            var spot = RandomSpot(random);
            if (!MayGrow(spot, kind.ClearOfPaths, kind.ClearOfGrounds, grounds)) continue;
            float scale = kind.MinScale + (kind.MaxScale - kind.MinScale) * random.NextSingle();
            float yaw = random.NextSingle() * MathF.Tau;
            // Sunk a little so nothing floats above a slope.
            var position = JungleTerrain.Ground(spot) - new Vector3(0, 0.12f * scale, 0);
            stand.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position), Shade(random, 0.16f));
            if (kind.TrunkRadius > 0f) stand.Trunks.Add((position, kind.TrunkRadius * scale, 4f * scale));
        }
        return stand;
    }

    private static Stand Rocks(IReadOnlyList<Vector2> grounds, Random random, int count)
    {
        var stand = new Stand("Rocks", 2.5f);
        while (stand.Transforms.Count < count)
        {
            var spot = RandomSpot(random);
            if (!MayGrow(spot, 2.5f, 9f, grounds, dryMargin: 0.1f)) continue;
            float size = 0.5f + random.NextSingle() * random.NextSingle() * 2.6f;
            var scale = new Vector3(size * (1f + random.NextSingle() * 0.5f), size * 0.75f, size);
            var position = JungleTerrain.Ground(spot) - new Vector3(0, 0.1f * size, 0);
            float yaw = random.NextSingle() * MathF.Tau;
            stand.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position), Shade(random, 0.2f));
            if (size > 1.1f) stand.Rocks.Add((position, yaw, scale));
        }
        return stand;
    }

    /// <summary>
    /// A rock's solid: a box round its drawn shape, turned and sized with it and a little inside its corners, so the
    /// wolf bumps into the rock it sees and no view ends inside the stone; and a footprint the animals go round.
    /// </summary>
    internal static void RockBody(Transform obstacles, Mesh mesh, Vector3 position, float yaw, Vector3 scale)
    {
        var go = new GameObject("Rock", obstacles);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        go.Transform.LocalScale = scale;
        var box = go.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (mesh.Bounds.Center, mesh.Bounds.Size * 0.85f);
        var footprint = go.AddComponent<NavObstacle>();
        (footprint.Shape, footprint.Center, footprint.Size) = (NavObstacleShape.Box, mesh.Bounds.Center, mesh.Bounds.Size * 0.85f + new Vector3(0.3f));
    }

    private static bool MayGrow(Vector2 p, float clearOfPaths, float clearOfGrounds, IReadOnlyList<Vector2> grounds, float dryMargin = 0.5f)
    {
        if (!JungleTerrain.IsDry(p.X, p.Y, dryMargin)) return false;
        if (clearOfPaths > 0f && JungleTrails.Distance(p) < clearOfPaths) return false;
        foreach (var g in grounds)
            if (Vector2.Distance(p, g) < clearOfGrounds) return false;
        return true;
    }

    // A solid trunk the wolf bumps into and a footprint the animals' paths go round.
    private static void Trunk(Transform obstacles, Vector3 position, float radius, float height)
    {
        var go = new GameObject("Trunk", obstacles);
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height * 0.5f, 0);
        go.AddComponent<NavObstacle>().Radius = radius + 0.15f;
    }

    internal static InstanceBatch Batch(Transform parent, string name, Mesh mesh, float radius)
    {
        var batch = new GameObject(name, parent).AddComponent<InstanceBatch>();
        batch.Mesh = mesh;
        batch.Material = new Material(name, Color.White);
        batch.Radius = radius;
        // Nothing planted may hide the wolf: what stands in the view's way turns see-through.
        batch.FadesInTheWay = true;
        return batch;
    }

    private static Vector2 RandomSpot(Random random)
        => new((random.NextSingle() - 0.5f) * (JungleTerrain.Size - 6f), (random.NextSingle() - 0.5f) * (JungleTerrain.Size - 6f));

    internal static Color Shade(Random random, float spread)
    {
        float k = 1f - spread * random.NextSingle();
        return new Color(k * (0.95f + 0.05f * random.NextSingle()), k, k * (0.92f + 0.08f * random.NextSingle()));
    }
}
