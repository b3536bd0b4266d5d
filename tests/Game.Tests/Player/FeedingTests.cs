/*
 * Covers what the wolf does at a carcass, at home and in water: eating, carrying, finishing level
 * 1 and the change of speeds. The triggers react to position, so the tests place a trigger object,
 * move the wolf into it with MoveWolf, which also runs one frame, and then read which buttons are
 * shown. Eating is counted in physics steps and is therefore driven by PhysicsSteps, while delays
 * in game time use RunFor.
 */
namespace Howlwood.Game.Tests;

public class FeedingTests
{
    /// <summary>
    /// Carcass and wolf are both put on this same point, which places the wolf inside the carcass's
    /// 1.5 unit sphere trigger. It is far enough from the origin that the wolf does not start
    /// inside it.
    /// </summary>
    private static readonly Vector3 Beside = new(0, 0, 4);

    [Fact]
    public void A_meal_takes_a_hundred_physics_steps_of_holding_eat_and_pays_a_meal_and_ten_health()
    {
        using var w = WolfWorld.Play(level: 2);
        var carcass = WolfWorld.Carcass(Beside);
        // The counter is static and can carry a value from another test, so it is zeroed for the 1
        // below to mean this meal.
        LevelHandler_.totalEatedAnimals = 0;
        w.MoveWolf(Beside);
        Assert.True(w.Shown(w.Controls.Eat) && w.Shown(w.Controls.PickUp));

        w.Down("IsEatBtnDown");
        // At 0.1 a step, 99 steps make 9.9, which the text already shows as 10. The meal is paid
        // out on the hundredth step, so the text alone does not prove it is finished.
        w.PhysicsSteps(99);
        Assert.True(carcass.GameObject.ActiveSelf);
        Assert.Equal("EAT: 10", carcass.eatTxt.Value);
        w.PhysicsSteps(1);

        Assert.False(carcass.GameObject.ActiveSelf);
        Assert.Equal(1, LevelHandler_.totalEatedAnimals);
        Assert.Equal(110f, w.Wolf.Health.currentHealth);
        Assert.False(w.Shown(w.Controls.Eat) || w.Shown(w.Controls.PickUp));
        Assert.False(My_AnimationHandler.isDrinking);
    }

    [Fact]
    public void A_meal_let_go_drains_back_and_starts_again_from_nothing_on_the_next_approach()
    {
        using var w = WolfWorld.Play(level: 2);
        var carcass = WolfWorld.Carcass(Beside);
        w.MoveWolf(Beside);
        w.Down("IsEatBtnDown");
        w.PhysicsSteps(63);
        w.Up("IsEatBtnDown");
        w.PhysicsSteps(10);
        // Holding fills 63 * 0.1 = 6.3 and ten steps after letting go drain 1.0, which leaves 5.3.
        Assert.Equal(5.3f, carcass.eatSlider.Value, 0.05f);

        w.MoveWolf(new Vector3(0, 0, -10));
        Assert.False(w.Shown(w.Controls.Eat));
        // The slider still held progress when the wolf left. Entering the trigger again has to
        // show 0, so a partial meal cannot be saved up over several visits.
        w.MoveWolf(Beside);
        Assert.Equal(0f, carcass.eatSlider.Value);
        Assert.True(w.Shown(w.Controls.Eat));
    }

    [Fact]
    public void A_living_animal_offers_nothing_and_level_1_offers_a_carcass_to_carry_but_not_to_eat()
    {
        // The two worlds sit in separate blocks because the selected level is static: the first is
        // disposed before the second sets its own.
        using (var w = WolfWorld.Play(level: 2))
        {
            var living = WolfWorld.Carcass(Beside);
            // The closed sphere trigger is the one thing that sets this animal apart from a
            // carcass.
            living.GetComponent<SphereCollider>().Enabled = false;
            w.MoveWolf(Beside);
            Assert.False(w.Shown(w.Controls.PickUp) || w.Shown(w.Controls.Eat));
        }
        using (var w = WolfWorld.Play(level: 1))
        {
            WolfWorld.Carcass(Beside);
            w.MoveWolf(Beside);
            Assert.True(w.Shown(w.Controls.PickUp));
            Assert.False(w.Shown(w.Controls.Eat));
        }
    }

    [Theory]
    // kind of the carried carcass (0: none), the level completes
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void On_level_1_a_hunted_carcass_carried_home_completes_the_level(int kind, bool completes)
    {
        using var w = WolfWorld.Play(level: 1);
        var home = WolfWorld.Place("Home", new Vector3(0, 0, 20));
        if (kind > 0)
        {
            var carcass = WolfWorld.Carcass(Beside, kind);
            w.MoveWolf(Beside);
            w.Click("PickAnimal");
            Assert.Same(w.Wolf.Triggers.mouthChild.Transform, carcass.Transform.Parent);
            Assert.True(w.Shown(w.Controls.PutDown));
        }
        // Zeroed after the pick-up, so that the 2 below comes from arriving at home. That count is
        // reached in every row, even with nothing carried; the kind of carcass decides whether the
        // level completes.
        LevelHandler_.totalKilledAnimals = 0;
        w.MoveWolf(home.Transform.Position);

        Assert.Equal(2, LevelHandler_.totalKilledAnimals);
        Assert.Equal(completes ? 1 : 0, w.Logged("Complete"));
        // Two kills also open the way home, on an objective that freezes the game until it is closed.
        if (w.Hud.ObjectivePanel.ActiveSelf) w.Click(nameof(Pause.MyObjective_Off));
        // The completion line is logged on arrival, but the panel is read after 4.2 s of unfrozen
        // game time, so an open objective would keep it from showing.
        w.RunFor(4.2f);
        Assert.Equal(completes, w.Hud.LevelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void Water_slows_the_wolf_to_one_and_ends_the_sprint_and_leaving_it_walks_at_two_and_runs_at_six()
    {
        using var w = WolfWorld.Play(level: 2);
        var water = WolfWorld.Place("Merrowin Water", new Vector3(0, 0, 12), size: 6);
        // The sprint is switched on first, so that a runCheck of 0 in the water shows that
        // entering it ended the sprint.
        w.Click("IsRunDown 1");
        w.MoveWolf(water.Transform.Position);

        Assert.True(PlayerTriggerHandler.waterWalk);
        Assert.Equal(0, w.Movement.runCheck);
        Assert.Equal((1f, 1f, 1f), (w.Movement.speed, w.Movement.runSpeed, FishController.temp_Speed));
        Assert.True(w.Shown(w.Controls.Drink));
        Assert.False(w.Shown(w.Controls.JumpAttack) || w.Shown(w.Controls.JumpPickAttack));
        // The water reaches from z = 9 to z = 15. One second at speed 1 from its centre ends near
        // 13, so the wolf stays in the water for the whole measurement.
        w.Hold(KeyCode.W);
        w.Step(2);
        float z = w.Body.Position.Z;
        w.RunFor(1f);
        Assert.Equal(1f, w.Body.Position.Z - z, 0.1f);
        w.Release(KeyCode.W);

        w.MoveWolf(new Vector3(0, 0, 0));
        Assert.False(PlayerTriggerHandler.waterWalk);
        Assert.False(w.Shown(w.Controls.Drink));
        Assert.True(w.Shown(w.Controls.JumpAttack) && w.Shown(w.Controls.JumpPickAttack));
        Assert.Equal((2f, 4f, 2f), (w.Movement.speed, w.Movement.runSpeed, FishController.startSpeed));
        w.Click("IsRunDown 1");
        // The 6 equals the walking speed of 2 plus the run speed of 4 asserted just above. A wolf
        // that never entered water runs at 10.
        Assert.Equal(6f, w.Movement.speed);
    }
}
