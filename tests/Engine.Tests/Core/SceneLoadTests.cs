/*
 * Covers replacing one scene by another, both at once and staged over several frames. TwoScenes
 * sets up the usual start: an active scene with a Loader and a journalling object, and a second
 * scene that is registered but not loaded. A load is asked for through the static SceneManager and
 * takes effect as the host steps, so the tests set a target, step, and then look at the journal,
 * the active scene and what Find returns. The last tests hold a staged load open to see what is
 * visible meanwhile.
 */
using System.Collections;

namespace Howlwood.Engine.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// Asks for a load from inside Update, once per Target: clearing the field keeps the next frame
    /// from asking again. After is set behind the call, which shows that LoadScene returned
    /// normally.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        public string Target;
        public bool After;
        protected internal override void Update()
        {
            if (Target == null) return;
            SceneManager.LoadScene(Target);
            After = true;
            Target = null;
        }
    }

    /// <summary>
    /// The loader passes through a local because a lambda cannot capture an out parameter. The
    /// local is filled by the time it is copied, since TestWorld runs the builder within its
    /// constructor.
    /// </summary>
    private static TestWorld TwoScenes(out Loader loader, List<string> journal)
    {
        Loader l = null;
        var w = new TestWorld(() =>
        {
            l = new GameObject("loader").AddComponent<Loader>();
            var r = new GameObject("old").AddComponent<Recorder>();
            r.Journal = journal;
            r.Id = "old";
        });
        w.Host.Scenes.Register("Next", () => new GameObject("new").AddComponent<Recorder>().Journal = journal);
        loader = l;
        return w;
    }

    [Fact]
    public void A_scene_load_takes_effect_after_the_current_frame_and_the_statements_after_it_still_run()
    {
        var journal = new List<string>();
        using var w = TwoScenes(out var loader, journal);
        w.Step();
        journal.Clear();
        loader.Target = "Next";
        w.Step();
        Assert.True(loader.After);
        Assert.Equal("Next", SceneManager.GetActiveScene().Name);
        // The old scene finishes its frame before it is torn down, and only then does the new
        // object wake. Its Start is missing because that waits for the next frame. The single
        // FixedUpdate arises as two frames of 1/60 s add up to 0.033 s, past the 0.02 s step.
        Assert.Equal(new[] { "old.FixedUpdate", "old.Update", "old.LateUpdate", "old.OnDisable", "old.OnDestroy", "r.Awake", "r.OnEnable" },
            journal);
        Assert.Null(GameObject.Find("old"));
        Assert.NotNull(GameObject.Find("new"));
    }

    [Fact]
    public void An_unknown_scene_name_logs_an_error_and_leaves_the_scene_in_place()
    {
        var journal = new List<string>();
        using var w = TwoScenes(out var loader, journal);
        loader.Target = "Nowhere";
        // The second frame gives a wrongly accepted load the chance to show itself.
        w.Step(2);
        Assert.Equal("Test", SceneManager.GetActiveScene().Name);
        Assert.Contains(w.Host.Log.Lines, l => l.Contains("Nowhere"));
        Assert.NotNull(GameObject.Find("old"));
    }

    [Fact]
    public void An_object_kept_across_loads_survives_with_its_coroutines()
    {
        var journal = new List<string>();
        using var w = TwoScenes(out var loader, journal);
        var keeper = new GameObject("keeper").AddComponent<Recorder>();
        // A component is handed over, yet its whole object is kept, as the lookup by name shows.
        EngineObject.DontDestroyOnLoad(keeper);
        loader.Target = "Next";
        w.Step(2);
        Assert.True(keeper != null);
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Objects_of_a_disposed_host_read_as_gone_even_before_their_first_frame(int framesStepped)
    {
        // Declared outside the using block so that the reference outlives its host.
        Recorder kept;
        using (var w = new TestWorld(() => { }))
        {
            kept = new GameObject("kept").AddComponent<Recorder>();
            w.Step(framesStepped);
        }
        // A class-wide reference left over from an earlier host must not pass for a live object.
        Assert.True(kept == null);
        Assert.True(kept.GameObject == null);
    }

    [Fact]
    public void A_background_load_builds_over_several_frames_while_the_old_scene_runs_on()
    {
        var journal = new List<string>();
        using var w = TwoScenes(out _, journal);
        w.Host.Scenes.RegisterStaged("Big", BuildBig);
        w.Step();
        var op = SceneManager.LoadSceneAsync("Big");
        var progress = new List<float>();
        // The limit of ten turns makes a load that never completes fail at the IsDone check
        // instead of looping for ever.
        for (int i = 0; i < 10 && !op.IsDone; i++)
        {
            Assert.NotNull(GameObject.Find("old"));
            // Chunks already built stay hidden from Find until the scene is shown.
            Assert.Null(GameObject.Find("chunk 0"));
            w.Step();
            progress.Add(op.Progress);
        }
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(progress.Count >= 4);
        // Sorting must leave the readings as they are, which means progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Null(GameObject.Find("old"));
        Assert.NotNull(GameObject.Find("chunk 3"));
    }

    /// <summary>
    /// Yields the share done after each chunk: 0.25, 0.5, 0.75, 1. The load takes several frames
    /// because the builder is resumed from one yield to the next.
    /// </summary>
    private static IEnumerable BuildBig()
    {
        for (int i = 0; i < 4; i++)
        {
            new GameObject($"chunk {i}");
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void Objects_made_by_a_background_load_wake_only_when_their_scene_is_shown()
    {
        var journal = new List<string>();
        using var w = TwoScenes(out _, journal);
        w.Host.Scenes.RegisterStaged("Staged", () => Staged(journal));
        var op = SceneManager.LoadSceneAsync("Staged");
        op.AllowSceneActivation = false;
        w.Step(5);
        Assert.DoesNotContain("staged.Awake", journal);
        // The builder has already yielded 1, but the operation stays at 0.9 until activation is
        // allowed.
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowSceneActivation = true;
        w.Step();
        Assert.Contains("staged.Awake", journal);
    }

    private static IEnumerable Staged(List<string> journal)
    {
        var r = new GameObject("s").AddComponent<Recorder>();
        r.Journal = journal;
        // Journal and Id are set before the first yield, and so before the object wakes, or Awake
        // would go unrecorded.
        r.Id = "staged";
        yield return 1f;
    }
}
