using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Fires burning at the edge of grazing grounds: a ring of stones round crossed logs, glowing flames, rising
/// sparks and smoke, and a trigger volume that burns a hunted animal running in. Wood and flames of all fires
/// are two instanced batches; only the sparks are per fire.
/// </summary>
public static class Campfires
{
    private static readonly Color Ember = Color.Rgb(255, 150, 60);
    private static readonly Color Bark = Color.Rgb(84, 58, 38);

    public static void Build(Transform parent, IEnumerable<Vector2> spots)
    {
        var root = new GameObject("Fires", parent).Transform;
        var wood = Batch(root, "CampfireWood", Wood(), new Material("CampfireWood", Color.White));
        var flames = Batch(root, "CampfireFlames", Flames(), new Material("CampfireFlames", Color.White, lit: false) { Emission = 1f });
        int n = 0;
        foreach (var spot in spots)
        {
            var at = JungleTerrain.Ground(spot);
            var place = Matrix4x4.CreateRotationY(n * 1.7f) * Matrix4x4.CreateTranslation(at);
            wood.Add(place, Color.White);
            flames.Add(place, Color.White);
            Fire(root, $"Fire {++n}", at);
        }
    }

    private static void Fire(Transform root, string name, Vector3 at)
    {
        var go = new GameObject(name, root) { Layer = AnimalFactory.IgnoreRaycastLayer };
        go.Transform.Position = at;
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2.4f, 2f, 2.4f);
        volume.Center = new Vector3(0, 1f, 0);
        go.AddComponent<FireDamage>();

        var sparks = new GameObject("Sparks", go.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var fire = ParticlePresets.Fire(sparks);
        (fire.EmissionRate, fire.MaxParticles, fire.StartSize) = (22, 40, 0.35f);
        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var puff = ParticlePresets.Smoke(smoke);
        (puff.EmissionRate, puff.MaxParticles) = (4, 16);
    }

    private static InstanceBatch Batch(Transform parent, string name, Mesh mesh, Material material)
    {
        var batch = new GameObject(name, parent).AddComponent<InstanceBatch>();
        batch.Mesh = mesh;
        batch.Material = material;
        batch.Radius = 2f;
        batch.ThinsWithQuality = false;
        return batch;
    }

    // Eight stones in a ring and three logs leaning together over the embers.
    private static Mesh Wood()
    {
        var b = new MeshBuilder();
        var stone = Rock.Build(17);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            b.Append(stone, Matrix4x4.CreateScale(0.45f, 0.3f, 0.4f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 1f, 0.05f, MathF.Sin(a) * 1f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3;
            var foot = new Vector3(MathF.Cos(a) * 0.75f, 0.05f, MathF.Sin(a) * 0.75f);
            MeshParts.Limb(b, foot, new Vector3(0, 0.7f, 0), 0.09f, 5, Bark);
        }
        b.Append(MeshFactory.Cylinder(0.6f, 0.06f, 8), Matrix4x4.Identity, Color.Rgb(60, 30, 20));
        return b.Build("CampfireWood");
    }

    // Three tongues of flame, orange outside and yellow at the heart.
    private static Mesh Flames()
    {
        var b = new MeshBuilder();
        b.Append(MeshFactory.Cone(0.55f, 1.3f, 6), Matrix4x4.CreateTranslation(0, 0.05f, 0), Ember);
        b.Append(MeshFactory.Cone(0.3f, 1.0f, 5), Matrix4x4.CreateTranslation(0.22f, 0.05f, 0.1f), Color.Rgb(255, 110, 40));
        b.Append(MeshFactory.Cone(0.28f, 1.7f, 5), Matrix4x4.CreateTranslation(-0.1f, 0.05f, -0.12f), Color.Rgb(255, 214, 100));
        return b.Build("CampfireFlames");
    }
}
