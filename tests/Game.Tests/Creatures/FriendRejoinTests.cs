/*
 * Checks when FriendRejoin may put a friend wolf back near the player. The friend is placed by
 * PackScene, given a speed and stepped for five seconds, and a jump in its position between two
 * frames counts as a rejoin. During a hunt a stuck friend must stay put.
 */
namespace Howlwood.Game.Tests;

public class FriendRejoinTests
{
    [Theory]
    [InlineData("far behind, out of view", -40f, 6f, true)]
    [InlineData("far ahead, in view", 45f, 6f, false)]
    [InlineData("stuck, out of view", -12f, 0f, true)]
    public void A_lost_friend_comes_back_to_the_player_only_where_nobody_sees_it(string why, float z, float speed, bool rejoins)
    {
        using var s = PackScene.Build(Vector3.Zero, new Vector3(0, 0, z));
        var friend = s.Friends[0];
        friend.GetComponent<NavMeshAgent>().Speed = speed;
        friend.GameObject.AddComponent<FriendRejoin>().Npc = friend;
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // The camera sits behind the player and looks toward positive z, so friends at z −40 and
        // −12 are behind it and the one at 45 is in front.
        camera.Transform.Position = new Vector3(0, 3, -6);
        camera.Transform.LookAt(new Vector3(0, 1, 0));

        Vector3? landed = null;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            var before = friend.Transform.Position;
            s.World.Step();
            // At speed 6 a frame of running covers about 0.1, so a step of more than 2 can only be
            // a relocation.
            if (Vector3.Distance(before, friend.Transform.Position) > 2f) landed = friend.Transform.Position;
        }
        Assert.Equal(rejoins, landed.HasValue);
        if (landed is not { } spot) return;
        Assert.InRange(Vector3.Distance(spot, Vector3.Zero), 6f, 7f);
        bool inFront = camera.WorldToScreen(spot + Vector3.UnitY, Screen.Width, Screen.Height, out var pixel);
        Assert.False(inFront && pixel.X > 0 && pixel.X < Screen.Width && pixel.Y > 0 && pixel.Y < Screen.Height, $"{why}: landed in view at {spot}");
        Assert.True(Vector3.Distance(friend.Transform.Position, Vector3.Zero) <= 7f, why);
    }

    [Fact]
    public void A_stuck_friend_on_a_hunt_is_left_where_it_is()
    {
        using var s = PackScene.Build(Vector3.Zero, new Vector3(0, 0, -9));
        var friend = s.Friends[0];
        friend.GetComponent<NavMeshAgent>().Speed = 0f;
        friend.GameObject.AddComponent<FriendRejoin>().Npc = friend;
        // The friend's controller must have started before the hunt is set, because a controller
        // that first starts mid-hunt calls the hunt off.
        s.World.Step(5);
        My_NPC_Controller.targetEnemy = s.Animals[0].GameObject;
        My_NPC_Controller.isTargetAvailable = true;
        s.World.RunFor(5f);
        Assert.True(My_NPC_Controller.isTargetAvailable);
        Assert.Equal(-9f, friend.Transform.Position.Z, 1);
    }
}
