/*
 * Tests which animation pose wins in a frame and how roar, sit, sleep and stand swap the control
 * panels. Poses are requested through flags on My_AnimationHandler, some on the instance and some
 * static, and a frame turns them into animator booleans. The tests raise flags directly or use the
 * controls, step the world and read the booleans. Static flags outlive a world, so the start of a
 * new wolf is tested as well.
 */
namespace Howlwood.Game.Tests;

public class PoseTests
{
    /// <summary>
    /// Sets the flag behind a pose name; "Attack" maps to the idle attack. "Walk" has no case and
    /// raises nothing, because the held W already asks for it.
    /// </summary>
    private static void Raise(My_AnimationHandler moves, string pose)
    {
        switch (pose)
        {
            case "Sit": moves.isSitTrue = true; break;
            case "Sleep": moves.isSleepTrue = true; break;
            case "Roar": moves.isRoarTrue = true; break;
            case "Death": My_AnimationHandler.isDeathTrue = true; break;
            case "Drink": My_AnimationHandler.isDrinking = true; break;
            case "Jump": My_AnimationHandler.isJumpTrue = true; break;
            case "JumpAttack": My_AnimationHandler.isJumpAttackTrue = true; break;
            case "Attack": My_AnimationHandler.isIdleAttackTrue = true; break;
        }
    }

    /// <summary>
    /// The rows chain into an order: Sleep, Roar, Death, Drink, Jump, JumpAttack, Attack, Walk. Sit
    /// is compared with Death alone, so its rank against Sleep and Roar is not fixed here.
    /// </summary>
    [Theory]
    // the pose shown, a lower pose flagged in the same frame, the forward speed held at 0
    [InlineData("Sit", "Death", false)]
    [InlineData("Sleep", "Roar", false)]
    [InlineData("Roar", "Death", false)]
    [InlineData("Death", "Drink", false)]
    [InlineData("Drink", "Jump", false)]
    [InlineData("Jump", "JumpAttack", false)]
    [InlineData("JumpAttack", "Attack", true)]
    [InlineData("Attack", "Walk", true)]
    public void Each_frame_shows_the_highest_flagged_pose_and_attacks_hold_the_wolf(string shown, string lower, bool held)
    {
        using var w = WolfWorld.Play();
        var moves = w.Wolf.Animation;
        w.Hold(KeyCode.W);
        // The wolf is already walking before the flags go up, so a speed of 0 afterwards comes
        // from the pose and not from standing still.
        w.Step(3);
        Raise(moves, shown);
        Raise(moves, lower);
        w.Step();
        var anim = moves.anim;
        Assert.True(anim.GetBool(shown));
        Assert.False(anim.GetBool(lower));
        Assert.Equal(held, w.Movement.speed == 0);
    }

    [Fact]
    public void A_wolf_of_a_new_scene_starts_free_of_the_last_wolf_s_jump_attack_and_sprint()
    {
        (My_AnimationHandler.isJumpTrue, My_AnimationHandler.isJumpAttackTrue, My_AnimationHandler.isRunTrue) = (true, true, true);
        // The flags are raised before the world is built, as a previous wolf would leave them.
        // Walk and a speed of 5, not the sprint's 10, show that the new wolf cleared them.
        using var w = WolfWorld.Play(freeMode: true);
        w.Hold(KeyCode.W);
        w.Step(3);
        Assert.True(w.Wolf.Animation.anim.GetBool("Walk"));
        Assert.Equal(5f, w.Movement.speed);
    }

    [Fact]
    public void Roar_and_sit_lock_while_the_wolf_moves_and_roar_hides_the_controls_for_two_seconds()
    {
        using var w = WolfWorld.Play();
        w.Hold(KeyCode.W);
        w.Step(3);
        Assert.False(w.Controls.Roar.Interactable || w.Controls.Sit.Interactable);
        w.Release(KeyCode.W);
        w.Step(3);
        Assert.True(w.Controls.Roar.Interactable && w.Controls.Sit.Interactable);

        w.Click("IsRoarBtnPres");
        // The reads at 1.9 and 2.1 s bracket the two seconds for which the roar hides the
        // controls.
        w.RunFor(1.9f);
        Assert.False(w.Controls.ControlsPanel.ActiveSelf);
        Assert.True(w.Wolf.Animation.anim.GetBool("Roar"));
        w.RunFor(0.2f);
        Assert.True(w.Controls.ControlsPanel.ActiveSelf);
        Assert.True(w.Wolf.Animation.anim.GetBool("GroundedIdle"));
    }

    [Fact]
    public void Sitting_swaps_the_controls_for_the_rest_panel_and_standing_brings_them_back_four_seconds_later()
    {
        using var w = WolfWorld.Play();
        // C is held for one frame and released, and the wolf stays seated: a press sits it down,
        // and holding is not needed.
        w.Hold(KeyCode.C);
        w.Step();
        w.Release(KeyCode.C);
        w.Step();
        Assert.True(w.Controls.SitPanel.ActiveSelf);
        Assert.False(w.Controls.ControlsPanel.ActiveSelf);
        // The joystick panel is hidden while sitting, so W must leave the wolf where it is.
        w.Hold(KeyCode.W);
        w.RunFor(0.5f);
        Assert.Equal(0f, w.Body.Position.Z, 0.01f);
        w.Release(KeyCode.W);

        w.Click("IsSleepBtnPres");
        w.Step();
        Assert.True(w.Wolf.Animation.anim.GetBool("Sleep"));
        w.Click("IsStandBtnPres");
        w.Step();
        Assert.False(w.Controls.SitPanel.ActiveSelf);
        // The rest panel closes at once, but the controls stay away until about four seconds after
        // standing, bracketed by this run and the next 0.2 s.
        w.RunFor(3.9f);
        Assert.False(w.Controls.ControlsPanel.ActiveSelf);
        w.RunFor(0.2f);
        Assert.True(w.Controls.ControlsPanel.ActiveSelf);
    }

    /// <summary>
    /// Wolves share models in pairs, which gives the index wolf / 2 in whole numbers: 0 and 1 use
    /// the first child, 2 and 3 the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void The_chosen_wolf_drives_its_own_model(int wolf, int model)
    {
        using var chosen = WolfWorld.Play(wolf: wolf);
        Assert.Same(chosen.Wolf.Root.Transform.GetChild(model).GetComponent<Animator>(), chosen.Wolf.Animation.anim);
        Assert.True(chosen.Wolf.Root.Transform.GetChild(model).GameObject.ActiveSelf);
    }
}
