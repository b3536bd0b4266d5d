/*
 * Checks that a CompoundCollider reports contact as one union of its shapes while rays still meet
 * each shape. River builds the same row of boxes either as a compound or as separate colliders,
 * and Wade moves a capsule along it and returns the enters and exits. The tests compare those
 * journals, then look at a two-shape lake and a copy of it.
 */
namespace Howlwood.Engine.Tests;

public class CompoundColliderTests
{
    // A river of four boxes 10 long, each overlapping the next by 1 or leaving a gap of 0.5 that a 2-unit
    // capsule bridges, waded from before its first box to past its last.
    private static (ContactProbe river, ContactProbe wolf, Collider visitor) River(float overlap, bool compound)
    {
        var go = new GameObject("river");
        var shapes = compound ? go.AddComponent<CompoundCollider>() : null;
        if (shapes != null) shapes.IsTrigger = true;
        for (int i = 0; i < 4; i++)
        {
            // With an overlap of 1 the centres are 9 apart, so the first box ends at z = 5 and the
            // second begins at 4. With -0.5 they are 10.5 apart and the second begins at 5.5.
            var centre = new Vector3(0f, 0f, i * (10f - overlap));
            if (shapes != null) shapes.AddBox(centre, new Vector3(4f, 2f, 10f));
            else
            {
                var box = go.AddComponent<BoxCollider>();
                (box.IsTrigger, box.Center, box.Size) = (true, centre, new Vector3(4f, 2f, 10f));
            }
        }
        var river = go.AddComponent<ContactProbe>();
        // Lying along Z, the capsule spans 1 unit either way, enough to touch both boxes across a
        // gap of 0.5. At z = -8 its front is at -7, clear of the first box at -5.
        var visitor = PhysicsScene.Add<CapsuleCollider>("wolf", new Vector3(0f, 0f, -8f),
            c => (c.Direction, c.Radius, c.Height) = (CapsuleDirection.Z, 0.4f, 2f));
        return (river, visitor.GameObject.AddComponent<ContactProbe>(), visitor);
    }

    private static string[] Wade(TestWorld w, Collider visitor, ContactProbe probe)
    {
        // Quarter-unit steps are finer than the overlap and the gap, so no crossing is jumped
        // over. The walk ends near z = 50, well past the last box, which ends at 36.5 at the
        // furthest.
        for (float z = -8f; z < 50f; z += 0.25f)
        {
            visitor.Transform.Position = new Vector3(0f, 0f, z);
            w.Tick();
        }
        // Stays depend on how many steps the walk takes, so they are dropped and only the enters
        // and exits remain.
        return probe.Take().Where(line => !line.StartsWith("stay")).ToArray();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    public void Wading_a_compound_river_end_to_end_is_one_enter_and_one_exit_on_both_sides(float overlap)
    {
        (ContactProbe river, ContactProbe wolf, Collider visitor) parts = default;
        using var w = new TestWorld(() => parts = River(overlap, compound: true));
        w.Tick();
        Assert.Equal(new[] { "enter wolf", "exit wolf" }, Wade(w, parts.visitor, parts.river));
        // Wade returned and emptied only the river's journal, so the wolf's is read and filtered
        // here.
        Assert.Equal(new[] { "enter river", "exit river" }, parts.wolf.Journal.Where(l => !l.StartsWith("stay")));
    }

    [Fact]
    public void Separate_shapes_on_one_object_still_report_each_box_so_the_compound_is_what_joins_them()
    {
        (ContactProbe river, ContactProbe wolf, Collider visitor) parts = default;
        using var w = new TestWorld(() => parts = River(1f, compound: false));
        w.Tick();
        var journal = Wade(w, parts.visitor, parts.river);
        // The boxes and the walk are the same as for the compound, so four of each message show
        // that sharing an object does not join shapes.
        Assert.Equal(4, journal.Count(l => l == "enter wolf"));
        Assert.Equal(4, journal.Count(l => l == "exit wolf"));
    }

    [Fact]
    public void Rays_hit_each_shape_of_a_compound_and_a_copy_of_it_is_a_union_of_its_own()
    {
        ContactProbe wolf = null;
        GameObject lake = null;
        using var w = new TestWorld(() =>
        {
            lake = new GameObject("lake");
            var shapes = lake.AddComponent<CompoundCollider>();
            shapes.IsTrigger = true;
            shapes.AddSphere(Vector3.Zero, 2f);
            shapes.AddCapsule(new Vector3(3f, 0f, 0f), 1f, 4f, CapsuleDirection.X);
            wolf = PhysicsScene.Add<SphereCollider>("wolf", new Vector3(2.2f, 0f, 0f)).GameObject.AddComponent<ContactProbe>();
        });
        w.Tick();
        Assert.Equal(new[] { "enter lake" }, wolf.Take());

        // Each shape is still a collider of its own to queries: the sphere, then the capsule.
        Assert.True(Physics.Raycast(new Vector3(-1f, 10f, 0f), -Vector3.UnitY, out var sphere, 20f));
        // One unit off centre, a sphere of radius 2 is √3 high, so the ray from y = 10 travels
        // about 8.268. The last argument is a number of decimal places.
        Assert.Equal(10f - MathF.Sqrt(3f), sphere.Distance, 3);
        Assert.True(Physics.Raycast(new Vector3(3f, 0f, 10f), -Vector3.UnitZ, out var capsule, 20f));
        // At x = 3 the sphere is out of reach, and the capsule's radius of 1 puts its surface at z
        // = 1, 9 units from the start.
        Assert.Equal(9f, capsule.Distance, 3);

        // The copy's sphere begins at x = 2.4, close enough to touch the wolf at 2.2, which is
        // still in the first lake. The copy must give an enter of its own and not be counted into
        // the first lake's contact.
        EngineObject.Instantiate(lake, new Vector3(4.4f, 0f, 0f), Quaternion.Identity);
        w.Tick();
        Assert.Equal(new[] { "stay lake", "enter lake(Clone)" }, wolf.Take());
    }
}
