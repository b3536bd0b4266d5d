/*
 * Checks which trigger messages colliders and their objects receive as they overlap, part, get
 * disabled or destroyed, or are kept apart by layers. A test places a trigger and a visitor with
 * ContactProbes attached, changes something, ticks the world, and compares the journal taken from
 * a probe with the exact messages in order. Taking a journal empties it, so a later comparison
 * covers only what came since. Messages belong to fixed steps, so a change made between ticks
 * shows up only after the next one.
 */
namespace Howlwood.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// The visitor is named "wolf" whatever its kind, because the expected messages contain the
    /// other object's name. An unlisted kind falls through to the trigger sphere, which covers a
    /// trigger meeting a trigger.
    /// </summary>
    private static Collider Visitor(string kind, Vector3 at) => kind switch
    {
        "box" => PhysicsScene.Add<BoxCollider>("wolf", at),
        "rotated box" => PhysicsScene.Add<BoxCollider>("wolf", at, b => b.Transform.Rotation = MathX.Euler(30, 45, 0)),
        "sphere" => PhysicsScene.Add<SphereCollider>("wolf", at),
        "capsule" => PhysicsScene.Add<CapsuleCollider>("wolf", at, c => c.Direction = CapsuleDirection.X),
        _ => PhysicsScene.Add<SphereCollider>("wolf", at, s => s.IsTrigger = true),
    };

    [Theory]
    [InlineData("box")]
    [InlineData("rotated box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("trigger sphere")]
    public void A_collider_entering_a_trigger_gets_one_enter_a_stay_each_step_and_an_exit_on_leaving_on_both_sides(string kind)
    {
        ContactProbe zone = null, wolf = null;
        Collider visitor = null;
        using var w = new TestWorld(() =>
        {
            zone = PhysicsScene.Add<SphereCollider>("den", Vector3.Zero, s => { s.IsTrigger = true; s.Radius = 1f; })
                .GameObject.AddComponent<ContactProbe>();
            visitor = Visitor(kind, new Vector3(5f, 0f, 0f));
            wolf = visitor.GameObject.AddComponent<ContactProbe>();
        });
        w.Tick(2);
        Assert.Empty(zone.Journal);

        // The zone reaches x = 1, and even the shapes reaching least, 0.5 from their centre,
        // extend to 1.3 - 0.5 = 0.8, so they overlap it.
        visitor.Transform.Position = new Vector3(1.3f, 0f, 0f);
        w.Tick(3);
        Assert.Equal(new[] { "enter wolf", "stay wolf", "stay wolf" }, zone.Take());
        Assert.Equal(new[] { "enter den", "stay den", "stay den" }, wolf.Take());

        // The capsule lies along X and reaches furthest, to 2.5 - 1 = 1.5, which is still clear of
        // the zone's edge at 1.
        visitor.Transform.Position = new Vector3(2.5f, 0f, 0f);
        w.Tick(2);
        // Two ticks but one message: the exit replaces the stay on the first step and nothing
        // follows on the second.
        Assert.Equal(new[] { "exit wolf" }, zone.Take());
        Assert.Equal(new[] { "exit den" }, wolf.Take());
    }

    /// <summary>
    /// The visitor hears the exit only if its object stays active, as when just the collider is
    /// disabled or destroyed. It can come back only if nothing was destroyed.
    /// </summary>
    [Theory]
    [InlineData("disable collider", true, true)]
    [InlineData("deactivate object", false, true)]
    [InlineData("destroy collider", true, false)]
    [InlineData("destroy object", false, false)]
    public void Leaving_a_trigger_by_any_means_gives_one_exit_to_the_sides_still_active_and_coming_back_enters_again(
        string how, bool visitorHearsExit, bool canComeBack)
    {
        ContactProbe zone = null, wolf = null;
        Collider visitor = null;
        using var w = new TestWorld(() =>
        {
            zone = PhysicsScene.Add<BoxCollider>("den", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(4f); })
                .GameObject.AddComponent<ContactProbe>();
            visitor = PhysicsScene.Add<SphereCollider>("wolf", Vector3.Zero);
            wolf = visitor.GameObject.AddComponent<ContactProbe>();
        });
        w.Tick(2);
        // Empties both journals of the enter and stay messages, so that the exit can be compared
        // alone.
        zone.Take();
        wolf.Take();

        switch (how)
        {
            case "disable collider": visitor.Enabled = false; break;
            case "deactivate object": visitor.GameObject.SetActive(false); break;
            case "destroy collider": EngineObject.Destroy(visitor); break;
            default: EngineObject.Destroy(visitor.GameObject); break;
        }
        w.Tick(3);
        Assert.Equal(new[] { "exit wolf" }, zone.Take());
        Assert.Equal(visitorHearsExit ? new[] { "exit den" } : Array.Empty<string>(), wolf.Take());

        if (!canComeBack) return;
        // Switching on both the collider and the object serves either returning case; the one that
        // was not switched off is unaffected.
        visitor.Enabled = true;
        visitor.GameObject.SetActive(true);
        w.Tick();
        Assert.Equal(new[] { "enter wolf" }, zone.Take());
        Assert.Equal(new[] { "enter den" }, wolf.Take());
    }

    /// <summary>
    /// Fails on entering, to show that one behaviour's exception is logged and does not keep
    /// messages from others.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad bite");
    }

    [Fact]
    public void A_handler_may_throw_or_destroy_what_it_touches_and_the_step_goes_on_for_everyone_else()
    {
        ContactProbe trap = null, wolf = null, deer = null;
        using var w = new TestWorld(() =>
        {
            // The trap spans x from -3 to 3, so wolf at -2 and deer at 2 are both inside from the
            // start, yet too far apart to touch each other.
            trap = PhysicsScene.Add<BoxCollider>("trap", Vector3.Zero, b => { b.IsTrigger = true; b.Size = new Vector3(6f, 2f, 2f); })
                .GameObject.AddComponent<ContactProbe>();
            var wolfGo = PhysicsScene.Add<SphereCollider>("wolf", new Vector3(-2f, 0f, 0f)).GameObject;
            wolfGo.AddComponent<Thrower>();
            // Sits on the same object as the Thrower, so its journal shows whether a sibling's
            // exception cuts off delivery.
            wolf = wolfGo.AddComponent<ContactProbe>();
            wolf.Enabled = false;
            deer = PhysicsScene.Add<SphereCollider>("deer", new Vector3(2f, 0f, 0f)).GameObject.AddComponent<ContactProbe>();
        });
        // The trap swallows deer; the wolf's own handler throws.
        trap.WhenEntered = other => { if (other.Name == "deer") EngineObject.Destroy(other.GameObject); };
        w.Tick();

        // The order matters: wolf's handler throws first, and deer's entry must still reach the
        // trap afterwards.
        Assert.Equal(new[] { "enter wolf", "enter deer" }, trap.Take());
        Assert.True(w.Host.Log.Contains("Exception in wolf (Thrower.OnTriggerEnter)"));
        Assert.Equal(new[] { "enter trap" }, wolf.Take()); // a disabled behaviour still hears physics
        Assert.Empty(deer.Journal); // swallowed before its turn: an object on its way out hears nothing

        w.Tick(2);
        // The destroyed deer still yields one exit to the trap, ahead of the stay for the wolf in
        // that step.
        Assert.Equal(new[] { "exit deer", "stay wolf", "stay wolf" }, trap.Take());
        Assert.Equal(new[] { "stay trap", "stay trap" }, wolf.Take());
        Assert.True(deer.Destroyed);
    }

    [Fact]
    public void At_time_scale_zero_no_fixed_step_runs_so_no_trigger_message_comes_until_time_moves_again()
    {
        ContactProbe zone = null;
        Collider visitor = null;
        using var w = new TestWorld(() =>
        {
            zone = PhysicsScene.Add<SphereCollider>("pool", Vector3.Zero, s => s.IsTrigger = true).GameObject.AddComponent<ContactProbe>();
            visitor = PhysicsScene.Add<SphereCollider>("wolf", new Vector3(3f, 0f, 0f));
        });
        w.Host.Time.TimeScale = 0f;
        // Moved from 3 units away to full overlap while time stands still; the overlap goes
        // unreported until a step runs.
        visitor.Transform.Position = Vector3.Zero;
        w.Tick(10);
        Assert.Empty(zone.Journal);

        w.Host.Time.TimeScale = 1f;
        w.Tick();
        Assert.Equal(new[] { "enter wolf" }, zone.Take());
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_give_no_messages_until_the_matrix_lets_them_meet_again()
    {
        ContactProbe zone = null;
        using var w = new TestWorld(() =>
        {
            var pool = PhysicsScene.Add<SphereCollider>("pool", Vector3.Zero, s => s.IsTrigger = true);
            pool.GameObject.Layer = 8;
            zone = pool.GameObject.AddComponent<ContactProbe>();
            PhysicsScene.Add<SphereCollider>("wolf", Vector3.Zero).GameObject.Layer = 9;
        });
        // Set as (9, 8) but read back as (8, 9): the pair has no order. Layer 8 against itself is
        // unaffected.
        Physics.IgnoreLayerCollision(9, 8);
        Assert.True(Physics.GetIgnoreLayerCollision(8, 9));
        Assert.False(Physics.GetIgnoreLayerCollision(8, 8));
        w.Tick(3);
        Assert.Empty(zone.Journal);

        // Passing false lifts the ban. The two have overlapped all along, yet the first step that
        // allows the pair reports an enter, not a stay.
        Physics.IgnoreLayerCollision(8, 9, false);
        w.Tick();
        Assert.Equal(new[] { "enter wolf" }, zone.Take());
        // Layer 32 is out of range and must be refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(32, 0));
    }
}
