using Howlwood.World;

namespace Howlwood.Game.Tests;

public class CameraViewTests
{
    private const string ViewButton = "ChangeCamera 1";

    [Fact]
    public void The_view_button_steps_through_three_views_starting_from_the_second_and_wrapping_round()
    {
        using var f = CameraFixture.Build();
        f.World.Step();
        Assert.Equal((0, 1), (f.Showing, f.Rig.Switcher.cameraNo));

        var seen = new List<(int, int)>();
        for (int press = 0; press < 4; press++)
        {
            if (press % 2 == 0) f.World.Click(ViewButton);
            else f.Press(KeyCode.V);
            f.World.Step();
            seen.Add((f.Showing, f.Rig.Switcher.cameraNo));
            Assert.Same(f.Rig.Views[f.Showing], Camera.Current);
            Assert.Same(f.Rig.Views[f.Showing], Camera.Main);
        }
        Assert.Equal([(1, 2), (2, 0), (0, 1), (1, 2)], seen);
    }

    [Fact]
    public void The_view_eases_after_the_wolf_and_settles_behind_it_looking_at_it()
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        var chase = f.Rig.Views[0].GetComponent<WolfView>();
        var wolf = f.Wolf.Transform;
        wolf.Position = new Vector3(20, 0, 0);
        wolf.Forward = new Vector3(1, 0, 0);

        var before = chase.Transform.Position;
        f.World.Step();
        float firstStep = Vector3.Distance(before, chase.Transform.Position);
        Assert.InRange(firstStep, 0.05f, 3f);

        f.World.RunFor(4f);
        var expected = wolf.Position - wolf.Forward * chase.Distance + new Vector3(0, chase.Height, 0);
        Assert.True(Vector3.Distance(expected, chase.Transform.Position) < 0.05f, $"chase view at {chase.Transform.Position}, expected {expected}");
        var towardsWolf = Vector3.Normalize(wolf.Position + new Vector3(0, chase.LookHeight, 0) - chase.Transform.Position);
        Assert.True(Vector3.Dot(towardsWolf, chase.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void A_view_switched_to_shows_the_wolf_at_once_from_its_own_place()
    {
        using var f = CameraFixture.Build();
        f.World.Step();
        f.Wolf.Transform.Position = new Vector3(-40, 3, 25);
        f.World.Step();
        f.World.Click(ViewButton);
        f.World.Step();

        var high = f.Rig.Views[1].GetComponent<WolfView>();
        var expected = f.Wolf.Transform.Position + new Vector3(0, high.Height, -high.Distance);
        Assert.True(Vector3.Distance(expected, high.Transform.Position) < 1e-3f, $"high view at {high.Transform.Position}");
    }

    [Fact]
    public void A_view_rides_over_ground_that_rises_behind_the_wolf()
    {
        using var f = CameraFixture.Build();
        var hill = new GameObject("Hill") { Layer = 8 };
        hill.Transform.Position = new Vector3(0, 2.5f, -8);
        hill.AddComponent<BoxCollider>().Size = new Vector3(10, 5, 6);
        f.World.Step(3);

        var chase = f.Rig.Views[0].Transform.Position;
        Assert.InRange(chase.Y, 5.59f, 5.61f);
    }
}
