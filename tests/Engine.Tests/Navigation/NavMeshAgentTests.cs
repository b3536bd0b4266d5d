/*
 * Walks agents over baked ground and checks paths, speed, braking, turning and the pushing apart
 * of neighbours. A test usually places obstacles and agents in the world's builder and bakes the
 * grid there, then sets a destination and steps the host, reading position and velocity off the
 * agent. The baked grid is shared through the static NavMesh, and the last test shows that it goes
 * with its scene. Time limits and tolerances follow from a speed of 3.5 units/s, an acceleration
 * of 8 units/s² and radii of 0.5, save where a test sets its own.
 */
namespace Howlwood.Engine.Tests;

public class NavMeshAgentTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_walks_to_its_destination_standing_on_the_ground_all_the_way(bool hill)
    {
        NavMeshAgent wolf = null;
        HeightField field = null;
        using var w = new TestWorld(() =>
        {
            // The straight line from (5, 5) to (40, 30) passes x = 22 at about z = 17, close to
            // the (22, 18) given for the hill, so the sloping case has to climb.
            field = NavWorld.Field(64, hill ? NavWorld.Hill(22, 18) : null);
            wolf = NavWorld.Agent("Wolf", 5, 5);
            wolf.BaseOffset = 0.25f;
            NavMesh.Bake(field, new NavBakeSettings());
        });
        var goal = new Vector3(40, 0, 30);
        Assert.True(wolf.SetDestination(goal));
        float highest = float.MinValue;
        // The way is 43 units long, some 12 s of walking; the limit of 20 s keeps an agent that is
        // stuck from looping for ever.
        for (int frame = 0; frame < 60 * 20 && wolf.RemainingDistance > 0.01f; frame++)
        {
            w.Step();
            var p = wolf.Transform.Position;
            // Checked in each frame, so the feet may neither sink nor float on the way; BaseOffset
            // raises the agent above the sampled ground.
            Assert.Equal(field.SampleHeight(p.X, p.Z) + 0.25f, p.Y, 3);
            highest = Math.Max(highest, p.Y);
        }
        w.RunFor(1f);
        var end = wolf.Transform.Position;
        // Heights are left out, as the goal is given at y = 0 while the agent stands raised by its
        // offset.
        Assert.True(Vector2.Distance(new(end.X, end.Z), new(goal.X, goal.Z)) < 0.05f, $"ended at {end}");
        Assert.True(wolf.Velocity.Length() < 0.01f);
        if (hill) Assert.True(highest > 4f, "the straight way leads over the hill");
        // It has turned to face the way it came along.
        Assert.True(MathX.Angle(wolf.Transform.Forward, MathX.Flat(goal - new Vector3(5, 0, 5))) < 5f);
    }

    [Fact]
    public void An_agent_comes_to_rest_within_its_stopping_distance()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            wolf = NavWorld.Agent("Wolf", 5, 10);
            wolf.StoppingDistance = 2f;
            NavMesh.Bake(NavWorld.Field(32), new NavBakeSettings());
        });
        wolf.Destination = new Vector3(25, 0, 10);
        w.RunFor(10f);
        // The lower bound matters too: the agent must stop just inside the distance and not run on
        // towards the goal.
        Assert.InRange(wolf.RemainingDistance, 1.5f, 2f);
        Assert.True(wolf.Velocity.Length() < 0.01f);
        // Coming to rest does not drop the path, so HasPath alone does not tell that an agent is
        // still walking.
        Assert.True(wolf.HasPath);
    }

    [Fact]
    public void A_path_goes_round_a_wall_and_the_agent_walking_it_never_steps_on_a_blocked_cell()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            NavWorld.Box(20, 20, 1, 40); // from z = 0 to 40; the way round is beyond z = 40
            wolf = NavWorld.Agent("Wolf", 10, 25);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        var grid = NavMesh.Grid;
        var goal = new Vector3(30, 0, 25);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(wolf.Transform.Position, goal, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // There must be at least one bend between start and goal, yet few enough corners that the
        // path is not a staircase of single cells.
        Assert.InRange(path.Corners.Count, 3, 6);
        // The shortest way past the wall's end at (20, 40) is about 36 units, twice the 18 from
        // (10, 25).
        Assert.True(path.Length > 30f, "the way round is longer than the 20 units through the wall");
        Assert.All(NavWorld.Along(path.Corners), p => Assert.True(grid.IsWalkable(p), $"{p} is blocked"));

        wolf.SetDestination(goal);
        for (int frame = 0; frame < 60 * 30 && wolf.RemainingDistance > 0.01f; frame++)
        {
            w.Step();
            // Tested while walking as well as on the path itself, since an agent could cut a
            // corner that its path goes round.
            Assert.True(grid.IsWalkable(wolf.Transform.Position), $"agent on a blocked cell at {wolf.Transform.Position}");
        }
        Assert.True(wolf.RemainingDistance <= 0.01f);
    }

    [Fact]
    public void A_goal_shut_in_a_pen_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            // A closed pen around (40, 40), inside 8 by 8.
            NavWorld.Box(40, 35.5f, 10, 1);
            // The walls are 10 long, from 35 to 45, so they overlap at the corners and leave no
            // gap.
            NavWorld.Box(40, 44.5f, 10, 1);
            NavWorld.Box(35.5f, 40, 1, 10);
            NavWorld.Box(44.5f, 40, 1, 10);
            wolf = NavWorld.Agent("Wolf", 10, 40);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        var goal = new Vector3(40.5f, 0, 40.5f);
        // Rules out that the path is partial merely because the goal itself is blocked.
        Assert.True(NavMesh.SamplePosition(goal, out _, 1f), "the inside of the pen is walkable ground");
        var path = new NavMeshPath();
        // A partial path also returns true, so callers must read Status to learn whether the goal
        // is reached.
        Assert.True(NavMesh.CalculatePath(wolf.Transform.Position, goal, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        // Walls and the agent radius block the cells up to 45.5; the open cells beyond are 6 units from the goal.
        Assert.Equal(6f, Vector2.Distance(new(end.X, end.Z), new(goal.X, goal.Z)), 3);
        Assert.True(Math.Abs(end.X - 40) > 5f || Math.Abs(end.Z - 40) > 5f, "the end lies outside the pen");

        wolf.SetDestination(goal);
        // The status is there straight after SetDestination, with no frame in between.
        Assert.Equal(NavMeshPathStatus.PathPartial, wolf.PathStatus);
        w.RunFor(15f);
        Assert.True(Vector3.Distance(wolf.Transform.Position, end) < 0.05f);
    }

    [Fact]
    public void A_stopped_agent_brakes_and_stays_put_then_goes_on_when_released()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            wolf = NavWorld.Agent("Wolf", 5, 5);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        wolf.SetDestination(new Vector3(50, 0, 5));
        w.RunFor(2f);
        wolf.IsStopped = true;
        // Braking from 3.5 at 8 units/s² takes 0.44 s, so one second is ample before the position
        // is noted.
        w.RunFor(1f);
        var held = wolf.Transform.Position;
        w.RunFor(2f);
        // Exact equality is meant: a held agent may not creep at all.
        Assert.Equal(held, wolf.Transform.Position);
        Assert.Equal(Vector3.Zero, wolf.Velocity);
        // At most 3 s of walking, 10.5 units, have gone from the 45, so well over 30 remain. The
        // path is kept while stopped, which is why the release below needs no new destination.
        Assert.True(wolf.HasPath && wolf.RemainingDistance > 30f);

        wolf.IsStopped = false;
        w.RunFor(15f);
        Assert.True(wolf.RemainingDistance < 0.01f);
    }

    [Fact]
    public void An_agent_speeds_up_at_its_acceleration_and_turns_round_at_its_angular_speed()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            wolf = NavWorld.Agent("Wolf", 20, 30);
            wolf.Acceleration = 2f;
            wolf.AngularSpeed = 90f;
            NavMesh.Bake(NavWorld.Field(40), new NavBakeSettings());
        });
        var start = wolf.Transform.Forward;
        wolf.SetDestination(new Vector3(20, 0, 5)); // straight behind it
        w.RunFor(1f);
        // 2 units/s² for one second. Speed builds up while the body is still turning, for at this
        // point the agent has only come halfway round.
        Assert.Equal(2f, wolf.Velocity.Length(), 0.05f);
        // It starts turning once it is under way, a few frames in.
        Assert.Equal(88f, MathX.Angle(start, wolf.Transform.Forward), 2f);
        // Three seconds in all cover both the 1.75 s needed to reach 3.5 units/s and the 2 s that
        // half a turn takes at 90 degrees per second.
        w.RunFor(2f);
        Assert.Equal(wolf.Speed, wolf.Velocity.Length(), 0.01f);
        Assert.True(MathX.Angle(-start, wolf.Transform.Forward) < 1f, "facing its way once the turn is done");
    }

    [Fact]
    public void Reset_path_drops_the_path_and_the_agent_brakes_to_a_halt_where_it_is()
    {
        NavMeshAgent wolf = null;
        using var w = new TestWorld(() =>
        {
            wolf = NavWorld.Agent("Wolf", 5, 5);
            NavMesh.Bake(NavWorld.Field(64), new NavBakeSettings());
        });
        wolf.SetDestination(new Vector3(50, 0, 5));
        w.RunFor(2f);
        wolf.ResetPath();
        Assert.False(wolf.HasPath);
        // The distance reads 0 at once, while the agent still moves. Code that takes a small
        // distance for arrival must look at HasPath as well.
        Assert.Equal(0f, wolf.RemainingDistance);
        // At 8 units/s² a 3.5 units/s walk stops within half a second and under a unit.
        var at = wolf.Transform.Position;
        w.RunFor(1f);
        Assert.Equal(Vector3.Zero, wolf.Velocity);
        // The braking distance is 3.5² / (2 × 8) = 0.77 units. The lower bound rules out an agent
        // that stops dead.
        Assert.InRange(Vector3.Distance(at, wolf.Transform.Position), 0.1f, 1f);
        // With no path, Destination reads as the agent's own position.
        Assert.Equal(wolf.Transform.Position, wolf.Destination);
    }

    [Fact]
    public void Agents_sent_to_the_same_spot_push_each_other_apart()
    {
        NavMeshAgent a = null, b = null;
        using var w = new TestWorld(() =>
        {
            a = NavWorld.Agent("Wolf", 5, 10);
            b = NavWorld.Agent("Deer", 5, 12);
            NavMesh.Bake(NavWorld.Field(32), new NavBakeSettings());
        });
        a.SetDestination(new Vector3(20, 0, 11));
        b.SetDestination(new Vector3(20, 0, 11));
        w.RunFor(8f);
        // Slightly under the full 1 unit is allowed, as both keep pressing towards the same point.
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.85f, "their radii add up to 1");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(20, 0, 11)) < 1.5f);
    }

    [Fact]
    public void Crowded_agents_push_apart_only_from_their_neighbours_and_from_obstacles_that_do_not_carve()
    {
        // Filled in order: entries 0 to 5 are the three pairs, left before right, and entry 6
        // stands by the rock. The checks below rely on these places.
        var agents = new List<NavMeshAgent>();
        using var w = new TestWorld(() =>
        {
            // Pairs that overlap across the edges of the neighbour buckets, far apart from each other.
            foreach (float x in new[] { 3.8f, 11.9f, 20f })
            {
                agents.Add(NavWorld.Agent("Left", x, 16f));
                agents.Add(NavWorld.Agent("Right", x + 0.4f, 16f));
            }
            var rock = new GameObject("Rock").AddComponent<NavObstacle>();
            rock.Transform.Position = new Vector3(16f, 0, 6f);
            rock.Carve = false;
            // It starts 0.6 from the rock's centre. As the rock does not carve, the ground there
            // is open and only the push can move the agent out to about 1 unit.
            agents.Add(NavWorld.Agent("By the rock", 16.6f, 6f));
            NavMesh.Bake(NavWorld.Field(32), new NavBakeSettings());
        });
        // No agent has a destination, so the pushing must work on agents that stand idle.
        w.RunFor(1f);
        for (int i = 0; i < 6; i += 2)
        {
            float gap = Vector3.Distance(agents[i].Transform.Position, agents[i + 1].Transform.Position);
            Assert.InRange(gap, 0.95f, 1.05f);
            // The pairs lie along x, so a push along the line between them leaves z unchanged;
            // drift would point to a pull from some other agent.
            Assert.InRange(agents[i].Transform.Position.Z, 15.99f, 16.01f);
        }
        Assert.InRange(Vector3.Distance(agents[6].Transform.Position, new Vector3(16f, 0, 6f)), 0.95f, 1.05f);
    }

    /// <summary>
    /// The stray stands at the field's corner, far beyond its 32 units, or at a position that is
    /// not a number. In none of these cases may it upset the search for neighbours of the other
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5000f)]
    [InlineData(float.NaN)]
    public void Overlapping_agents_push_apart_however_far_off_another_agent_strays(float strayAt)
    {
        NavMeshAgent left = null, right = null;
        using var w = new TestWorld(() =>
        {
            left = NavWorld.Agent("Left", 8f, 8f);
            right = NavWorld.Agent("Right", 8.4f, 8f);
            NavWorld.Agent("Stray", 24f, 24f);
            NavMesh.Bake(NavWorld.Field(32), new NavBakeSettings());
        });
        // Put after the bake, so the stray stands where the grid would never place it.
        EngineObject.FindObjectsOfType<NavMeshAgent>().Single(a => a.Name == "Stray").Transform.Position = new Vector3(strayAt, 0, strayAt);
        w.RunFor(1f);
        Assert.InRange(Vector3.Distance(left.Transform.Position, right.Transform.Position), 0.95f, 1.05f);
    }

    [Fact]
    public void Loading_another_scene_drops_the_baked_grid()
    {
        using var w = new TestWorld(() => NavMesh.Bake(NavWorld.Field(16), new NavBakeSettings()));
        // Shows that the grid is there before the load; a point already on open ground comes back
        // unchanged.
        Assert.True(NavMesh.SamplePosition(new Vector3(8, 0, 8), out var hit, 1f));
        Assert.Equal(new Vector3(8, 0, 8), hit);
        w.Host.Scenes.Register("Empty", () => { });
        SceneManager.LoadScene("Empty");
        w.Step();
        Assert.Null(NavMesh.Grid);
        // With no grid the query answers false instead of throwing.
        Assert.False(NavMesh.SamplePosition(new Vector3(8, 0, 8), out _, 1f));
    }
}
