/*
 * Checks that an Animator picks its state from the controller's rules, parameters and default
 * state, and that the state's clip moves child transforms by the right amounts. Wolf builds the
 * shared rig and runs inside the lambda given to TestWorld, which has assigned the animator by the
 * time the constructor returns. The tests then set parameters, step frames and read the head or
 * tail, since a parameter shows its effect at the next step. Frame counts rest on 60 frames a
 * second: 12 steps make 0.2 seconds. The last test samples a clip directly, without a world.
 */
namespace Howlwood.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// A wolf whose head sits 0, 1 or 2 units above rest in Idle, Run and Jump, and turns 90 degrees in Run,
    /// so the head's pose tells which state shows; its tail wags in every state.
    /// </summary>
    private static Animator Wolf(string name = "Wolf", float fade = 0f)
    {
        // Clip tracks name their parts "Head" and "Tail", so these object names must match the
        // tracks below and the path used in Head.
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1, 1);
        new GameObject("Tail", body.Transform).Transform.LocalPosition = new Vector3(0, 1, -1);
        // Each call builds its own controller, so a test may change rules or the default state
        // without touching another wolf. Hold offsets add to the head's rest height of 1, giving Y
        // = 1 in Idle, 2 in Run and 3 in Jump. Idle and Run have a tail track; Jump and Bite move
        // just the head.
        var controller = new AnimatorController { DefaultFade = fade }
            .AddBool("isRun").AddBool("isJump").AddFloat("gait", 1f).AddTrigger("bite")
            .AddState("Idle", AnimationClip.Looping("Idle", 1f).Hold("Head", Vector3.Zero).Swing("Tail", Vector3.UnitY, 30f))
            .AddState("Run", AnimationClip.Looping("Run", 1f).Hold("Head", new Vector3(0, 90, 0), Vector3.UnitY).Swing("Tail", Vector3.UnitY, 30f))
            .AddState("Jump", AnimationClip.Looping("Jump", 1f).Hold("Head", Vector3.Zero, 2 * Vector3.UnitY))
            .AddState("Bite", AnimationClip.Once("Bite", 0.5f).Pulse("Head", 0f, 0.5f, 1f, new Vector3(30, 0, 0)));
        controller.DefaultState = "Idle";
        controller.When("Run", AnimatorCondition.True("isRun"));
        // Priority decides when several rules hold at once: Jump (10) beats Bite (5), and both
        // beat Run, which keeps the default priority.
        controller.When("Jump", AnimatorCondition.True("isJump")).WithPriority(10);
        controller.When("Bite", AnimatorCondition.True("bite")).WithPriority(5);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SpeedParameter = "gait";
        return animator;
    }

    private static Transform Head(Animator a) => a.Transform.Find("Body/Head");

    /// <summary>
    /// With both flags set the Run and Jump rules both match, and the last row expects Jump through
    /// its higher priority. Z must stay at its rest value of 1, which shows that the offset is
    /// added to the rest position and that Run's turn does not swing it.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Idle", 1f)]
    [InlineData(true, false, "Run", 2f)]
    [InlineData(false, true, "Jump", 3f)]
    [InlineData(true, true, "Jump", 3f)]
    public void The_parameters_pick_the_state_and_the_state_poses_the_rig(bool run, bool jump, string state, float headY)
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf());
        w.Step();
        wolf.SetBool("isRun", run);
        wolf.SetBool("isJump", jump);
        w.Step();
        Assert.Equal(state, wolf.CurrentState);
        Assert.Equal(headY, Head(wolf).LocalPosition.Y, 4);
        Assert.Equal(1f, Head(wolf).LocalPosition.Z, 4);
    }

    [Fact]
    public void Unwatched_an_animator_keeps_its_states_times_and_fades_but_leaves_the_rig_unposed()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf(fade: 0.25f));
        w.Step();
        var rest = Head(wolf).LocalPosition;
        w.Host.Watched = false;
        wolf.SetBool("isRun", true);
        // Three frames are 0.05 seconds of a 0.25 second fade, so the state is already Run while
        // the transition is still under way.
        w.Step(3);
        Assert.Equal(("Run", true), (wolf.CurrentState, wolf.IsInTransition));
        Assert.Equal(rest, Head(wolf).LocalPosition);
        wolf.SetTrigger("bite");
        w.Step();
        Assert.Equal("Bite", wolf.CurrentState);
        // One second covers the 0.5 second bite and the 0.25 second fade back. Run returns because
        // isRun is still set, while the bite trigger does not fire again.
        w.RunFor(1f);
        Assert.Equal(("Run", false), (wolf.CurrentState, wolf.IsInTransition));
        Assert.Equal(rest, Head(wolf).LocalPosition);

        w.Host.Watched = true;
        // A single watched frame is enough to pose the head for the state reached while unwatched:
        // rest 1 plus Run's offset 1.
        w.Step();
        Assert.Equal(2f, Head(wolf).LocalPosition.Y, 4);
    }

    [Fact]
    public void A_parameter_the_controller_lacks_is_ignored_with_one_log_line_per_animator()
    {
        Animator wolf = null, deer = null;
        using var w = new TestWorld(() => { wolf = Wolf(); deer = Wolf("Deer"); });
        // Three rounds of the same unknown name must still leave one line for each animator, so
        // the record of what was logged belongs to the animator and not to the call.
        for (int i = 0; i < 3; i++)
        {
            wolf.SetBool("isRunning", true);
            Assert.False(wolf.GetBool("isRunning"));
            deer.SetBool("isRunning", true);
            w.Step();
        }
        // isRun exists but is a Bool, so the float write is logged and dropped; the wolf stays in
        // Idle.
        wolf.SetFloat("isRun", 1f);
        w.Step();
        var lines = w.Host.Log.Lines;
        Assert.Single(lines, l => l == "Animator on Wolf has no parameter 'isRunning'");
        Assert.Single(lines, l => l == "Animator on Deer has no parameter 'isRunning'");
        Assert.Single(lines, l => l.Contains("Animator on Wolf: parameter 'isRun' is a Bool"));
        Assert.Equal("Idle", wolf.CurrentState);
    }

    [Fact]
    public void A_cross_fade_is_halfway_after_half_its_time()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf(fade: 0.4f));
        w.Step();
        wolf.SetBool("isRun", true);
        // Twelve frames are 0.2 of the 0.4 seconds. Height blends from 1 to 2 and gives 1.5, and
        // the turn from 0 to 90 degrees gives 45. CurrentState names the target as soon as the
        // fade starts.
        w.Step(12);
        Assert.True(wolf.IsInTransition);
        Assert.Equal("Run", wolf.CurrentState);
        Assert.Equal(1.5f, Head(wolf).LocalPosition.Y, 3);
        Assert.Equal(45f, MathX.Angle(Head(wolf).LocalRotation, Quaternion.Identity), 1);
        w.Step(12);
        Assert.False(wolf.IsInTransition);
        Assert.Equal(2f, Head(wolf).LocalPosition.Y, 4);
    }

    [Fact]
    public void A_bite_plays_once_to_its_end_before_a_lower_rule_takes_over()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf());
        w.Step();
        wolf.SetTrigger("bite");
        w.Step();
        Assert.Equal("Bite", wolf.CurrentState);
        wolf.SetBool("isRun", true);
        // Halfway through the 0.5 second clip the pulse is at its peak of 30 degrees. Run's rule
        // already holds by now, but must wait for the bite to end.
        w.RunFor(0.25f);
        Assert.Equal("Bite", wolf.CurrentState);
        Assert.Equal(30f, MathX.Angle(Head(wolf).LocalRotation, Quaternion.Identity), 0);
        float lastSeen = 0f;
        // Counts the frames already spent in the bite: the step that entered it plus 15 for the
        // 0.25 seconds just run. The cap of 100 ends the loop if the bite never finishes.
        int frames = 16;
        for (; wolf.CurrentState == "Bite" && frames < 100; frames++)
        {
            // Read before stepping, because after the step that leaves Bite the time belongs to
            // the next state.
            lastSeen = wolf.NormalizedTime;
            w.Step();
        }
        Assert.True(lastSeen > 0.99f, "the bite played to its end");
        Assert.InRange(frames * TestWorld.Frame, 0.5f, 0.55f);
        Assert.Equal("Run", wolf.CurrentState);
        wolf.SetBool("isRun", false);
        w.RunFor(0.5f);
        Assert.Equal("Idle", wolf.CurrentState);
    }


    [Fact]
    public void A_resting_animator_follows_a_default_state_or_a_rule_changed_in_play()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf());
        w.Step(3);
        Assert.Equal("Idle", wolf.CurrentState);
        // No parameter changes here or at the new rule below, so the animator has to notice the
        // edited controller by itself.
        wolf.Controller.DefaultState = "Run";
        w.Step();
        Assert.Equal("Run", wolf.CurrentState);
        wolf.Controller.When("Jump", AnimatorCondition.False("isJump")).WithPriority(20);
        w.Step();
        Assert.Equal("Jump", wolf.CurrentState);
        // Setting a parameter to the value it holds changes nothing.
        wolf.SetBool("isJump", false);
        w.Step();
        Assert.Equal("Jump", wolf.CurrentState);
    }
    /// <summary>
    /// Rate is Speed times the gait parameter. First 2 × 0.5 = 1, so half a second gives 0.5 of the
    /// one-second Idle clip; then 2 × 2 = 4 adds 2 more, giving 2.5. The time of a looping clip
    /// therefore counts whole rounds and does not wrap at 1.
    /// </summary>
    [Fact]
    public void Playback_follows_the_speed_and_the_speed_parameter()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf());
        wolf.Speed = 2f;
        wolf.SetFloat("gait", 0.5f);
        w.RunFor(0.5f);
        Assert.Equal(0.5f, wolf.NormalizedTime, 2);
        wolf.SetFloat("gait", 2f);
        w.RunFor(0.5f);
        Assert.Equal(2.5f, wolf.NormalizedTime, 2);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_whatever_the_parameters_say()
    {
        Animator wolf = null;
        using var w = new TestWorld(() => wolf = Wolf());
        w.RunFor(0.3f);
        var tail = wolf.Transform.Find("Body/Tail");
        var pose = tail.LocalRotation;
        wolf.Enabled = false;
        // Set while disabled, the parameter is stored but not acted on: the head stays at Idle's
        // height until the first step after enabling, then goes to Jump's 3.
        wolf.SetBool("isJump", true);
        w.RunFor(0.5f);
        Assert.Equal(pose, tail.LocalRotation);
        Assert.Equal(1f, Head(wolf).LocalPosition.Y, 4);
        wolf.Enabled = true;
        w.Step();
        Assert.NotEqual(pose, tail.LocalRotation);
        Assert.Equal(3f, Head(wolf).LocalPosition.Y, 4);
    }

    [Fact]
    public void At_time_scale_zero_agents_and_animators_stand_still()
    {
        Animator wolf = null;
        NavMeshAgent agent = null;
        using var w = new TestWorld(() =>
        {
            wolf = Wolf();
            agent = wolf.GameObject.AddComponent<NavMeshAgent>();
            NavMesh.Bake(NavWorld.Field(32), new NavBakeSettings());
        });
        // The agent needs a baked mesh before it gets a destination, so the bake sits in the scene
        // lambda. Half a second of running then makes sure that both agent and animator are in
        // motion before time is frozen.
        agent.SetDestination(new Vector3(30, 0, 30));
        w.RunFor(0.5f);
        var tail = wolf.Transform.Find("Body/Tail");
        var (position, wag, time) = (agent.Transform.Position, tail.LocalRotation, wolf.NormalizedTime);
        w.Host.Time.TimeScale = 0f;
        w.RunFor(1f);
        Assert.Equal(position, agent.Transform.Position);
        Assert.Equal(wag, tail.LocalRotation);
        Assert.Equal(time, wolf.NormalizedTime);
        w.Host.Time.TimeScale = 1f;
        w.Step();
        Assert.NotEqual(position, agent.Transform.Position);
        Assert.NotEqual(wag, tail.LocalRotation);
    }

    [Fact]
    public void The_clip_shapes_reach_their_poses_at_the_right_moments()
    {
        var clip = AnimationClip.Once("Shapes", 2f)
            .Swing("Leg", Vector3.UnitX, 20f, cycles: 2f, phase: 0.25f)
            .Bob("Body", new Vector3(0, 0.1f, 0), cycles: 1f)
            .Ramp("Tail", 0.5f, 1f, new Vector3(0, 40, 0), ease: Ease.Linear)
            .Pulse("Jaw", 0.2f, 0.4f, 0.6f, new Vector3(10, 0, 0), Vector3.UnitZ, Ease.Out);
        // Samples one part at a time in seconds; ProgressAt turns that into the clip's 0 to 1
        // progress, in which ramp and pulse moments are given. Single also fails if a part has no
        // track or more than one.
        PartPose At(string part, float seconds) => clip.Tracks.Single(t => t.Part == part).Sample(clip.ProgressAt(seconds));
        float Degrees(PartPose p) => MathX.Angle(p.Rotation, Quaternion.Identity);

        Assert.Equal(20f, Degrees(At("Leg", 0f)), 2);       // a quarter-cycle phase starts at the top of the swing
        Assert.Equal(20f, Degrees(At("Leg", 1f)), 2);       // two cycles: the top again halfway
        // One cycle over 2 seconds peaks at a quarter (0.5 s) and bottoms at three quarters (1.5
        // s).
        Assert.Equal(0.1f, At("Body", 0.5f).Offset.Y, 4);
        Assert.Equal(-0.1f, At("Body", 1.5f).Offset.Y, 4);
        // The ramp runs from progress 0.5 to 1, that is from 1 s to 2 s: nothing yet at 0.9 s, and
        // half of 40 degrees at 1.5 s.
        Assert.Equal(0f, Degrees(At("Tail", 0.9f)), 2);
        Assert.Equal(20f, Degrees(At("Tail", 1.5f)), 1);
        Assert.Equal(40f, Degrees(At("Tail", 5f)), 1);      // a one-shot clip holds its last pose
        // The pulse rises from 0.4 s, peaks at 0.8 s and is back to zero at 1.2 s.
        Assert.Equal(Vector3.UnitZ, At("Jaw", 0.8f).Offset);
        Assert.Equal(0.75f, At("Jaw", 0.6f).Offset.Z, 3);   // eased out: three quarters there halfway up
        Assert.Equal(0f, At("Jaw", 1.2f).Offset.Z, 4);
    }
}
