/*
 * Checks the camera rig's views: switching between them, following and zooming, and what happens
 * when something stands in the way. Each test builds a CameraFixture, moves the wolf or places an
 * object, steps the world and compares the view with a position worked out from WolfView's
 * Distance, Height and LookHeight. Following and zooming ease over time, so those tests let
 * seconds pass before they compare. Solid obstacles pull the view in, while friend wolves are
 * faded by FriendFade and leave it where it is.
 */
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
        // cameraNo holds the view that the next press will show, not the one showing now: view 0
        // goes with 1, and view 2 with 0.
        Assert.Equal((0, 1), (f.Showing, f.Rig.Switcher.cameraNo));

        var seen = new List<(int, int)>();
        for (int press = 0; press < 4; press++)
        {
            // Button and V key take turns, so both must advance the same counter.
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
        // The full move is about 15 units, from (0, 2.8, -6.5) to (13.5, 2.8, 0). A first step
        // under 3 shows easing, and one over 0.05 shows that the view has set off.
        Assert.InRange(firstStep, 0.05f, 3f);

        f.World.RunFor(4f);
        var expected = wolf.Position - wolf.Forward * chase.Distance + new Vector3(0, chase.Height, 0);
        Assert.True(Vector3.Distance(expected, chase.Transform.Position) < 0.05f, $"chase view at {chase.Transform.Position}, expected {expected}");
        var towardsWolf = Vector3.Normalize(wolf.Position + new Vector3(0, chase.LookHeight, 0) - chase.Transform.Position);
        // Both vectors have length one, so 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(towardsWolf, chase.Transform.Forward) > 0.999f);
    }

    /// <summary>
    /// Each notch changes the zoom by 0.1 from 1, so 3 notches give 0.7 and -2 give 1.2. Forty
    /// notches either way would run far past the limits and must stop at them.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.7f)]
    [InlineData(-2f, 1.2f)]
    [InlineData(40f, WolfView.NearestZoom)]
    [InlineData(-40f, WolfView.FarthestZoom)]
    public void The_mouse_wheel_brings_the_view_in_or_out_within_its_limits(float notches, float zoom)
    {
        using var f = CameraFixture.Build();
        var chase = f.Rig.Views[0].GetComponent<WolfView>();
        f.World.Host.Input.Source = new Wheel(notches);
        f.World.Step();
        // Wheel reports the same notches at every poll, so it is removed after one step; otherwise
        // the zoom would go on changing during the wait.
        f.World.Host.Input.Source = null;
        f.World.RunFor(4f);

        Assert.Equal(zoom, chase.Zoom, 3);
        var wolf = f.Wolf.Transform;
        var expected = wolf.Position - wolf.Forward * chase.Distance * zoom + new Vector3(0, chase.Height * zoom, 0);
        Assert.True(Vector3.Distance(expected, chase.Transform.Position) < 0.05f, $"view at {chase.Transform.Position}, expected {expected}");
    }

    private sealed class Wheel(float notches) : IInputSource
    {
        public void Poll(InputSnapshot snapshot) => snapshot.Wheel = notches;
    }

    [Fact]
    public void A_view_switched_to_shows_the_wolf_at_once_from_its_own_place()
    {
        using var f = CameraFixture.Build();
        f.World.Step();
        // The wolf moves while the second view is hidden, so that view has to catch up when it is
        // switched to.
        f.Wolf.Transform.Position = new Vector3(-40, 3, 25);
        f.World.Step();
        f.World.Click(ViewButton);
        f.World.Step();

        var high = f.Rig.Views[1].GetComponent<WolfView>();
        var expected = f.Wolf.Transform.Position + new Vector3(0, high.Height, -high.Distance);
        // Only a step or so has passed since the click, so this tight tolerance rules out easing
        // from an old place.
        Assert.True(Vector3.Distance(expected, high.Transform.Position) < 1e-3f, $"high view at {high.Transform.Position}");
    }

    [Fact]
    public void A_view_rides_over_ground_that_rises_behind_the_wolf()
    {
        using var f = CameraFixture.Build();
        var hill = new GameObject("Hill") { Layer = 8 };
        hill.Transform.Position = new Vector3(0, 2.5f, -8);
        // The box spans z from -11 to -5 and its top is at 5, so it covers the chase view's usual
        // place at z = -6.5 and height 2.8. The view must rise to 5.6, which is 0.6 above the top.
        hill.AddComponent<BoxCollider>().Size = new Vector3(10, 5, 6);
        f.World.Step(3);

        var chase = f.Rig.Views[0].Transform.Position;
        Assert.InRange(chase.Y, 5.59f, 5.61f);
    }

    // The chase view settles at (0, 2.8, -6.5) behind a wolf at the origin facing +Z; a post at z = -4 stands
    // across its sight line.
    private static GameObject Post(int layer, bool trigger)
    {
        var post = new GameObject("Post") { Layer = layer };
        post.Transform.Position = new Vector3(0, 0, -4);
        var capsule = post.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center, capsule.IsTrigger) = (0.4f, 5f, new Vector3(0, 2.5f, 0), trigger);
        return post;
    }

    /// <summary>
    /// Height is left out so that the result can be compared with WolfView.Distance; the straight
    /// line to the view would be about 7.1 instead of 6.5.
    /// </summary>
    private static float ChaseDistance(CameraFixture f) => MathX.Flat(f.Rig.Views[0].Transform.Position - f.Wolf.Transform.Position).Length();

    /// <summary>
    /// Only the solid post on layer 0 counts as an obstacle. Layers 2 and 4 and a trigger leave the
    /// view at its full distance.
    /// </summary>
    [Theory]
    // layer, trigger, pulls the view in
    [InlineData(0, false, true)]
    [InlineData(4, false, false)]
    [InlineData(2, false, false)]
    [InlineData(0, true, false)]
    public void A_solid_obstacle_between_the_view_and_the_wolf_pulls_the_view_in_front_of_it_and_the_view_eases_out_after(
        int layer, bool trigger, bool pullsIn)
    {
        using var f = CameraFixture.Build();
        f.World.Step(3);
        var chase = f.Rig.Views[0].GetComponent<WolfView>();
        float full = ChaseDistance(f);
        Assert.InRange(full, chase.Distance - 0.01f, chase.Distance + 0.01f);

        var post = Post(layer, trigger);
        f.World.Step(2);
        if (!pullsIn)
        {
            Assert.InRange(ChaseDistance(f), full - 0.01f, full + 0.01f);
            return;
        }
        // The post's near side is at 4 - 0.4 = 3.6 behind the wolf, and the view must be closer
        // than that.
        Assert.True(ChaseDistance(f) < 4f - 0.4f, $"view {ChaseDistance(f)} behind the wolf, the post at 4");
        var eye = chase.Transform.Position;
        var look = f.Wolf.Transform.Position + new Vector3(0, chase.LookHeight, 0);
        // The ray ends at the point looked at, so whatever it hits would stand between the view
        // and the wolf.
        Assert.False(Physics.Raycast(eye, Vector3.Normalize(look - eye), Vector3.Distance(eye, look)), "the post still hides the wolf");

        post.SetActive(false);
        f.World.Step();
        float justAfter = ChaseDistance(f);
        // One step after the post has gone the view must still be within 4 units, since it pulls
        // in quickly but goes back out gradually.
        Assert.True(justAfter < 4f, "the view jumped straight back out");
        f.World.RunFor(3f);
        Assert.InRange(ChaseDistance(f), full - 0.05f, full + 0.01f);
    }

    [Fact]
    public void The_wolfs_own_body_never_pulls_the_view_in()
    {
        using var f = CameraFixture.Build();
        var body = f.Wolf.AddComponent<BoxCollider>();
        // The body reaches 1.5 units behind the wolf, towards the view, yet the distance must
        // remain the full 6.5.
        body.Size = new Vector3(1, 3, 3);
        f.World.Step(3);
        Assert.InRange(ChaseDistance(f), 6.49f, 6.51f);
    }

    [Fact]
    public void A_friend_wolf_in_the_way_turns_see_through_and_solid_again_once_it_moves_on()
    {
        using var f = CameraFixture.Build();
        f.World.Step(3);
        var friend = new GameObject("Friend").AddComponent<My_NPC_Controller>();
        var part = new GameObject("Fur", friend.Transform).AddComponent<MeshRenderer>();
        var fur = new Material("Fur", Color.White);
        (part.Mesh, part.Material) = (MeshFactory.Box(Vector3.One), fur);
        friend.Transform.Position = new Vector3(0, 1.2f, -3);
        var fade = f.Rig.Switcher.GetComponent<FriendFade>();
        var camera = f.Rig.Views[0].Transform.Position;

        // The pack is looked for once a second.
        f.World.RunFor(1.5f);
        Assert.InRange(fade.AlphaOf(friend), 0.29f, 0.35f);
        Assert.True(part.Material.Transparent);
        Assert.InRange(part.Tint.A, 0.29f, 0.35f);
        // The fur material itself stays opaque, so the fading part must be using a different
        // material; anything else sharing the fur would otherwise turn see-through too.
        Assert.False(fur.Transparent);
        Assert.Equal(camera, f.Rig.Views[0].Transform.Position);

        friend.Transform.Position = new Vector3(4, 0, -3);
        f.World.RunFor(1f);
        // The fade must end at exactly 1, with the shared material back on the part, not at a
        // value close to solid.
        Assert.Equal(1f, fade.AlphaOf(friend));
        Assert.Same(fur, part.Material);
        Assert.Equal(1f, part.Tint.A);
    }
}
