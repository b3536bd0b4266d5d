/*
 * Times one 1/60-second engine step under two loads, plus a scene change. Setup registers three
 * named scenes on a shared host, and before each iteration Load puts the matching scene in place
 * and runs it in. The benchmark methods then only step that host, so they depend on the scene left
 * by their setup.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Howlwood.Engine;

namespace Howlwood.Bench;

/// <summary>The cost of one engine frame with many behaviours: updates, coroutines, and building a scene.</summary>
[MemoryDiagnoser]
public class EngineLoopBench
{
    [Params(1_000, 10_000)]
    public int Behaviours;

    private EngineHost _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        // The lambda reads Behaviours when the scene is built, and BenchmarkDotNet assigns the
        // parameter before this setup runs.
        _host.Scenes.Register("Updates", () => Spawn<Spinner>(Behaviours));
        _host.Scenes.Register("Coroutines", () => Spawn<Waiter>(Behaviours));
        _host.Scenes.Register("Empty", () => { });
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup(Targets = [nameof(UpdateFrame)])]
    public void LoadUpdates() => Load("Updates");

    [IterationSetup(Targets = [nameof(CoroutineFrame)])]
    public void LoadCoroutines() => Load("Coroutines");

    [IterationSetup(Targets = [nameof(SceneLoad)])]
    public void LoadEmpty() => Load("Empty");

    [Benchmark]
    public void UpdateFrame() => _host.Step(1f / 60f);

    [Benchmark]
    public void CoroutineFrame() => _host.Step(1f / 60f);

    /// <summary>Replaces an empty scene with one of <see cref="Behaviours"/> objects and runs its first frame.</summary>
    [Benchmark]
    public void SceneLoad()
    {
        _host.Scenes.LoadScene("Updates");
        _host.Step(1f / 60f);
    }

    /// <summary>
    /// The two steps run in iteration setup, outside the timing, so the first frames after a load
    /// are not charged to the benchmark.
    /// </summary>
    private void Load(string scene)
    {
        _host.Scenes.LoadNow(scene);
        _host.Step(1f / 60f);
        _host.Step(1f / 60f);
    }

    private static void Spawn<T>(int count) where T : Behaviour, new()
    {
        for (int i = 0; i < count; i++)
            new GameObject($"Object {i}").AddComponent<T>();
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90 * Time.DeltaTime, 0));
    }

    private sealed class Waiter : Behaviour
    {
        protected override void Start() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                // Alternates a one-frame wait with a timed one; 0.05 s spans about three frames of
                // 1/60 s, so most frames only check waiting coroutines.
                yield return null;
                yield return new WaitForSeconds(0.05f);
            }
        }
    }
}
