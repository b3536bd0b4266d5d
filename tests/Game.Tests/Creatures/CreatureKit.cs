namespace Howlwood.Game.Tests;

/// <summary>The pieces the pack and lion tests place: flat walkable ground, animals, watching volumes.</summary>
internal static class CreatureKit
{
    public const int AnimalLayer = 4;

    /// <summary>Flat ground from (−60, −60) to (60, 60), baked for navigation.</summary>
    public static void Ground()
    {
        var heights = new float[121, 121];
        NavMesh.Bake(new HeightField(heights, 1f, new Vector3(-60, 0, -60)));
    }

    /// <summary>An animal with a solid box body and a wide sense trigger on a child, as the wildlife has them.</summary>
    public static PreyAi Animal(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag, Layer = AnimalLayer };
        go.Transform.Position = at;
        var body = go.AddComponent<BoxCollider>();
        (body.Size, body.Center) = (new Vector3(0.8f, 1.2f, 1.6f), new Vector3(0, 0.6f, 0));
        var senses = new GameObject("Senses", go.Transform) { Tag = tag, Layer = AnimalLayer };
        var sphere = senses.AddComponent<SphereCollider>();
        (sphere.Radius, sphere.IsTrigger) = (6f, true);
        return go.AddComponent<PreyAi>();
    }

    public static T Volume<T>(Vector3 at, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
        return go.AddComponent<T>();
    }

    public static void MoveTo(Component thing, Vector3 at) => thing.Transform.Position = at;
}

/// <summary>Compares points within a distance.</summary>
internal sealed class VectorNear(float within) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

    public int GetHashCode(Vector3 v) => 0;
}
