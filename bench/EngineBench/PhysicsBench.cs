using System.Numerics;
using BenchmarkDotNet.Attributes;
using Howlwood.Engine;

namespace Howlwood.Bench;

/// <summary>
/// Physics over a field of colliders at a fixed density (one every 3 × 3 units, so the ground grows with the
/// count): boxes, spheres and capsules on rolling terrain, a tenth of them triggers with a listening behaviour
/// and a quarter rigid bodies steered in small circles. Measures one fixed step and 1 000 ray casts; a near
/// linear cost shows as times growing like the collider count.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const float Spacing = 3f;
    private const int RayCount = 1000;

    [Params(50, 100, 200, 800, 1000, 5000)]
    public int Colliders;

    private EngineHost _host;
    private HeightField _field;
    private readonly List<Rigidbody> _movers = new();
    private Vector3[] _rayOrigins;
    private Vector3[] _rayDirections;
    private int _step;

    private sealed class Listener : Behaviour
    {
        public int Messages;

        protected override void OnTriggerEnter(Collider other) => Messages++;
        protected override void OnTriggerStay(Collider other) => Messages++;
        protected override void OnTriggerExit(Collider other) => Messages++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _host.Scenes.Register("Field", Build);
        _host.Scenes.LoadNow("Field");
        // Let the bodies land before anything is timed.
        for (int i = 0; i < 100; i++) Step();

        var random = new Random(11);
        float size = _field.SizeX;
        _rayOrigins = new Vector3[RayCount];
        _rayDirections = new Vector3[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            var from = new Vector3(random.NextSingle() * size, 0f, random.NextSingle() * size);
            var to = new Vector3(random.NextSingle() * size, 0f, random.NextSingle() * size);
            if (i % 2 == 0)
            {
                // Downward sight lines, as from a camera or a leaping wolf.
                from.Y = 20f;
                to = from + (to - from) * 0.2f;
                to.Y = _field.SampleHeight(to.X, to.Z);
            }
            else
            {
                // Level sight lines along the ground, as an animal looking for the player.
                from.Y = _field.SampleHeight(from.X, from.Z) + 0.6f;
                to.Y = from.Y;
            }
            _rayOrigins[i] = from;
            _rayDirections[i] = Vector3.Normalize(to - from);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame of exactly one fixed step.</summary>
    [Benchmark]
    public void FixedStep() => Step();

    [Benchmark]
    public int Raycasts1000()
    {
        int hits = 0;
        for (int i = 0; i < RayCount; i++)
            if (Physics.Raycast(_rayOrigins[i], _rayDirections[i], out _, 40f)) hits++;
        return hits;
    }

    private void Step()
    {
        _step++;
        for (int i = 0; i < _movers.Count; i++)
        {
            var body = _movers[i];
            float angle = i * 0.7f + _step * 0.05f;
            body.Velocity = new Vector3(MathF.Cos(angle) * 1.5f, body.Velocity.Y, MathF.Sin(angle) * 1.5f);
        }
        _host.Step(_host.Time.FixedDeltaTime);
    }

    private void Build()
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(Colliders));
        int samples = (int)(side * Spacing / 2f) + 2;
        var heights = new float[samples, samples];
        for (int x = 0; x < samples; x++)
            for (int z = 0; z < samples; z++)
                heights[x, z] = MathF.Sin(x * 0.21f) * 0.8f + MathF.Cos(z * 0.17f) * 0.6f;
        _field = new HeightField(heights, 2f, Vector3.Zero);
        new GameObject("ground").AddComponent<TerrainCollider>().HeightField = _field;

        var random = new Random(5);
        for (int i = 0; i < Colliders; i++)
        {
            float x = (i % side + 0.5f) * Spacing + (random.NextSingle() - 0.5f);
            float z = (i / side + 0.5f) * Spacing + (random.NextSingle() - 0.5f);
            var go = new GameObject($"thing{i}");
            go.Transform.Position = new Vector3(x, _field.SampleHeight(x, z) + 1f, z);
            go.Transform.Rotation = MathX.Euler(0f, random.NextSingle() * 360f, 0f);
            if (i % 10 == 0)
            {
                var zone = go.AddComponent<SphereCollider>();
                zone.Radius = 2f;
                zone.IsTrigger = true;
                go.AddComponent<Listener>();
                continue;
            }
            _ = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => (Collider)go.AddComponent<CapsuleCollider>(),
            };
            if (i % 4 == 1) _movers.Add(go.AddComponent<Rigidbody>());
        }
    }
}
