/*
 * Checks what Physics rays and sphere overlaps find, and how exactly. Scenes are built in the
 * TestWorld callback and stepped once with Tick before the queries run. Most ray tests share the
 * row of posts, whose first post is both a trigger and on a layer of its own, so a filter can
 * remove it and leave the second as the next hit. The others compare hits with surfaces worked out
 * by hand or sampled from a height field, and the last follows a collider that moves between
 * steps.
 */
namespace Howlwood.Engine.Tests;

public class QueryTests
{
    /// <summary>Three posts in a row along +Z at 5, 10 and 15; the first is a trigger on layer 2.</summary>
    private static BoxCollider[] Posts()
    {
        var posts = new BoxCollider[3];
        for (int i = 0; i < 3; i++) posts[i] = PhysicsScene.Add<BoxCollider>($"post{i}", new Vector3(0f, 0f, 5f * (i + 1)));
        // Only the first post differs, so a query that skips it for its layer or as a trigger
        // reports post1.
        posts[0].IsTrigger = true;
        posts[0].GameObject.Layer = 2;
        return posts;
    }

    private static readonly Vector3 Forward = new(0f, 0f, 1f);

    [Fact]
    public void A_ray_reports_the_nearest_collider_with_its_point_normal_and_distance_and_all_hits_in_order()
    {
        BoxCollider[] posts = null;
        using var w = new TestWorld(() => posts = Posts());
        w.Tick();

        // The direction is 3 units long, yet the distance must come back as 4.5 world units, so
        // its length must not scale the result. The post is centred at 5 and its near face is half
        // a unit closer.
        Assert.True(Physics.Raycast(Vector3.Zero, Forward * 3f, out var hit));
        Assert.Same(posts[0], hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-Forward, hit.Normal);
        Assert.Same(posts[0].GameObject, hit.GameObject);

        var all = Physics.RaycastAll(Vector3.Zero, Forward);
        Assert.Equal(new[] { "post0", "post1", "post2" }, all.Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// The rows "plain" and "short" change only the reach: 4.5 equals the distance to the face and
    /// still counts as a hit, while 4.4 misses. In the other rows the reach is ample and one
    /// condition decides which post is met.
    /// </summary>
    [Theory]
    [InlineData("plain", 4.5f, "post0")]
    [InlineData("short", 4.4f, null)]
    [InlineData("layer mask without layer 2", 100f, "post1")]
    [InlineData("trigger collider disabled", 100f, "post1")]
    [InlineData("trigger object inactive", 100f, "post1")]
    [InlineData("queries ignore triggers", 100f, "post1")]
    [InlineData("ignored globally but asked for", 100f, "post0")]
    [InlineData("started inside the first post", 100f, "post1")]
    public void A_ray_skips_what_is_out_of_reach_masked_off_disabled_inactive_or_a_trigger_it_does_not_want(
        string situation, float reach, string expected)
    {
        BoxCollider[] posts = null;
        using var w = new TestWorld(() => posts = Posts());
        var origin = Vector3.Zero;
        int mask = Physics.AllLayers;
        var triggers = QueryTriggerInteraction.UseGlobal;
        switch (situation)
        {
            case "layer mask without layer 2": mask = ~(1 << 2); break;
            case "trigger collider disabled": posts[0].Enabled = false; break;
            case "trigger object inactive": posts[0].GameObject.SetActive(false); break;
            case "queries ignore triggers": triggers = QueryTriggerInteraction.Ignore; break;
            // The query's own setting wins over the global switch, so the trigger post is hit even
            // with the switch off.
            case "ignored globally but asked for": Physics.QueriesHitTriggers = false; triggers = QueryTriggerInteraction.Collide; break;
            // The origin is the centre of the first post; a ray does not report a shape it starts
            // inside, so the next one is hit.
            case "started inside the first post": origin = new Vector3(0f, 0f, 5f); break;
        }
        w.Tick();

        bool found = Physics.Raycast(origin, Forward, out var hit, reach, mask, triggers);
        Assert.Equal(expected != null, found);
        // On a miss the hit has no GameObject, so the name is null and matches the row's null.
        Assert.Equal(expected, hit.GameObject?.Name);
        // The overload without a hit result must give the same answer under the same filters.
        Assert.Equal(found, Physics.Raycast(origin, Forward, reach, mask, triggers));
    }

    [Fact]
    public void Queries_hit_triggers_by_default_and_the_global_switch_turns_that_off()
    {
        using var w = new TestWorld(() => Posts());
        w.Tick();
        Assert.True(Physics.QueriesHitTriggers);
        Physics.Raycast(Vector3.Zero, Forward, out var hit);
        Assert.Equal("post0", hit.GameObject.Name);

        Physics.QueriesHitTriggers = false;
        Physics.Raycast(Vector3.Zero, Forward, out hit);
        Assert.Equal("post1", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(-7.3f, 4.1f, 0f)]
    [InlineData(2.6f, -8.8f, 0f)]
    [InlineData(0.5f, 0.5f, 0.8f)]
    public void A_ray_meets_hilly_terrain_on_its_surface_with_the_surface_normal(float x, float z, float slant)
    {
        // Heights lie between -0.5 and 4.5, so a ray from y = 10 starts above the ground wherever
        // it is.
        var field = PhysicsScene.Field((x, z) => 2f + MathF.Sin(x * 0.7f) * 1.5f + MathF.Cos(z * 0.4f));
        using var w = new TestWorld(() => new GameObject("ground").AddComponent<TerrainCollider>().HeightField = field);
        w.Tick();

        // The steepest slant moves the ray at most 8.4 units along X before the lowest ground, so
        // from x = 0.5 it stays inside the field, which ends at 10.
        var direction = Vector3.Normalize(new Vector3(slant, -1f, slant * 0.5f));
        var origin = new Vector3(x, 10f, z);
        Assert.True(Physics.Raycast(origin, direction, out var hit));
        // A slanted ray lands away from its starting x and z, so the height is sampled at the hit
        // point itself.
        Assert.Equal(field.SampleHeight(hit.Point.X, hit.Point.Z), hit.Point.Y, 1e-3f);
        Assert.Equal(Vector3.Distance(origin, hit.Point), hit.Distance, 1e-3f);
        // Only a vertical ray has a landing point known beforehand, straight below its origin.
        if (slant == 0f) Assert.True(Vector3.Distance(new Vector3(x, field.SampleHeight(x, z), z), hit.Point) < 1e-3f);
        var n = field.SampleNormal(hit.Point.X, hit.Point.Z);
        Assert.True(Vector3.Distance(n, hit.Normal) < 1e-4f);
        // The opposite ray points up from above the highest ground and must find nothing.
        Assert.False(Physics.Raycast(origin, -direction));
    }

    /// <summary>
    /// The distances follow from the shapes. For "capsule top" the cap's centre is at y = 1.5; at x
    /// = 0.3 a radius of 0.5 leaves a height of 0.4, so the surface is at 1.9, 8.1 below the start,
    /// with normal (0.6, 0.8, 0). For the box, a face half a unit from the centre and turned 30
    /// degrees is met at 0.5 / cos 30° = 0.5774, giving 4.4226.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 0f, -5f, 0f, 0f, 1f, 4f, 0f, 0f, -1f)]
    [InlineData("capsule side", 0f, 1.4f, -5f, 0f, 0f, 1f, 4.5f, 0f, 0f, -1f)]
    [InlineData("capsule top", 0.3f, 10f, 0f, 0f, -1f, 0f, 8.1f, 0.6f, 0.8f, 0f)]
    [InlineData("box rotated 30 degrees", 5f, 0.2f, 0f, -1f, 0f, 0f, 4.4226f, 0.866f, 0f, 0.5f)]
    public void A_ray_meets_spheres_capsules_and_rotated_boxes_at_their_exact_surface(string shape,
        float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var w = new TestWorld(() =>
        {
            // Both capsule rows fall to the last arm, whose cast to Collider gives the arms a
            // common type.
            _ = shape switch
            {
                "sphere" => PhysicsScene.Add<SphereCollider>("target", Vector3.Zero, s => s.Radius = 1f),
                "box rotated 30 degrees" => PhysicsScene.Add<BoxCollider>("target", Vector3.Zero,
                    b => b.Transform.Rotation = MathX.Euler(0f, 30f, 0f)),
                _ => (Collider)PhysicsScene.Add<CapsuleCollider>("target", Vector3.Zero, c => { c.Height = 4f; c.Radius = 0.5f; }),
            };
        });
        w.Tick();

        Assert.True(Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var hit));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Overlap_and_check_sphere_find_exactly_the_shapes_that_reach_the_sphere_not_their_bounding_boxes()
    {
        using var w = new TestWorld(() =>
        {
            PhysicsScene.Add<BoxCollider>("crate", Vector3.Zero, b => b.Size = new Vector3(2f));
            PhysicsScene.Add<CapsuleCollider>("log", new Vector3(0f, 0f, 6f), c => { c.Direction = CapsuleDirection.X; c.Height = 6f; });
            PhysicsScene.Add<SphereCollider>("stone", new Vector3(6f, 0f, 0f)).GameObject.Layer = 5;
            new GameObject("ground").AddComponent<TerrainCollider>().HeightField = PhysicsScene.Field((_, _) => -5f);
        });
        w.Tick();

        // Names are sorted, so the expected lists do not depend on the order in which the query
        // finds colliders.
        string[] Names(Vector3 c, float r, int mask = Physics.AllLayers) => Physics.OverlapSphere(c, r, mask).Select(x => x.Name).Order().ToArray();

        // The crate's corner is 0.87 away from (1.5, 1.5, 1.5): inside its bounds' reach at 0.6, not its own.
        Assert.Empty(Names(new Vector3(1.5f), 0.6f));
        Assert.False(Physics.CheckSphere(new Vector3(1.5f), 0.6f));
        // The same point with a radius of 0.9 just passes the 0.87 to the corner, so the crate is
        // now found.
        Assert.Equal(new[] { "crate" }, Names(new Vector3(1.5f), 0.9f));
        Assert.Equal(new[] { "log" }, Names(new Vector3(2.9f, 0.9f, 6f), 0.5f));
        // The stone's centre is 4.24 away, beyond the radius of 3.8, so it counts only because its
        // own surface reaches in. The ground, 5 units below, stays out.
        Assert.Equal(new[] { "crate", "log", "stone" }, Names(new Vector3(3f, 0f, 3f), 3.8f));
        Assert.Equal(new[] { "crate", "log" }, Names(new Vector3(3f, 0f, 3f), 3.8f, ~(1 << 5)));
        // The centre is 0.2 above the flat ground at -5, and far from the other shapes.
        Assert.Equal(new[] { "ground" }, Names(new Vector3(-8f, -4.8f, -8f), 0.5f));
        Assert.True(Physics.CheckSphere(new Vector3(6.5f, 0.5f, 0f), 0.3f));
    }

    [Fact]
    public void A_collider_moved_during_a_frame_is_found_at_its_new_place_next_frame_or_at_once_after_sync_transforms()
    {
        BoxCollider post = null;
        using var w = new TestWorld(() => post = PhysicsScene.Add<BoxCollider>("post", new Vector3(0f, 0f, 5f)));
        w.Tick();
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, 10f));

        post.Transform.Position = new Vector3(30f, 0f, 5f);
        // No step runs between the move and the rays, so this call alone must bring the post to
        // its new place and clear the old one.
        Physics.SyncTransforms();
        Assert.False(Physics.Raycast(Vector3.Zero, Forward, 10f));
        Assert.True(Physics.Raycast(new Vector3(30f, 0f, 0f), Forward, 10f));

        post.Transform.Position = new Vector3(0f, 0f, 5f);
        // The post is moved back without a sync. With the time scale at zero no scaled time passes
        // in the frame, so the query must find the post without relying on the simulation moving
        // on.
        w.Host.Time.TimeScale = 0f;
        w.Tick();
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, 10f));
    }
}
