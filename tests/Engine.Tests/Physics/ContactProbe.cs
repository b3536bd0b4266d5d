namespace Howlwood.Engine.Tests;

/// <summary>Writes the physics messages its object receives into a journal, and can act on a trigger entry.</summary>
internal sealed class ContactProbe : Behaviour
{
    public readonly List<string> Journal = new();
    public Action<Collider> WhenEntered;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"enter {other.Name}");
        WhenEntered?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Journal.Add($"stay {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"exit {other.Name}");
    protected internal override void OnCollisionEnter(Collision c) => Journal.Add($"hit {c.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision c) => Journal.Add($"part {c.GameObject.Name}");

    /// <summary>The journal so far, emptied.</summary>
    public string[] Take()
    {
        var lines = Journal.ToArray();
        Journal.Clear();
        return lines;
    }
}

/// <summary>Scene pieces for the physics tests; one frame of <see cref="Step"/> is exactly one fixed step.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static void Tick(this TestWorld w, int steps = 1) => w.Step(steps, Step);

    public static T Add<T>(string name, Vector3 position, Action<T> setup = null) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    /// <summary>A flat or sloping field of 21 × 21 samples, one unit apart, from (−10, −10).</summary>
    public static HeightField Field(Func<float, float, float> height)
    {
        var h = new float[21, 21];
        for (int x = 0; x < 21; x++)
            for (int z = 0; z < 21; z++)
                h[x, z] = height(x - 10f, z - 10f);
        return new HeightField(h, 1f, new Vector3(-10f, 0f, -10f));
    }
}
