/*
 * Checks that trigger contacts stay right while colliders rest, and that they end or begin at the
 * next step after a change that is not a plain move of the collider itself. Each test builds a
 * small scene around a trigger, runs fixed steps with Tick, and reads the messages a ContactProbe
 * has written down. Take empties the journal, so each assertion covers only the steps since the
 * last one. Changes are made between steps, and one more Tick is what brings out their effect.
 */
namespace Howlwood.Engine.Tests;

/// <summary>
/// The physics world re-tests only colliders that changed; every way a resting collider can change must still
/// be seen, and a pair of resting colliders must keep reporting.
/// </summary>
public class ChangeTrackingTests
{
    [Fact]
    public void A_pool_and_a_post_standing_in_it_stay_in_touch_step_after_step_without_either_moving()
    {
        ContactProbe pool = null;
        using var w = new TestWorld(() =>
        {
            pool = PhysicsScene.Add<BoxCollider>("pool", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(6f); })
                .GameObject.AddComponent<ContactProbe>();
            PhysicsScene.Add<CapsuleCollider>("post", new Vector3(1f, 0f, 0f));
        });
        w.Tick(4);
        // The first step gives only the enter; a stay follows in each of the three later steps.
        Assert.Equal(new[] { "enter post", "stay post", "stay post", "stay post" }, pool.Take());
    }

    /// <summary>
    /// Each row changes one thing about a resting pair: the parent, the layer, the trigger flag,
    /// the size, the active state or the object's life. All must give the same single exit,
    /// whichever object the change was made on.
    /// </summary>
    [Theory]
    [InlineData("parent moves")]
    [InlineData("layer changes")]
    [InlineData("becomes solid-only")]
    [InlineData("shrinks")]
    [InlineData("parent deactivated")]
    [InlineData("destruction asked")]
    public void A_resting_collider_that_changes_in_any_way_leaves_the_pool_at_the_next_step(string how)
    {
        ContactProbe pool = null;
        SphereCollider stone = null;
        using var w = new TestWorld(() =>
        {
            // The pool reaches 2 units from the origin and the stone spans x from 0.5 to 2.5, so
            // the two overlap until something changes.
            var zone = PhysicsScene.Add<BoxCollider>("pool", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(4f); });
            zone.GameObject.Layer = 8;
            pool = zone.GameObject.AddComponent<ContactProbe>();
            var cart = new GameObject("cart");
            stone = PhysicsScene.Add<SphereCollider>("stone", new Vector3(1.5f, 0f, 0f), s => s.Radius = 1f);
            // The cart stands at the origin, so the stone keeps its place and its local position
            // equals its world position.
            stone.Transform.SetParent(cart.Transform);
        });
        // Set before the first step, while the stone is still on another layer. The pair therefore
        // touches at first, and only the row that moves the stone to layer 9 makes this rule
        // count.
        Physics.IgnoreLayerCollision(8, 9);
        w.Tick(2);
        Assert.Equal(new[] { "enter stone", "stay stone" }, pool.Take());

        var cart = stone.Transform.Parent;
        switch (how)
        {
            case "parent moves": cart.Position = new Vector3(10f, 0f, 0f); break;
            case "layer changes": stone.GameObject.Layer = 9; break;
            // Two resting solids give no messages.
            case "becomes solid-only": pool.GetComponent<BoxCollider>().IsTrigger = false; break;
            // Both changes are needed. At x = 2.7 the old radius of 1 would still reach back to
            // 1.7, inside the pool, and a radius of 0.1 at x = 1.5 would stay inside too. Together
            // the stone begins at 2.6, past the pool's edge at 2.
            case "shrinks": stone.Radius = 0.1f; stone.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f) + new Vector3(1.2f, 0f, 0f); break;
            case "parent deactivated": cart.GameObject.SetActive(false); break;
            case "destruction asked": EngineObject.Destroy(cart.GameObject); break;
        }
        w.Tick();
        Assert.Equal(new[] { "exit stone" }, pool.Take());
    }

    /// <summary>A trigger pool at the origin and a stone inside it, both children of <paramref name="holder"/>.</summary>
    private static ContactProbe PoolAndStoneUnder(GameObject holder, out SphereCollider stone)
    {
        // The probe sits on the pool, so the journal names the stone. The holder is expected at
        // the origin, which keeps both children where they were placed when they are attached.
        var zone = PhysicsScene.Add<BoxCollider>("pool", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(4f); });
        zone.Transform.SetParent(holder.Transform);
        stone = PhysicsScene.Add<SphereCollider>("stone", new Vector3(1f, 0f, 0f));
        stone.Transform.SetParent(holder.Transform);
        return zone.GameObject.AddComponent<ContactProbe>();
    }

    [Fact]
    public void A_still_body_given_to_the_holder_of_a_pool_and_a_stone_makes_them_one_thing_and_the_stone_leaves()
    {
        ContactProbe pool = null;
        GameObject holder = null;
        using var w = new TestWorld(() =>
        {
            holder = new GameObject("holder");
            pool = PoolAndStoneUnder(holder, out _);
        });
        w.Tick(2);
        Assert.Equal(new[] { "enter stone", "stay stone" }, pool.Take());

        // Neither collider moves or changes here; only the body they belong to does. Colliders of
        // one body do not touch each other, so the contact ends. Being kinematic, the body does
        // not fall and carry the pair away.
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        w.Tick();
        Assert.Equal(new[] { "exit stone" }, pool.Take());
    }

    [Fact]
    public void A_stone_taken_from_the_holder_of_a_body_no_longer_rides_with_it_and_enters_the_pool_it_sat_in()
    {
        ContactProbe pool = null;
        SphereCollider stone = null;
        using var w = new TestWorld(() =>
        {
            var holder = new GameObject("holder");
            holder.AddComponent<Rigidbody>().IsKinematic = true;
            pool = PoolAndStoneUnder(holder, out stone);
        });
        w.Tick(2);
        // Pool and stone overlap from the start, but under one body they give no message at all.
        Assert.Empty(pool.Journal);

        // With the holder at the origin the stone stays at x = 1 when detached, so the enter can
        // come only from its leaving the body.
        stone.Transform.SetParent(null);
        w.Tick();
        Assert.Equal(new[] { "enter stone" }, pool.Take());
    }

    [Fact]
    public void A_collider_brought_back_after_moving_while_switched_off_enters_where_it_now_stands()
    {
        ContactProbe pool = null;
        SphereCollider stone = null;
        using var w = new TestWorld(() =>
        {
            pool = PhysicsScene.Add<BoxCollider>("pool", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(4f); })
                .GameObject.AddComponent<ContactProbe>();
            stone = PhysicsScene.Add<SphereCollider>("stone", new Vector3(10f, 0f, 0f));
        });
        w.Tick();
        stone.Enabled = false;
        w.Tick();
        // The stone is moved twice while off, once with a step after it and once without, so a
        // place remembered from either earlier moment would be out of date.
        stone.Transform.Position = Vector3.Zero;
        w.Tick();
        stone.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Assert.Empty(pool.Journal);

        stone.Enabled = true;
        w.Tick();
        Assert.Equal(new[] { "enter stone" }, pool.Take());
        // The pool is a trigger and its top at y = 2 lies above the stone, so triggers are ignored
        // to let the ray through. A hit shows that queries, too, find the stone at its new place.
        Assert.True(Physics.Raycast(new Vector3(0.5f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, Physics.AllLayers, QueryTriggerInteraction.Ignore) && hit.Collider == stone);
    }

    [Fact]
    public void Switching_off_the_shape_of_a_lake_that_spoke_for_it_leaves_the_wader_in_the_shapes_still_round_it()
    {
        ContactProbe wolf = null;
        CompoundCollider lake = null;
        using var w = new TestWorld(() =>
        {
            lake = new GameObject("lake").AddComponent<CompoundCollider>();
            lake.IsTrigger = true;
            lake.AddSphere(Vector3.Zero, 2f);
            lake.AddSphere(new Vector3(1f, 0f, 0f), 2f);
            // At x = 0.5 the wolf is inside both spheres, yet the compound is to report one enter.
            wolf = PhysicsScene.Add<SphereCollider>("wolf", new Vector3(0.5f, 0f, 0f)).GameObject.AddComponent<ContactProbe>();
        });
        w.Tick();
        Assert.Equal(new[] { "enter lake" }, wolf.Take());

        // The contact must pass to the sphere still switched on, giving a stay and not an exit
        // followed by a new enter. The wolf is inside both, so it makes no difference which one
        // goes first.
        lake.GetComponents<SphereCollider>()[0].Enabled = false;
        w.Tick();
        Assert.Equal(new[] { "stay lake" }, wolf.Take());
        lake.GetComponents<SphereCollider>()[1].Enabled = false;
        w.Tick();
        Assert.Equal(new[] { "exit lake" }, wolf.Take());
    }

    [Fact]
    public void Sense_volumes_hear_only_the_layers_they_are_for_never_each_other_and_no_ray_sees_them()
    {
        const int wolves = 7, trees = 0;
        ContactProbe deer = null, doe = null;
        using var w = new TestWorld(() =>
        {
            deer = Sense("deer", new Vector3(-1f, 0f, 0f));
            doe = Sense("doe", new Vector3(1f, 0f, 0f));
            PhysicsScene.Add<CapsuleCollider>("tree", new Vector3(0f, 0f, 2f)).GameObject.Layer = trees;
            PhysicsScene.Add<CapsuleCollider>("wolf", new Vector3(0f, 0f, -2f)).GameObject.Layer = wolves;
        });
        // Deer, doe, tree and wolf all lie within the 4-unit reach of the sense volumes, so only
        // the layer rules decide who is heard. The tree's layer is left out of the mask and must
        // stay silent.
        Physics.SetSensedLayers(1 << wolves);
        w.Tick();
        Assert.Equal(new[] { "enter wolf" }, deer.Take());
        Assert.Equal(new[] { "enter wolf" }, doe.Take());
        Assert.True(Physics.GetIgnoreLayerCollision(Physics.SensesLayer, Physics.SensesLayer));

        // Along this line the ray meets both sense spheres at about z = -3.9, before the wolf at z
        // = -2. It asks for triggers on all layers and must still pass through them.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out var hit, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("wolf", hit.Collider.Name);
        Assert.Empty(Physics.OverlapSphere(new Vector3(-1f, 0f, 5f), 0.5f, 1 << Physics.SensesLayer, QueryTriggerInteraction.Collide));

        static ContactProbe Sense(string name, Vector3 at)
        {
            var sense = PhysicsScene.Add<SphereCollider>(name, at, s => { s.IsTrigger = true; s.Radius = 4f; });
            sense.GameObject.Layer = Physics.SensesLayer;
            return sense.GameObject.AddComponent<ContactProbe>();
        }
    }
}
