/*
 * Checks when a navigation agent keeps its planned path, when it plans again, and how often it
 * steers at a distance from NavMesh.Focus. Each world is built in a TestWorld callback that places
 * walls and agents first and bakes the mesh last. The test then sets destinations, steps the world
 * and compares path corners or positions with those it noted earlier.
 */
namespace Howlwood.Engine.Tests;

/// <summary>Agents that chase a moving target plan less often, and agents far from play steer less often.</summary>
public class ReplanningTests
{
    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0f, 3f, false)]
    public void A_destination_nudged_past_a_corner_moves_the_path_end_and_one_moved_far_plans_anew(float dx, float dz, bool kept)
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            NavWorld.Box(20, 20, 1, 40); // the way from (10, 25) to (30, 25) goes round beyond z = 40
            wolf = NavWorld.Agent("Wolf", 10, 25);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        wolf.SetDestination(new Vector3(30, 0, 25));
        // Copied, so the comparison below holds even if the path changes its corner list in place.
        var before = wolf.Path.Corners.ToArray();
        // The agent has to leave its start first, or a kept path and a new one would begin at the
        // same corner.
        w.RunFor(1f);

        var nudged = new Vector3(30 + dx, 0, 25 + dz);
        Assert.True(wolf.SetDestination(nudged));
        // Only X and Z are compared, so the height of the destination plays no part.
        Assert.Equal(new Vector2(nudged.X, nudged.Z), new Vector2(wolf.Destination.X, wolf.Destination.Z));
        // A path planned anew starts where the agent stands now, a kept one where it first set out.
        Assert.Equal(kept, before[..^1].SequenceEqual(wolf.Path.Corners.Take(before.Length - 1)));
        w.RunFor(20f);
        Assert.True(Vector2.Distance(new(wolf.Transform.Position.X, wolf.Transform.Position.Z), new(nudged.X, nudged.Z)) < 0.05f);
    }

    [Fact]
    public void A_nudge_that_the_last_leg_cannot_see_plans_anew_round_the_wall()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            NavWorld.Box(20, 20, 1, 40);
            wolf = NavWorld.Agent("Wolf", 10, 25);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        // Straight to a spot beside the wall, then just across it: a short move, but through the wall.
        wolf.SetDestination(new Vector3(19.2f, 0, 25));
        // Two corners are just the start and the end, one straight leg with no wall in its way
        // yet.
        Assert.Equal(2, wolf.Path.Corners.Count);
        // The wall fills x from 19.5 to 20.5, so 20.8 lies beyond it though the target moved only
        // 1.6 units.
        wolf.SetDestination(new Vector3(20.2f + 0.6f, 0, 25));
        Assert.True(wolf.Path.Corners.Count > 2, "the way across goes round the wall");
    }

    [Fact]
    public void Far_from_the_focus_an_agent_steers_one_frame_in_four_and_still_covers_the_same_ground()
    {
        NavMeshAgent near = null, far = null;
        Transform focus = null;
        using var w = new TestWorld(() =>
        {
            near = NavWorld.Agent("Near", 5, 5);
            far = NavWorld.Agent("Far", 5, 100);
            focus = new GameObject("Wolf").Transform;
            focus.Position = new Vector3(5, 0, 5);
            NavMesh.Bake(NavWorld.Field(128), new NavBakeSettings());
        });
        NavMesh.Focus = focus;
        near.SetDestination(new Vector3(25, 0, 5));
        far.SetDestination(new Vector3(25, 0, 100));

        int nearMoves = 0, farMoves = 0;
        // Both agents have 20 units to walk along X, but Near starts at the focus and Far 95 units
        // from it.
        for (int frame = 0; frame < 120; frame++)
        {
            var (n, f) = (near.Transform.Position, far.Transform.Position);
            w.Step();
            if (near.Transform.Position != n) nearMoves++;
            if (far.Transform.Position != f) farMoves++;
        }
        Assert.Equal(120, nearMoves);
        Assert.Equal(30, farMoves);
        // Far moves in 30 longer strides against 120 short ones, so its position may differ by up
        // to half a unit.
        Assert.Equal(near.Transform.Position.X, far.Transform.Position.X, 0.5f);

        // Without a focus no agent counts as far, so the next single step has to move this one.
        NavMesh.Focus = null;
        var before = far.Transform.Position;
        w.Step();
        Assert.NotEqual(before, far.Transform.Position);
    }
}
