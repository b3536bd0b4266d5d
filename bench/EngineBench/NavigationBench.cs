using System.Numerics;
using BenchmarkDotNet.Attributes;
using Howlwood.Engine;

namespace Howlwood.Bench;

/// <summary>
/// Navigation on a forest the size of the jungle, baked as the jungle is: 320 units square, a height sample
/// every 2.5 units, 1.6-unit cells (a 200 by 200 grid), slopes up to 36 degrees. Rolling hills whose hollows hold deep water, 820 trees,
/// 200 rocks and a few long walls. Measures baking the grid, 100 paths between far points, and 50 agents
/// re-planning to far destinations.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    private const float Size = 320f;
    private const float SampleSpacing = 2.5f;
    private const int Trees = 820;
    private const int AgentCount = 50;
    private const int PathCount = 100;

    private EngineHost _host;
    private HeightField _field;
    private NavBakeSettings _settings;
    private NavMeshAgent[] _agents;
    private Vector3[] _goals;
    private readonly NavMeshPath _path = new();
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _host.Scenes.Register("Forest", BuildForest);
        _host.Scenes.LoadNow("Forest");
        var random = new Random(7);
        _goals = new Vector3[AgentCount * 16];
        for (int i = 0; i < _goals.Length; i++) _goals[i] = RandomWalkable(random);
        foreach (var agent in _agents) agent.Warp(RandomWalkable(random));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public NavGrid Bake() => NavMesh.Bake(_field, _settings);

    /// <summary>Paths between pairs of random walkable points anywhere on the map.</summary>
    [Benchmark]
    public float HundredPaths()
    {
        float length = 0;
        for (int i = 0; i < PathCount; i++)
        {
            NavMesh.CalculatePath(_goals[2 * i], _goals[2 * i + 1], _path);
            length += _path.Length;
        }
        return length;
    }

    /// <summary>Every agent plans a fresh path to a destination anywhere on the map.</summary>
    [Benchmark]
    public int FiftyAgentsReplan()
    {
        int corners = 0;
        for (int i = 0; i < _agents.Length; i++)
        {
            _agents[i].SetDestination(_goals[(_round * AgentCount + i) % _goals.Length]);
            corners += _agents[i].Path.Corners.Count;
        }
        _round++;
        return corners;
    }

    /// <summary>A frame of 50 walking agents that all re-planned in it.</summary>
    [Benchmark]
    public void FiftyAgentsReplanAndWalkAFrame()
    {
        FiftyAgentsReplan();
        _host.Step(1f / 60f);
    }

    private void BuildForest()
    {
        int samples = (int)(Size / SampleSpacing) + 1;
        var heights = new float[samples, samples];
        for (int i = 0; i < samples; i++)
            for (int j = 0; j < samples; j++)
            {
                float x = i * SampleSpacing, z = j * SampleSpacing;
                heights[i, j] = 4f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 2f * MathF.Sin((x + z) * 0.11f);
            }
        _field = new HeightField(heights, SampleSpacing, Vector3.Zero);
        var random = new Random(1);
        for (int i = 0; i < Trees; i++)
            Obstacle("Tree", random.NextSingle() * Size, random.NextSingle() * Size, NavObstacleShape.Circle, 0.3f + random.NextSingle() * 0.5f, Vector3.One, 0f);
        for (int i = 0; i < 200; i++)
            Obstacle("Rock", random.NextSingle() * Size, random.NextSingle() * Size, NavObstacleShape.Box, 0f,
                new Vector3(1 + random.NextSingle() * 3, 1, 1 + random.NextSingle() * 3), random.NextSingle() * 360f);
        for (int i = 0; i < 6; i++)
            Obstacle("Wall", 40 + i * 48, 75 + (i % 2) * 160, NavObstacleShape.Box, 0f, new Vector3(2, 2, 120), 0f);
        _settings = new NavBakeSettings { CellSize = 1.6f, MaxSlope = 36f, AgentRadius = 0.5f, WaterLevel = -3f, WaterDepth = 0.6f };
        NavMesh.Bake(_field, _settings);
        _agents = new NavMeshAgent[AgentCount];
        for (int i = 0; i < AgentCount; i++) _agents[i] = new GameObject("Wolf " + i).AddComponent<NavMeshAgent>();
    }

    private static void Obstacle(string name, float x, float z, NavObstacleShape shape, float radius, Vector3 size, float yaw)
    {
        var o = new GameObject(name).AddComponent<NavObstacle>();
        o.Transform.SetPositionAndRotation(new Vector3(x, 0, z), MathX.Euler(0, yaw, 0));
        o.Shape = shape;
        o.Radius = radius;
        o.Size = size;
    }

    private static Vector3 RandomWalkable(Random random)
    {
        NavMesh.FindClosestWalkable(new Vector3(random.NextSingle() * Size, 0, random.NextSingle() * Size), out var p);
        return p;
    }
}
