/*
 * Drops, pushes and switches rigid bodies in a small simulated world and checks where they end up,
 * how fast they move and which collision messages they cause. Scenes are built inside the
 * TestWorld callback, then the test advances the world with Tick and reads transforms, velocities
 * or ContactProbe journals. The expected numbers fit a step of 0.02 s under a gravity of 9.81, so
 * 50 ticks are one second. Gravity and the layer matrix are set through static members of Physics,
 * not on a body.
 */
namespace Howlwood.Engine.Tests;

public class RigidbodyTests
{
    /// <summary>
    /// A name other than "sphere" or "box" gives a capsule, so a misspelt shape would quietly test
    /// the wrong collider.
    /// </summary>
    private static Collider Faller(string shape, Vector3 at) => shape switch
    {
        "sphere" => PhysicsScene.Add<SphereCollider>("ball", at),
        "box" => PhysicsScene.Add<BoxCollider>("ball", at),
        _ => PhysicsScene.Add<CapsuleCollider>("ball", at),
    };

    /// <summary>Ground whose surface is at height 2.</summary>
    private static GameObject Ground(string kind)
    {
        // The box is 2 high and centred at y = 1, so its top is at 1 + 1 = 2, level with the flat
        // height field below. That lets one resting height serve both kinds.
        if (kind != "terrain")
            return PhysicsScene.Add<BoxCollider>("ground", new Vector3(0f, 1f, 0f), b => b.Size = new Vector3(20f, 2f, 20f)).GameObject;
        var go = new GameObject("ground");
        go.AddComponent<TerrainCollider>().HeightField = PhysicsScene.Field((_, _) => 2f);
        return go;
    }

    [Fact]
    public void A_body_falls_under_gravity_and_a_kinematic_one_stays_where_its_transform_puts_it()
    {
        Rigidbody ball = null, lift = null;
        using var w = new TestWorld(() =>
        {
            ball = PhysicsScene.Add<SphereCollider>("ball", new Vector3(0f, 100f, 0f)).GameObject.AddComponent<Rigidbody>();
            lift = PhysicsScene.Add<BoxCollider>("lift", new Vector3(5f, 100f, 0f)).GameObject.AddComponent<Rigidbody>();
            lift.IsKinematic = true;
            // A kinematic body must ignore this: if it were applied, the lift would be 3 units
            // lower after the 50 ticks.
            lift.Velocity = new Vector3(0f, -3f, 0f);
        });
        w.Tick(50);
        Assert.Equal(-9.81f, ball.Velocity.Y, 0.01f);
        // Adding gravity before moving gives a drop of 9.81 × 0.0004 × 1275 ≈ 5.00, and the exact
        // formula gives 4.905; both fit the range. Moving before adding gravity gives about 4.81
        // and fails.
        Assert.InRange(ball.Transform.Position.Y, 100f - 5.05f, 100f - 4.85f);
        Assert.Equal(new Vector3(5f, 100f, 0f), lift.Transform.Position);

        Physics.Gravity = Vector3.Zero;
        // Without gravity the ball would still coast at the speed it has gained, so that is
        // cleared too before checking that it hangs still.
        ball.Velocity = Vector3.Zero;
        float y = ball.Transform.Position.Y;
        w.Tick(10);
        Assert.Equal(y, ball.Transform.Position.Y);
    }

    [Fact]
    public void A_body_switched_between_kinematic_and_free_follows_each_switch()
    {
        Rigidbody lift = null;
        using var w = new TestWorld(() =>
        {
            lift = PhysicsScene.Add<BoxCollider>("lift", new Vector3(0f, 100f, 0f)).GameObject.AddComponent<Rigidbody>();
            lift.IsKinematic = true;
        });
        w.Tick(20);
        Assert.Equal(100f, lift.Transform.Position.Y);

        lift.IsKinematic = false;
        w.Tick(20);
        float released = lift.Transform.Position.Y;
        // Twenty ticks are 0.4 s, a fall of roughly 0.8, so the lift should be near 99.2.
        Assert.InRange(released, 90f, 99.9f);

        lift.IsKinematic = true;
        w.Tick(20);
        // The lift was moving at almost 4 units a second when switched, so exact equality shows
        // that none of that speed carries on.
        Assert.Equal(released, lift.Transform.Position.Y);
    }

    [Theory]
    [InlineData("sphere", "terrain", 2.5f)]
    [InlineData("box", "terrain", 2.5f)]
    [InlineData("capsule", "terrain", 3f)]
    [InlineData("sphere", "box", 2.5f)]
    [InlineData("box", "box", 2.5f)]
    [InlineData("capsule", "box", 3f)]
    public void A_dropped_body_comes_to_rest_on_the_ground(string shape, string ground, float restingY)
    {
        Rigidbody body = null;
        using var w = new TestWorld(() =>
        {
            Ground(ground);
            body = Faller(shape, new Vector3(0.3f, 6f, -0.2f)).GameObject.AddComponent<Rigidbody>();
        });
        // Falling 3.5 units from y = 6 takes about 43 ticks; the rest is time to settle.
        w.Tick(150);
        Assert.Equal(restingY, body.Transform.Position.Y, 0.02f);
        Assert.True(body.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void Landing_gives_one_collision_enter_to_both_objects_and_a_jump_gives_the_exit_then_a_new_landing()
    {
        ContactProbe ballProbe = null, groundProbe = null;
        Rigidbody ball = null;
        using var w = new TestWorld(() =>
        {
            groundProbe = Ground("box").AddComponent<ContactProbe>();
            ball = PhysicsScene.Add<SphereCollider>("ball", new Vector3(0f, 4f, 0f)).GameObject.AddComponent<Rigidbody>();
            ballProbe = ball.GameObject.AddComponent<ContactProbe>();
        });
        w.Tick(100);
        // A single entry after 100 ticks also shows that lying on the ground does not repeat the
        // enter message.
        Assert.Equal(new[] { "hit ground" }, ballProbe.Take());
        Assert.Equal(new[] { "hit ball" }, groundProbe.Take());

        ball.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        // Five ticks are enough to leave the ground but not to return: a jump at 5 units a second
        // lasts about 51 ticks, which the next 100 cover.
        w.Tick(5);
        Assert.Equal(new[] { "part ground" }, ballProbe.Take());
        w.Tick(100);
        Assert.Equal(new[] { "hit ground" }, ballProbe.Take());
        // This journal was not taken after the jump, so it holds both the parting and the new
        // landing.
        Assert.Equal(new[] { "part ball", "hit ball" }, groundProbe.Take());
    }

    [Fact]
    public void Two_bodies_meeting_head_on_do_not_pass_through_and_share_their_momentum()
    {
        Rigidbody a = null, b = null;
        using var w = new TestWorld(() =>
        {
            a = PhysicsScene.Add<SphereCollider>("a", new Vector3(-3f, 0f, 0f)).GameObject.AddComponent<Rigidbody>();
            b = PhysicsScene.Add<SphereCollider>("b", new Vector3(0f, 0f, 0f)).GameObject.AddComponent<Rigidbody>();
            a.UseGravity = b.UseGravity = false;
            a.Velocity = new Vector3(4f, 0f, 0f);
            a.Mass = 3f;
        });
        w.Tick(50);
        Assert.True(b.Transform.Position.X - a.Transform.Position.X >= 1f - 0.01f);
        // Momentum is 3 × 4 = 12 and the masses sum to 3 + 1 = 4, so both move on at 3 without
        // bouncing apart.
        Assert.Equal(3f, a.Velocity.X, 0.01f);
        Assert.Equal(3f, b.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_on_a_layer_that_ignores_the_ground_falls_through_it()
    {
        Rigidbody ghost = null;
        using var w = new TestWorld(() =>
        {
            Ground("box").Layer = 3;
            var c = PhysicsScene.Add<SphereCollider>("ghost", new Vector3(0f, 4f, 0f));
            c.GameObject.Layer = 4;
            ghost = c.GameObject.AddComponent<Rigidbody>();
        });
        Physics.IgnoreLayerCollision(3, 4);
        w.Tick(100);
        // A ball stopped by the ground would rest at 2.5; below -2 it has also passed the
        // underside of the box at 0.
        Assert.True(ghost.Transform.Position.Y < -2f);
    }
}
