/*
 * Pins down when behaviours receive their callbacks and when objects appear to and vanish from
 * lookups. The tests build a scene in the TestWorld builder, step the host, then compare a journal
 * or counters with what is expected. Changes to activity made between steps show which callbacks
 * run at once and which wait for a frame. The small nested behaviours are probes: they count
 * updates, tick from a coroutine, or throw.
 */
using System.Collections;

namespace Howlwood.Engine.Tests;

public class LifecycleTests
{
    private sealed class FrameProbe : Recorder
    {
        /// <summary>
        /// The base call keeps r.Start in the journal; without it the expected list would lack that
        /// entry.
        /// </summary>
        protected internal override void Start() { base.Start(); StartCoroutine(Loop()); }

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                Journal.Add("co.null");
                yield return new WaitForEndOfFrame();
                Journal.Add("co.endOfFrame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_its_callbacks_in_the_documented_order()
    {
        var journal = new List<string>();
        using var w = new TestWorld(() => new GameObject("probe").AddComponent<FrameProbe>().Journal = journal);
        w.Host.DrawFrame = () => journal.Add("draw");
        // Awake comes after the builder has filled the fields, as a scene object expects.
        w.Step(1, 0.02f);
        // This second frame shows where the coroutine resumes: the null wait after Update and
        // before LateUpdate, the end-of-frame wait after drawing. Both frames last 0.02 s, one
        // fixed step long, so each holds exactly one FixedUpdate; frames of 1/60 s would leave
        // some without.
        w.Step(1, 0.02f);
        Assert.Equal(new[]
        {
            "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "draw",
            "r.FixedUpdate", "r.Update", "co.null", "r.LateUpdate", "draw", "co.endOfFrame",
        }, journal);
    }

    [Fact]
    public void Awake_runs_when_an_inactive_object_is_first_activated_and_start_once_before_its_first_update()
    {
        var journal = new List<string>();
        GameObject go = null;
        using var w = new TestWorld(() =>
        {
            go = new GameObject("late");
            go.SetActive(false);
            go.AddComponent<Recorder>().Journal = journal;
        });
        // Three whole frames pass and even Awake is held back, as the object was switched off
        // before the component was added.
        w.Step(3);
        Assert.Empty(journal);
        go.SetActive(true);
        w.Step();
        go.SetActive(false);
        go.SetActive(true);
        w.Step();
        // Fixed and late updates are filtered out because they are beside the point, and the
        // number of fixed ones depends on how 1/60 s frames add up. "r.Update" ends with neither
        // suffix and stays. Start appears once although the object was activated twice.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.OnDisable", "r.OnEnable", "r.Update" },
            journal.Where(e => !e.EndsWith("FixedUpdate") && !e.EndsWith("LateUpdate")));
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_updates_but_keeps_its_coroutines_while_an_inactive_object_loses_them()
    {
        var ticks = new int[2];
        Ticker a = null, b = null;
        using var w = new TestWorld(() =>
        {
            a = new GameObject("a").AddComponent<Ticker>(); a.Counter = ticks; a.Slot = 0;
            b = new GameObject("b").AddComponent<Ticker>(); b.Counter = ticks; b.Slot = 1;
        });
        // One frame lets Start run and launch both coroutines; the counters are cleared below so
        // that they cover only the frames after the switch-off.
        w.Step();
        a.Enabled = false;
        b.GameObject.SetActive(false);
        int updatesBefore = a.Updates;
        Array.Clear(ticks);
        w.Step(5);
        Assert.Equal(updatesBefore, a.Updates);
        // Five frames give five ticks from a, though Enabled is false and its Updates stood still.
        Assert.Equal(5, ticks[0]);
        Assert.Equal(0, ticks[1]);
        b.GameObject.SetActive(true);
        w.Step(5);
        // Reactivation does not revive the coroutine, and Start, which launched it, does not run a
        // second time.
        Assert.Equal(0, ticks[1]);
    }

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// The tickers share this array and write to their own Slot. Inside this class the name
        /// hides the Counter component declared further down.
        /// </summary>
        public int[] Counter;
        public int Slot;
        public int Updates;

        protected internal override void Start() => StartCoroutine(Tick());
        protected internal override void Update() => Updates++;

        private IEnumerator Tick()
        {
            while (true) { yield return null; Counter[Slot]++; }
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_with_its_object_and_the_frame_goes_on()
    {
        Counter after = null;
        using var w = new TestWorld(() =>
        {
            new GameObject("Faulty Bear").AddComponent<Thrower>();
            after = new GameObject("after").AddComponent<Counter>();
        });
        w.Step(3);
        Assert.Equal(3, after.Updates);
        // Three frames give three errors, so faults in callbacks are logged each time, unlike
        // repeated faults of one kind in drawing.
        Assert.Equal(3, w.Host.Log.ErrorCount);
        Assert.Contains(w.Host.Log.Lines, l => l.Contains("Faulty Bear") && l.Contains("Update") && l.Contains("boom"));
    }

    [Fact]
    public void A_destroyed_object_gets_its_last_callbacks_at_the_end_of_the_frame_and_then_reads_as_null()
    {
        var journal = new List<string>();
        GameObject go = null;
        using var w = new TestWorld(() => { go = new GameObject("victim"); go.AddComponent<Recorder>().Journal = journal; });
        w.Step();
        journal.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object; until the next step has run it still compares as live.
        Assert.True(go != null);
        w.Step();
        // The variable still holds its reference, so this relies on the engine type's own equality
        // operator. Assert.Null would look at the bare reference and fail here.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("victim"));
        // The exact list also shows that no Update reached the object in the frame that removed
        // it, since the journal was cleared just before Destroy.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_game_time()
    {
        GameObject go = null;
        using var w = new TestWorld(() => go = new GameObject("later"));
        EngineObject.Destroy(go, 1f);
        // The checks fall at 0.9 s and 1.1 s, about six frames either side of the delay, so
        // rounding in the summed frame times cannot tip them.
        w.RunFor(0.9f);
        Assert.True(go != null);
        w.RunFor(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Find_operations_see_only_active_objects()
    {
        using var w = new TestWorld(() =>
        {
            new GameObject("Wolf") { Tag = "Player" };
            var hidden = new GameObject("Deer") { Tag = "Respawn" };
            hidden.SetActive(false);
            var parent = new GameObject("Herd");
            // Boar is itself active but its parent is switched off, so the lookups must judge
            // activity through the whole chain of parents.
            new GameObject("Boar", parent.Transform) { Tag = "Respawn" };
            parent.SetActive(false);
            new GameObject("Doe") { Tag = "Respawn" }.AddComponent<Counter>();
        });
        Assert.NotNull(GameObject.Find("Wolf"));
        Assert.Null(GameObject.Find("Deer"));
        Assert.Null(GameObject.Find("Boar"));
        Assert.Equal(new[] { "Doe" }, GameObject.FindGameObjectsWithTag("Respawn").Select(g => g.Name));
        Assert.Equal("Doe", EngineObject.FindObjectOfType<Counter>().Name);
        Assert.Equal("Wolf", GameObject.FindWithTag("Player").Name);
    }

    [Fact]
    public void Finding_by_type_lists_components_in_scene_order_as_they_come_and_go()
    {
        GameObject first = null, second = null;
        using var w = new TestWorld(() =>
        {
            first = new GameObject("First");
            second = new GameObject("Second");
        });
        Assert.Empty(EngineObject.FindObjectsOfType<Counter>());
        // Added in the order Second, First, Second, so the expected First, Second, Second can only
        // come from scene order and not from the order of adding.
        second.AddComponent<Counter>();
        first.AddComponent<Counter>();
        second.AddComponent<Counter>();
        Assert.Equal(new[] { "First", "Second", "Second" }, EngineObject.FindObjectsOfType<Counter>().Select(c => c.Name));
        // Asking for the base type finds the derived Counter too.
        Assert.Equal("First", EngineObject.FindObjectOfType<Behaviour>().Name);

        var copy = EngineObject.Instantiate(first);
        first.SetActive(false);
        // The clone stands last because it joined the scene last; the original drops out the
        // moment it is switched off.
        Assert.Equal(new[] { "Second", "Second", "First(Clone)" }, EngineObject.FindObjectsOfType<Counter>().Select(c => c.Name));
        first.SetActive(true);
        // Only one of Second's two counters is destroyed, so after the step Second is still
        // listed, once.
        EngineObject.Destroy(second.GetComponent<Counter>());
        EngineObject.Destroy(copy);
        w.Step();
        Assert.Equal(new[] { "First", "Second" }, EngineObject.FindObjectsOfType<Counter>().Select(c => c.Name));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name is "First" or "Second"));
    }
}
