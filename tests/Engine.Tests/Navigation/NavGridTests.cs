/*
 * Checks which ground a bake marks as walkable and how the nearest open point is found from a
 * blocked one. Obstacles are placed first and then baked together with a height field, since
 * carving happens during the bake. The grid is queried through the returned object or through the
 * static NavMesh, which keeps the baked one.
 */
namespace Howlwood.Engine.Tests;

public class NavGridTests
{
    [Fact]
    public void Steep_ground_deep_water_and_carving_obstacles_are_baked_as_blocked_while_wading_water_is_not()
    {
        using var w = new TestWorld();
        // Flat at height 0 for x < 10, a cliff rising 2 units per unit for 10 <= x < 14, flat on top.
        var field = NavWorld.Field(32, (x, z) => x < 10 ? 0f : Math.Min(8f, (x - 10) * 2f));
        var tree = new GameObject("Tree").AddComponent<NavObstacle>();
        tree.Transform.Position = new Vector3(20.5f, 8, 20.5f);
        tree.Radius = 0.7f;
        var moving = new GameObject("Boulder").AddComponent<NavObstacle>();
        moving.Transform.Position = new Vector3(24.5f, 8, 24.5f);
        moving.Carve = false;
        var grid = NavMesh.Bake(field, new NavBakeSettings { WaterLevel = 0.3f, WaterDepth = 0.5f });
        Assert.True(grid.IsWalkable(new Vector3(5, 0, 5)), "ground 0.3 under the water is waded");
        Assert.False(grid.IsWalkable(new Vector3(12, 0, 5)), "a 63 degree cliff");
        Assert.True(grid.IsWalkable(new Vector3(18, 8, 5)));
        Assert.False(grid.IsWalkable(new Vector3(20.5f, 8, 20.5f)));
        // The point is 1 unit from the trunk's centre, outside its 0.7 radius, and is blocked only
        // by the added agent radius. At 2 units the ground is open again.
        Assert.False(grid.IsWalkable(new Vector3(21.5f, 8, 20.5f)), "within the agent radius of the trunk");
        Assert.True(grid.IsWalkable(new Vector3(22.5f, 8, 20.5f)));
        Assert.True(grid.IsWalkable(new Vector3(24.5f, 8, 24.5f)), "an obstacle that does not carve is left out of the grid");

        // Only the water level differs from the first bake: the depth over ground at 0 is now 1,
        // above the limit of 0.5, where 0.3 was below it.
        var deeper = NavMesh.Bake(field, new NavBakeSettings { WaterLevel = 1f, WaterDepth = 0.5f });
        Assert.False(deeper.IsWalkable(new Vector3(5, 0, 5)), "ground a unit under the water is deep");
    }

    [Fact]
    public void Closest_walkable_points_come_from_the_nearest_open_cell()
    {
        using var w = new TestWorld();
        NavWorld.Box(10, 10, 3, 3);
        NavMesh.Bake(NavWorld.Field(20), new NavBakeSettings());
                // The box with the agent radius round it blocks the cells from 8 to 12 each way.
        var inside = new Vector3(10.5f, 0, 10.5f);
        Assert.True(NavMesh.FindClosestWalkable(inside, out var open));
        Assert.True(NavMesh.Grid.IsWalkable(open));
        // Along either axis the blocked stretch ends at 12, so the nearest open cell has its
        // centre at 12.5, 2 units from 10.5; on the other side it is 7.5, 3 units away.
        Assert.Equal(2f, Vector3.Distance(open, inside), 3);
        // The third argument limits the search: 1.5 falls short of the open cell at 2 units, while
        // 2.5 reaches it and finds the same point.
        Assert.False(NavMesh.SamplePosition(inside, out _, 1.5f));
        Assert.True(NavMesh.SamplePosition(inside, out var sampled, 2.5f));
        Assert.Equal(open, sampled);
    }
}
