/*
 * Measures the cost of one engine step over a herd of animated rigs that share a single
 * controller. Setup builds the controller, loads the scene that BuildHerd fills and steps it a few
 * times; Frame then flips some gait flags and steps the host once. Clips address parts by name, so
 * the names given in BuildHerd and those used in BuildController and Gait must agree.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Howlwood.Engine;

namespace Howlwood.Bench;

/// <summary>
/// Animators on four-legged rigs of 14 parts, as the wolves and animals are built: one frame in which every
/// animator picks its state, advances its clip and poses its parts. Every 20 frames a fifth of them change
/// gait, so some are always cross-fading. A near linear cost shows as times growing like the rig count.
/// </summary>
[MemoryDiagnoser]
public class AnimationBench
{
    private static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    [Params(50, 200, 800)]
    public int Rigs;

    private EngineHost _host;
    private AnimatorController _controller;
    private Animator[] _animators;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        // The controller comes before the scene load, because BuildHerd hands it to every
        // animator.
        _controller = BuildController();
        _host.Scenes.Register("Herd", BuildHerd);
        _host.Scenes.LoadNow("Herd");
        // These steps run in the setup, so the herd's first frames stay out of the timing.
        for (int i = 0; i < 10; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        if (_frame % 20 == 0)
        {
            // Frame 20 gives 1 and so rigs 1, 6, 11 and on; frame 100 gives 0. Each rig therefore
            // flips once in 100 frames.
            int first = _frame / 20 % 5;
            for (int i = first; i < _animators.Length; i += 5)
            {
                var a = _animators[i];
                bool walk = !a.GetBool("Walk");
                a.SetBool("Walk", walk);
                // Run goes on only together with Walk and only for even rigs, and it is cleared
                // when Walk is, so a stopped rig keeps neither flag.
                a.SetBool("Run", walk && i % 2 == 0);
            }
        }
        _host.Step(1f / 60f);
    }

    /// <summary>
    /// Each rig is the root, five trunk parts and four legs of two parts: 1 + 5 + 8 = 14 objects.
    /// </summary>
    private void BuildHerd()
    {
        _animators = new Animator[Rigs];
        for (int i = 0; i < Rigs; i++)
        {
            var root = new GameObject("Animal " + i);
            // Rows of 30, 3 units apart; the integer division picks the row, so rig 31 stands at
            // (3, 0, 3).
            root.Transform.Position = new Vector3(i % 30 * 3f, 0, i / 30 * 3f);
            var body = Part("Body", root.Transform, new Vector3(0, 0.8f, 0));
            var neck = Part("Neck", body, new Vector3(0, 0.2f, 0.5f));
            var head = Part("Head", neck, new Vector3(0, 0.2f, 0.3f));
            Part("Jaw", head, new Vector3(0, -0.1f, 0.2f));
            Part("Tail", body, new Vector3(0, 0.1f, -0.6f));
            foreach (var leg in Legs)
            {
                // Letters 3 and 4 of the name place the leg: LegBR lands at x 0.2, z -0.4.
                // Renaming the legs would break this.
                var upper = Part(leg, body, new Vector3(leg[4] == 'L' ? -0.2f : 0.2f, -0.1f, leg[3] == 'F' ? 0.4f : -0.4f));
                Part(leg + "Low", upper, new Vector3(0, -0.35f, 0));
            }
            var animator = root.AddComponent<Animator>();
            animator.Controller = _controller;
            animator.SpeedParameter = "Gait";
            animator.SetBool("Walk", i % 3 != 0);
            _animators[i] = animator;
        }
    }

    private static Transform Part(string name, Transform parent, Vector3 at)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController { DefaultFade = 0.25f }
            .AddBool("Walk").AddBool("Run").AddFloat("Gait", 1f)
            .AddState("Idle", AnimationClip.Looping("Idle", 2f).Bob("Body", new Vector3(0, 0.02f, 0)).Swing("Tail", Vector3.UnitY, 15f)
                .Swing("Head", Vector3.UnitX, 5f))
            .AddState("Walk", Gait("Walk", 1f, 25f))
            .AddState("Run", Gait("Run", 0.5f, 45f));
        controller.DefaultState = "Idle";
        controller.When("Walk", AnimatorCondition.True("Walk"));
        // A running rig has Walk set as well, so both conditions hold and the priority has to
        // settle which state wins.
        controller.When("Run", AnimatorCondition.True("Run")).WithPriority(5);
        return controller;
    }

    private static AnimationClip Gait(string name, float length, float stride)
    {
        var clip = AnimationClip.Looping(name, length).Bob("Body", new Vector3(0, 0.05f, 0), cycles: 2f)
            .Swing("Tail", Vector3.UnitY, 20f, cycles: 2f).Swing("Head", Vector3.UnitX, 6f, cycles: 2f).Swing("Jaw", Vector3.UnitX, 4f);
        for (int k = 0; k < Legs.Length; k++)
        {
            // Indices 0 and 3 are LegFL and LegBR, so diagonal legs swing together, half a cycle
            // from the other pair; reordering Legs would change the pairs. Lower legs are offset a
            // further quarter cycle.
            float phase = k is 0 or 3 ? 0f : 0.5f;
            clip.Swing(Legs[k], Vector3.UnitX, stride, phase: phase).Swing(Legs[k] + "Low", Vector3.UnitX, stride * 0.6f, phase: phase + 0.25f);
        }
        return clip;
    }
}
