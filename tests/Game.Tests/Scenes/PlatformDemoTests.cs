/*
 * Runs the platform demo scene without a window and works its controls as a player would. Demo
 * loads the scene and finds the herd; each test then clicks, drags or holds a key, steps the world
 * and reads the result from the live objects. Input only takes full effect as frames pass, so the
 * waits between an action and its checks matter. Herd journeys end through SettleWithin, which
 * stops at the goal or at a time limit.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class PlatformDemoTests
{
    /// <summary>
    /// Steps once before looking for the herd, so the scene has run a frame. The caller disposes
    /// the world.
    /// </summary>
    private static GameWorld Demo(out DemoHerd herd)
    {
        var w = GameWorld.At(PlatformDemoScene.Name);
        w.Step();
        herd = EngineObject.FindObjectOfType<DemoHerd>();
        return w;
    }

    /// <summary>Steps until every animal of the herd stands at its goal; false if that takes longer than <paramref name="limit"/>.</summary>
    private static bool SettleWithin(GameWorld w, DemoHerd herd, float limit)
    {
        // The limit is game time, not wall time: 30 seconds means 30 divided by the frame length
        // in steps. Each pass steps before it looks, so a herd already at rest still costs one
        // frame.
        for (float t = 0; t < limit; t += GameWorld.Frame)
        {
            w.Step();
            if (!herd.Moving) return true;
        }
        return false;
    }

    [Fact]
    public void The_demo_builds_headless_with_terrain_trees_animated_rigs_on_agents_bars_effects_sound_and_every_widget()
    {
        using var w = Demo(out var herd);
        w.Step(10);

        Assert.Equal(0, w.Host.Log.ErrorCount);
        Assert.NotNull(EngineObject.FindObjectOfType<TerrainCollider>());
        // The batch must hold at least one tree; an empty batch of the right name would fail.
        Assert.Contains(EngineObject.FindObjectsOfType<InstanceBatch>(), b => b.Name == "CanopyTrees" && b.Transforms.Count > 0);
        Assert.Equal(4, herd.Walkers.Length);
        Assert.All(herd.Walkers, walker =>
        {
            Assert.NotNull(walker.Agent);
            Assert.Equal("Graze", walker.Animator.CurrentState);
            Assert.Equal(CanvasMode.WorldSpace, walker.Bar.Canvas.Mode);
        });
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), p => p.IsPlaying && p.Count > 0);
        Assert.True(SoundStage.Sounding(SoundController.instance_.ingameMusic), "the music plays");

        Type[] widgets = [typeof(Button), typeof(Slider), typeof(Toggle), typeof(DragArea)];
        // World-space canvases are left out, so the bars over the animals cannot stand in for the
        // screen's own widgets.
        var live = EngineObject.FindObjectsOfType<Selectable>().Where(s => s.GetComponentInParent<Canvas>().Mode == CanvasMode.ScreenSpace);
        // Types are compared exactly, so a class derived from Button would not count as a Button.
        Assert.All(widgets, type => Assert.Contains(live, s => s.GetType() == type && s.CanPress));
        Assert.NotNull(GameObject.Find("SidePanel").GetComponent<Image>());
        Assert.Equal("Grazing at the clearing", GameObject.Find("Status").GetComponent<Text>().Value);
    }

    [Theory]
    [InlineData(false, DemoHerd.WalkSpeed, "Walk")]
    [InlineData(true, DemoHerd.RunSpeed, "Run")]
    public void Sent_round_all_its_spots_every_animal_reaches_its_own_place_at_each_and_grazes_there(bool run, float speed, string gait)
    {
        using var w = Demo(out var herd);
        if (run) w.Click("SetRunning");

        // The herd starts at spot 0 and each click sends it to the next. With three spots the legs
        // would end at 1, 2 and 0, since leg 3 % 3 is 0.
        for (int leg = 1; leg <= herd.Spots.Length; leg++)
        {
            w.Click("SendHerd");
            // A second on the move is enough for the gait to show, yet short enough that no animal
            // has arrived.
            w.RunFor(1f);
            Assert.All(herd.Walkers, walker =>
            {
                Assert.Equal(gait, walker.Animator.CurrentState);
                Assert.Equal(speed, walker.Agent.Speed);
                // Strictly between empty and full: the bar shows progress along the way and must
                // have left 0 without reaching 1.
                Assert.InRange(walker.Bar.FillAmount, 0.01f, 0.99f);
            });
            Assert.True(SoundStage.Sounding(run ? SoundPlayer.Library.RunLoop : SoundPlayer.Library.WalkLoop), "footsteps while on the move");

            Assert.True(SettleWithin(w, herd, 30f), $"leg {leg}: the herd is still on its way to {herd.SpotName}");
            var spot = herd.Spots[leg % herd.Spots.Length].At;
            for (int i = 0; i < herd.Walkers.Length; i++)
            {
                var walker = herd.Walkers[i];
                var place = spot + DemoHerd.Place(i);
                // The goal may lie up to half a unit from the animal's assigned place; height is
                // ignored, as only X and Z are compared.
                Assert.InRange(Vector2.Distance(new Vector2(walker.Goal.X, walker.Goal.Z), place), 0f, 0.5f);
                Assert.InRange(walker.Remaining, 0f, DemoWalker.Arrival);
            }
            // Thirty more frames let the animators leave the walk or run and settle in Graze
            // before the check.
            w.Step(30);
            Assert.All(herd.Walkers, walker => Assert.Equal("Graze", walker.Animator.CurrentState));
            Assert.All(herd.Walkers, walker => Assert.Equal(1f, walker.Bar.FillAmount));
            Assert.False(SoundStage.Sounding(SoundPlayer.Library.WalkLoop) || SoundStage.Sounding(SoundPlayer.Library.RunLoop));
        }
        // As many legs as there are spots make a full round, so the herd is back where it began.
        Assert.Equal("the clearing", herd.SpotName);
    }

    [Fact]
    public void The_music_slider_sets_the_music_volume_and_shows_it()
    {
        using var w = Demo(out _);
        var slider = (Slider)Controls.Find("MusicVolume");
        var rect = slider.ScreenRect;

        // Press, drag and release go in this order; the press must be accepted before the drag can
        // move the slider.
        Assert.True(UiSystem.Down(slider));
        UiSystem.DragTo(slider, new Vector2(rect.X + rect.Width * 0.25f, rect.Center.Y));
        UiSystem.Up(slider);

        // A quarter of the slider's width should give a quarter of the volume; the 0.01 tolerance
        // allows for rounding in the pointer position.
        Assert.Equal(0.25f, SoundController.instance_.audioLoop.Volume, 0.01f);
        Assert.Equal("25%", GameObject.Find("MusicValue").GetComponent<Text>().Value);
    }

    [Fact]
    public void The_particles_toggle_stops_and_restarts_every_effect_and_the_run_toggle_speeds_the_herd_on_its_way()
    {
        using var w = Demo(out var herd);
        var effects = EngineObject.FindObjectOfType<DemoEffects>();
        Assert.True(effects.Systems.Length >= 3);

        w.Click("ShowParticles");
        Assert.All(effects.Systems, p => Assert.False(p.IsPlaying));
        // Stopping only ends emission at first; eight seconds give the particles already in the
        // air time to die out.
        w.RunFor(8f);
        Assert.All(effects.Systems, p => Assert.Equal(0, p.Count));
        w.Click("ShowParticles");
        w.RunFor(1f);
        Assert.All(effects.Systems, p => Assert.True(p.IsPlaying));

        w.Click("SendHerd");
        w.RunFor(1f);
        // Switched on while the herd is already walking, so the new speed must reach agents under
        // way and not only the next journey.
        w.Click("SetRunning");
        w.RunFor(1f);
        // The margin of 1 above walking speed rules out a walker that merely fluctuates round its
        // usual pace.
        Assert.All(herd.Walkers, walker => Assert.True(walker.Agent.Velocity.Length() > DemoHerd.WalkSpeed + 1f));
    }

    [Fact]
    public void Dragging_the_pad_turns_the_view_round_the_herd_and_letting_go_springs_the_knob_back()
    {
        using var w = Demo(out _);
        var pad = (DragArea)Controls.Find("LookAround");
        var view = EngineObject.FindObjectOfType<OrbitView>();
        w.Step(2);
        // Read after two extra steps and before the press, so the turn measured below comes from
        // the drag.
        float before = view.Yaw;

        Assert.True(UiSystem.Down(pad));
        UiSystem.DragTo(pad, pad.ScreenRect.Center + new Vector2(200, 0));
        w.RunFor(1f);
        // Dragging 200 to the right of the centre gives a pull of exactly 1 sideways and nothing
        // up or down.
        Assert.Equal(new Vector2(1, 0), view.Pull);
        // One second at that pull has to turn the view by 60 to 90 degrees, in the positive
        // direction.
        Assert.InRange(MathX.DeltaAngle(before, view.Yaw), 60f, 90f);
        Assert.InRange(Vector3.Distance(Camera.Current.Transform.Position, view.Centre), 10f, 20f);

        UiSystem.Up(pad);
        w.Step();
        // One step after release both the pull and the knob must be exactly zero, so the spring
        // back is not gradual.
        Assert.Equal(Vector2.Zero, view.Pull);
        Assert.Equal(Vector2.Zero, view.Knob.AnchoredPosition);
    }

    [Fact]
    public void Escape_and_the_back_button_each_return_to_the_main_menu()
    {
        // Each way out gets a world of its own, because the first one leaves the demo scene.
        using (var w = Demo(out _))
        {
            w.Hold(KeyCode.Escape);
            w.Step();
            Assert.Equal(MainMenuScene.Name, w.Scene);
        }
        using (var w = Demo(out _))
        {
            w.Click("BackButtonPressed");
            w.Step();
            Assert.Equal(MainMenuScene.Name, w.Scene);
        }
    }
}
