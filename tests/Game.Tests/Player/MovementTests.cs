/*
 * Measures walking, sprinting, turning and stamina in story and free mode by holding keys for a
 * known time and comparing position, yaw or the stamina bar before and after. Most measurements
 * start a frame after the input, so the frame that takes it in is not counted. The sprint is a
 * toggle clicked by its control name, while direction comes from the keys through the joystick,
 * which has to be shown for them to count.
 */
namespace Howlwood.Game.Tests;

public class MovementTests
{
    [Theory]
    // keys held, sprint toggled, forward metres per second, stamina change per second
    [InlineData(KeyCode.W, false, 5f, 0f)]
    [InlineData(KeyCode.W, true, 10f, -5f)]
    [InlineData(KeyCode.S, false, -1f, -5f)]
    [InlineData(KeyCode.S, true, -1f, -5f)]
    public void Story_levels_move_and_spend_stamina_by_the_joystick_and_the_sprint_toggle(KeyCode key, bool sprint, float speed, float stamina)
    {
        using var w = WolfWorld.Play();
        if (stamina == 0) w.Hud.StaminaBar.Value = 100;
        if (sprint) w.Click("IsRunDown 1");
        w.Hold(key);
        w.Step();
        float z = w.Body.Position.Z, s = w.Stamina;
        w.RunFor(2f);
        // Two seconds are run, so the per-second figures are doubled: the sprint row covers 20
        // units and spends 10 stamina. The S rows spend as much with the sprint off as with it on.
        Assert.Equal(speed * 2, w.Body.Position.Z - z, 0.3f);
        Assert.Equal(stamina * 2, w.Stamina - s, 0.3f);
    }

    [Fact]
    public void Sprinting_until_stamina_is_spent_drops_to_a_walk_and_whitens_the_run_button()
    {
        using var w = WolfWorld.Play();
        w.Click("IsRunDown 1");
        Assert.Equal(new Color(0, 1, 0, 1), w.Controls.Run.TargetGraphic.Color);
        // At 5 a second the last point is gone after 0.2 s, well inside the 0.5 s run. W remains
        // held, so the wolf goes on at walking speed instead of stopping.
        w.Hud.StaminaBar.Value = 1;
        w.Hold(KeyCode.W);
        w.RunFor(0.5f);
        Assert.Equal(0, w.Movement.runCheck);
        Assert.Equal(FishController.startSpeed, w.Movement.speed);
        Assert.Equal(new Color(1, 1, 1, 1), w.Controls.Run.TargetGraphic.Color);
        float z = w.Body.Position.Z;
        w.RunFor(1f);
        Assert.Equal(5f, w.Body.Position.Z - z, 0.3f);
    }

    [Fact]
    public void Pressing_run_twice_returns_to_walking_speed()
    {
        using var w = WolfWorld.Play();
        w.Click("IsRunDown 1");
        Assert.Equal(10f, w.Movement.speed);
        w.Click("IsRunDown 1");
        Assert.Equal(FishController.startSpeed, w.Movement.speed);
        // Both values have to come back together, because the speed after an attack is restored to
        // temp_Speed.
        Assert.Equal(w.Movement.speed, FishController.temp_Speed);
        Assert.False(My_AnimationHandler.isRunTrue);
    }

    [Fact]
    public void Free_mode_sprints_on_its_own_with_roar_and_sit_locked_until_stamina_runs_out()
    {
        using var w = WolfWorld.Play(freeMode: true);
        w.Click("IsRunDown 1");
        // Two points outlast the first 0.2 s and are spent by 0.7 s, so the reads fall on either
        // side of the sprint's end.
        w.Hud.StaminaBar.Value = 2;
        float z = w.Body.Position.Z;
        w.RunFor(0.2f);
        // A walk at 5 would cover 1 unit in 0.2 s, so more than 1.5 can only be a sprint.
        Assert.True(w.Body.Position.Z - z > 1.5f, "the wolf sprints without the joystick");
        Assert.False(w.Controls.Roar.Interactable);
        w.RunFor(0.5f);
        Assert.Equal(0, w.Movement.runCheck);
        z = w.Body.Position.Z;
        w.RunFor(0.5f);
        Assert.Equal(z, w.Body.Position.Z, 0.01f);
        Assert.Equal(1, w.Logged("enable"));
    }

    [Fact]
    public void Free_mode_stands_still_after_the_joystick_is_let_go_from_a_pull_back()
    {
        using var w = WolfWorld.Play(freeMode: true);
        w.Hold(KeyCode.S);
        w.RunFor(0.3f);
        w.Release(KeyCode.S);
        w.Step();
        // The flag is still set a frame after the key is released. The position check then shows
        // that this leftover flag does not move the wolf.
        Assert.True(Joystick.isBackward);
        float z = w.Body.Position.Z;
        w.RunFor(0.5f);
        Assert.Equal(z, w.Body.Position.Z, 0.01f);
    }

    [Fact]
    public void Keys_move_the_wolf_only_while_the_joystick_is_shown_and_a_disabled_wolf_keeps_its_stamina()
    {
        using var w = WolfWorld.Play();
        w.Controls.ControlsPanel.SetActive(false);
        w.Hold(KeyCode.W);
        w.RunFor(0.5f);
        Assert.Equal(0f, w.Body.Position.Z, 0.01f);

        w.Controls.ControlsPanel.SetActive(true);
        w.Release(KeyCode.W);
        // S costs stamina even without a sprint, so a disabled wolf that still handled its
        // movement would show it on the bar.
        w.Hold(KeyCode.S);
        w.Rules.DisablePlayer_Controlls();
        float s = w.Stamina;
        w.RunFor(0.5f);
        Assert.Equal(s, w.Stamina);
    }

    [Fact]
    public void Turning_follows_the_joystick_sideways_at_the_rotation_speed()
    {
        using var w = WolfWorld.Play();
        w.Hold(KeyCode.D);
        w.Step();
        float yaw = w.Body.EulerAngles.Y;
        w.RunFor(0.5f);
        // Fifty degrees in half a second is a rotation speed of 100 degrees a second.
        Assert.Equal(50f, w.Body.EulerAngles.Y - yaw, 3f);
    }

    [Fact]
    public void A_wolf_standing_on_a_slope_stays_where_it_stands()
    {
        // The ground climbs 0.4 per unit along X and has height 0 at the origin, so the wolf still
        // starts on its surface.
        using var w = WolfWorld.Play(slope: 0.4f);
        var start = w.Body.Position;
        w.RunFor(3f);
        var moved = w.Body.Position - start;
        // Height is left out, so settling onto the ground does not count as sliding.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.5f, $"slid {moved}");
    }
}
