/*
 * Gives the engine tests a host without a window and a behaviour that records its callbacks. The
 * constructor registers the builder as the scene "Test" and loads it at once, so objects made in
 * the builder exist before the first Step. Time moves only when a test calls Step or RunFor.
 * Dispose the world at the end of the test, as this ends the host.
 */
namespace Howlwood.Engine.Tests;

/// <summary>A headless host with one scene built by the test, stepped at a fixed frame time.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineHost Host { get; }

    /// <summary>
    /// Without a seed the same constant one is used, so runs repeat; without a builder the scene is
    /// empty.
    /// </summary>
    public TestWorld(Action build = null, int seed = RandomSource.DefaultSeed)
    {
        Host = new EngineHost(new MemoryPrefsStore(), new LogSink(), seed);
        Host.Scenes.Register("Test", build ?? (() => { }));
        Host.Scenes.LoadNow("Test");
    }

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Host.Step(dt);
    }

    public void RunFor(float seconds, float dt = Frame) => Host.RunFor(seconds, dt);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every callback it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal;
    public string Id = "r";

    /// <summary>
    /// A null Journal records nothing, so a Recorder can also serve as a plain component. Id is
    /// read at each call, so set it before the first callback.
    /// </summary>
    private void Note(string what) => Journal?.Add($"{Id}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
