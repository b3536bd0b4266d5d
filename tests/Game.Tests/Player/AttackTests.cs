/*
 * Drives the wolf's bite, jump attack and jump pick through keys and named controls, and reads the
 * outcome from fake animals' health, parent and position. Each test builds its own WolfWorld, with
 * the wolf at the origin facing +Z, so prey is placed along +Z. Game time moves only through
 * RunFor and Step, so asserts before and after a short run bracket the moment a hit lands.
 */
namespace Howlwood.Game.Tests;

public class AttackTests
{
    [Fact]
    public void A_bite_delivers_ten_damage_after_the_delay_with_the_wolf_as_its_attacker()
    {
        using var w = WolfWorld.Play();
        var animal = w.Animal(3f);
        w.Hold(KeyCode.J);
        w.RunFor(0.6f);
        // Nothing has landed at 0.6 s and the full ten is gone at 0.8 s, which pins the bite delay
        // between those two times.
        Assert.Equal(100, animal.Health);
        Assert.Null(animal.StruckBy);
        w.RunFor(0.2f);
        Assert.Equal(90, animal.Health);
        Assert.Same(w.Wolf.Root, animal.StruckBy);
    }

    [Fact]
    public void A_bite_that_loses_its_target_before_the_delay_does_no_damage()
    {
        using var w = WolfWorld.Play();
        var animal = w.Animal(3f);
        w.Down("IsIdleAttackDown");
        w.RunFor(0.2f);
        // The animal is in reach when the bite starts and 20 units to the side before it lands.
        // The 1.2 s that follow outlast the delay, so a late hit would show.
        animal.Transform.Position = new Vector3(20, 0, 3);
        w.RunFor(1.2f);
        Assert.Equal(100, animal.Health);
    }

    [Fact]
    public void An_animal_whose_tag_is_not_hunted_is_not_hurt_and_an_animal_out_of_reach_is_missed()
    {
        using var w = WolfWorld.Play();
        // It stands at the distance where the other bite tests do damage, so the tag alone spares
        // it. The far one keeps the hunted default tag and is spared by its place.
        var stranger = w.Animal(3f, tag: "Untagged");
        var far = w.Animal(9f);
        far.Transform.Position = new Vector3(3, 0, 9);
        w.Click("IsIdleAttackDown");
        w.RunFor(1.5f);
        Assert.Equal(100, stranger.Health);
        Assert.Equal(100, far.Health);
    }

    [Fact]
    public void During_a_bite_the_wolf_holds_still_in_the_bite_pose_and_walks_on_at_its_speed_after()
    {
        using var w = WolfWorld.Play();
        w.Down("IsIdleAttackDown");
        w.Hold(KeyCode.W);
        w.RunFor(0.3f);
        var anim = w.Wolf.Animation.anim;
        Assert.True(anim.GetBool("Attack"));
        Assert.Equal(0f, w.Movement.speed);
        // W stays held throughout, so once the attack is released the pose turns to Walk and the
        // speed returns from 0 without a new key press.
        w.Up("IsIdleAttackDown");
        w.RunFor(0.3f);
        Assert.True(anim.GetBool("Walk"));
        Assert.Equal(FishController.temp_Speed, w.Movement.speed);
    }

    [Fact]
    public void Holding_the_jump_attack_on_an_animal_deals_fifty_every_delay()
    {
        using var w = WolfWorld.Play();
        var animal = w.Animal(3f, aggression: 2);
        // Two hits fit into 1.5 s: 500 - 2 * 50 = 400. The usual 100 would be used up exactly by
        // them.
        animal.Health = 500;
        w.Hold(KeyCode.K);
        w.RunFor(1.5f);
        Assert.Equal(400, animal.Health);
    }

    [Fact]
    public void The_jump_pick_bites_a_hundred_at_once_and_tosses_the_prey_to_land_beside_the_wolf_with_one_extra_collider()
    {
        using var w = WolfWorld.Play();
        var animal = w.Animal(3f, aggression: 2);
        animal.Health = 1000;
        // The pick waits a second without a pending hit before its first cast.
        w.RunFor(1f);
        w.Down("IsJumpPickAttackDown");
        w.RunFor(0.1f);
        Assert.Equal(900, animal.Health);
        Assert.Same(w.Wolf.Triggers.mouthChild.Transform, animal.Transform.Parent);
        float peak = 0;
        for (int i = 0; i < 40; i++)
        {
            w.Step();
            peak = MathF.Max(peak, animal.Transform.Position.Y);
        }
        Assert.InRange(peak, 0.3f, 3f);
        // Ten more points are gone after the toss: 900 - 10 = 890. A second catch takes another
        // hundred, hence the bound of 790 below.
        Assert.Equal(890, animal.Health);
        w.RunFor(2.5f);
        Assert.True(animal.Health <= 790, "caught again");
        w.Up("IsJumpPickAttackDown");
        w.RunFor(1.5f);
        Assert.Null(animal.Transform.Parent);
        var at = animal.Transform.Position;
        Assert.InRange(at.Y, -0.1f, 0.1f);
        float apart = new Vector2(at.X - w.Body.Position.X, at.Z - w.Body.Position.Z).Length();
        Assert.True(apart <= w.Wolf.Weapon.attackDistance, $"landed {apart} away");
        // One collider comes from Animal and one from being picked. The prey was caught at least
        // twice, so the extra one must not pile up with each catch.
        Assert.Equal(2, animal.GetComponents<BoxCollider>().Length);
    }
}
