/*
 * Checks the clocks behind waits, delayed calls and fixed steps, at normal, slowed and stopped
 * game time. The nested behaviours start their routines in Start and note when these finish; the
 * tests set the time scale, run the world for a known span and compare. As Start runs in the first
 * frame, waits are counted from there and not from the making of the world.
 */
using System.Collections;

namespace Howlwood.Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// Notes finishing times on the unscaled clock, so that game-time and real-time waits can be
    /// compared on one scale. A null means the wait has not ended.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public float? GameWaitDone, RealWaitDone, InvokeDone, UntilDone;
        public int FixedSteps, Updates;
        public bool Flag;

        protected internal override void Start()
        {
            StartCoroutine(Game());
            StartCoroutine(Real());
            StartCoroutine(Until());
            Invoke(() => InvokeDone = Time.UnscaledTime, 1f);
        }

        private IEnumerator Game() { yield return new WaitForSeconds(1f); GameWaitDone = Time.UnscaledTime; }
        private IEnumerator Real() { yield return new WaitForSecondsRealtime(1f); RealWaitDone = Time.UnscaledTime; }
        private IEnumerator Until() { yield return new WaitUntil(() => Flag); UntilDone = Time.UnscaledTime; }

        protected internal override void FixedUpdate() => FixedSteps++;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Two real seconds at full speed hold 2 / 0.02 = 100 fixed steps. At a hundredth of the speed
    /// only 0.02 s of game time passes, enough for one; at zero there are none.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 100)]
    [InlineData(0.01f, false, 1)]
    [InlineData(0f, false, 0)]
    public void Game_time_waits_and_fixed_steps_follow_the_time_scale_while_real_time_waits_and_updates_do_not(
        float scale, bool gameWaitsDone, int fixedSteps)
    {
        Waiter w8 = null;
        using var w = new TestWorld(() => w8 = new GameObject("w").AddComponent<Waiter>());
        w.Host.Time.TimeScale = scale;
        w.RunFor(2f);
        Assert.Equal(120, w8.Updates);
        Assert.Equal(fixedSteps, w8.FixedSteps);
        Assert.Equal(gameWaitsDone, w8.GameWaitDone.HasValue);
        Assert.Equal(gameWaitsDone, w8.InvokeDone.HasValue);
        Assert.NotNull(w8.RealWaitDone);
        // The wait begins in the first frame and ends on a frame boundary, hence the allowance of
        // two frames.
        Assert.InRange(w8.RealWaitDone.Value, 1f, 1f + 2 * TestWorld.Frame);
    }

    [Fact]
    public void At_a_hundredth_of_the_speed_a_one_second_wait_takes_a_hundred_real_seconds()
    {
        Waiter w8 = null;
        using var w = new TestWorld(() => w8 = new GameObject("w").AddComponent<Waiter>());
        w.Host.Time.TimeScale = 0.01f;
        // 99 real seconds make 0.99 s of game time, just short of the wait; the next 1.5 s bring
        // it to 1.005.
        w.RunFor(99f, 0.1f);
        Assert.Null(w8.GameWaitDone);
        w.RunFor(1.5f, 0.1f);
        Assert.NotNull(w8.GameWaitDone);
        Assert.InRange(w8.GameWaitDone.Value, 100f, 100.3f);
    }

    [Fact]
    public void A_one_second_wait_ends_in_the_frame_that_reaches_one_second()
    {
        Waiter w8 = null;
        using var w = new TestWorld(() => w8 = new GameObject("w").AddComponent<Waiter>());
        w.Step(1);
        // Start has run in the frame just stepped, so the waits count from this moment. After 59
        // more frames 0.983 s have passed, and the 60th completes the second.
        float started = Time.UnscaledTime;
        w.Step(59);
        Assert.Null(w8.GameWaitDone);
        w.Step(1);
        Assert.Equal(started + 1f, w8.GameWaitDone!.Value, 3);
        // Compared exactly, since both are due in the same frame and so read the same clock value.
        Assert.Equal(w8.GameWaitDone, w8.InvokeDone);
    }

    [Fact]
    public void Wait_until_resumes_in_the_frame_its_condition_holds_even_at_time_scale_zero()
    {
        Waiter w8 = null;
        using var w = new TestWorld(() => w8 = new GameObject("w").AddComponent<Waiter>());
        w.Host.Time.TimeScale = 0f;
        w.Step(10);
        Assert.Null(w8.UntilDone);
        // Set between frames, so the very next step must notice it although game time stands
        // still.
        w8.Flag = true;
        w.Step(1);
        Assert.NotNull(w8.UntilDone);
    }

    [Fact]
    public void A_long_frame_owes_at_most_a_tenth_of_a_second_of_fixed_steps()
    {
        Waiter w8 = null;
        using var w = new TestWorld(() => w8 = new GameObject("w").AddComponent<Waiter>());
        w.Step(1, 2f);
        // Two seconds would owe 100 steps; the cap of 0.1 s leaves 0.1 / 0.02 = 5.
        Assert.Equal(5, w8.FixedSteps);
    }

    private sealed class Repeater : Behaviour
    {
        public List<float> Calls = new();
        protected internal override void Start() => InvokeRepeating(() => Calls.Add(Time.GameTime), 0.5f, 1f);
    }

    [Fact]
    public void Invoke_repeating_fires_after_its_delay_then_every_period_until_cancelled()
    {
        Repeater r = null;
        using var w = new TestWorld(() => r = new GameObject("r").AddComponent<Repeater>());
        // Calls fall about 0.5, 1.5 and 2.5 s after the start; the fourth, at 3.5, lies beyond
        // this span.
        w.RunFor(3.05f);
        Assert.Equal(3, r.Calls.Count);
        Assert.Equal(1f, r.Calls[1] - r.Calls[0], 2);
        r.CancelInvoke();
        // Uncancelled, the repeats would have come twice more in these two seconds.
        w.RunFor(2f);
        Assert.Equal(3, r.Calls.Count);
    }

    private sealed class Nester : Behaviour
    {
        public List<string> Steps = new();
        protected internal override void Start() => StartCoroutine(Outer());

        private IEnumerator Outer()
        {
            Steps.Add("outer");
            // The routine is yielded directly, without StartCoroutine, and the host runs it to its
            // end before coming back here.
            yield return Middle();
            Steps.Add($"outer again at {Time.GameTime:F1}");
        }

        /// <summary>
        /// Inner's second passes first, then half a second here, so Outer resumes at 1.5. Finishing
        /// a nested routine costs no extra wait: inner and middle both report 1.0.
        /// </summary>
        private IEnumerator Middle()
        {
            yield return Inner();
            Steps.Add($"middle again at {Time.GameTime:F1}");
            yield return new WaitForSeconds(0.5f);
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(1f);
            Steps.Add($"inner done at {Time.GameTime:F1}");
        }
    }

    [Fact]
    public void A_routine_that_yields_another_waits_for_it_however_deep_they_nest_then_carries_on()
    {
        Nester n = null;
        using var w = new TestWorld(() => n = new GameObject("n").AddComponent<Nester>());
        w.RunFor(3f);
        Assert.Equal(["outer", "inner done at 1.0", "middle again at 1.0", "outer again at 1.5"], n.Steps);
    }

    private sealed class Chainer : Behaviour
    {
        public int FirstFrame, SecondFrame;
        protected internal override void Start() => Invoke(First, 0.5f);

        private void First()
        {
            FirstFrame = Time.FrameCount;
            // Scheduled while another delayed call is being run. If it were served in the same
            // pass, both frame counts would be equal, and a call that keeps rescheduling itself
            // could hold up the frame.
            Invoke(() => SecondFrame = Time.FrameCount, 0f);
        }
    }

    [Fact]
    public void A_call_an_invoke_schedules_with_no_delay_waits_for_the_next_frame()
    {
        Chainer c = null;
        using var w = new TestWorld(() => c = new GameObject("c").AddComponent<Chainer>());
        w.RunFor(1f);
        // Zero would mean First never ran.
        Assert.True(c.FirstFrame > 0);
        Assert.Equal(c.FirstFrame + 1, c.SecondFrame);
    }
}
