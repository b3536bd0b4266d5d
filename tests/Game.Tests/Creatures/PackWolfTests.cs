/*
 * Checks how friend wolves follow the player, hunt as a pack and give a hunt up. The tests place
 * animals in or out of PackScene's detection volume, step the world and read each friend's pose,
 * its agent and the static target of My_NPC_Controller. The world is stepped a few frames before
 * an animal is placed, so that the enabled controllers have started: a first start during a hunt
 * ends it.
 */
namespace Howlwood.Game.Tests;

public class PackWolfTests
{
    [Theory]
    [InlineData(3.5f, "Idle", false)]
    [InlineData(4.5f, "Walk", true)]
    [InlineData(7.5f, "Run", true)]
    public void A_friend_waits_near_the_player_walks_after_it_and_runs_when_far(float distance, string pose, bool follows)
    {
        using var s = PackScene.Build(new Vector3(0, 0, distance), Vector3.Zero);
        var friend = s.Friends[0];
        s.World.Step();
        var before = friend.agent.Destination;
        // A sideways nudge tells the cases apart: a following friend takes the new position as its
        // destination, while a waiting one keeps the destination it had before. At 3.5 the nudge
        // makes the distance only about 3.55, still in the waiting range.
        s.Player.Transform.Position += new Vector3(0.6f, 0, 0);
        s.World.Step();
        Assert.Equal(pose, PackScene.Pose(friend));
        Assert.Equal(3f, friend.agent.StoppingDistance);
        var expected = follows ? s.Player.Transform.Position : before;
        Assert.True(PackScene.Flat(expected, friend.agent.Destination) < 0.1f, $"heading for {friend.agent.Destination}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_animal_entering_a_detection_volume_sends_the_whole_pack_at_it_and_any_animal_leaving_calls_it_off(int first)
    {
        using var s = PackScene.Build(new Vector3(0, 0, 12), new Vector3(-2, 0, 10), new Vector3(2, 0, 10));
        s.World.Step(5);
        // With two animals, 1 − first picks the one that isn't the target, so each kind takes both
        // parts.
        var (target, other) = (s.Animals[first], s.Animals[1 - first]);
        PackScene.Place(target, new Vector3(0, 0, 22));
        s.World.Step(2);
        PackScene.Place(other, new Vector3(6, 0, 22));
        s.World.Step(2);
        Assert.Equal(1, s.World.Logged(target.Name));
        Assert.Equal(1, s.World.Logged(other.Name));
        // The second animal was noticed and logged as well, but the target stays the one that
        // entered first.
        Assert.Same(target.GameObject, My_NPC_Controller.targetEnemy);
        foreach (var friend in s.Friends)
        {
            Assert.Equal("Run", PackScene.Pose(friend));
            Assert.Equal(0f, friend.agent.StoppingDistance);
            Assert.True(PackScene.Flat(target.Transform.Position, friend.agent.Destination) < 0.6f);
        }

        // The animal that leaves is not the one being hunted, and the hunt still ends.
        PackScene.Place(other, PackScene.Away);
        s.World.Step(2);
        Assert.False(My_NPC_Controller.isTargetAvailable);
        Assert.Null(My_NPC_Controller.targetEnemy);
        Assert.All(s.Friends, f => Assert.Equal(3f, f.agent.StoppingDistance));
    }

    [Fact]
    public void In_reach_a_friend_waits_out_its_countdown_then_jump_attacks_and_bites_in_turn_for_5_each()
    {
        using var s = PackScene.Build(new Vector3(0, 0, 6), 3f, new Vector3(0, 0, 4));
        var (friend, deer) = (s.Friends[0], s.Animals[0]);
        s.World.Step(5);
        PackScene.Place(deer, new Vector3(0, 0, 12));
        var attacks = new List<(float At, string Pose, int Hits)>();
        float? inReach = null;
        for (int frame = 0; frame < 60 * 12 && attacks.Count < 4; frame++)
        {
            s.World.Step();
            // Only the first frame within 2 of the deer is kept, as the zero point for the attack
            // times.
            if (inReach == null && Vector3.Distance(friend.Transform.Position, deer.Transform.Position) <= 2f) inReach = Time.GameTime;
            string pose = PackScene.Pose(friend);
            // Each frame with an attack flag up adds an entry, so the strict alternation checked
            // below also means that each attack pose lasts a single frame.
            if (pose is "JumpAttack" or "Attack") attacks.Add((Time.GameTime - inReach.Value, pose, deer.Hits.Count));
        }
        Assert.Equal(["JumpAttack", "Attack", "JumpAttack", "Attack"], attacks.Select(a => a.Pose));
        for (int i = 0; i < attacks.Count; i++)
        {
            // The attacks are expected 2, 4, 6 and 8 seconds after the friend came within reach,
            // give or take 0.05.
            Assert.InRange(attacks[i].At, 2f * (i + 1) - 0.05f, 2f * (i + 1) + 0.05f);
            // The hit count was read in the same frame as the pose, so bite number i + 1 has
            // already landed when its pose shows.
            Assert.Equal(i + 1, attacks[i].Hits);
        }
        Assert.All(deer.Hits, h => Assert.Equal(5, h));
        Assert.True(My_NPC_Controller.isTargetAvailable);
        var blood = GameObject.Find("Blood(Clone)");
        Assert.NotNull(blood);
        Assert.True(Vector3.Distance(blood.Transform.Position, deer.Transform.Position) < 2f);
    }

    private static void End(PackScene s, string why)
    {
        switch (why)
        {
            // A bite takes 5, so the next one brings the health to 0, and PreyAi then changes the
            // tag and switches its collider off.
            case "the target dies": s.Animals[0].Health = 5; break;
            // The box stays centred at height 0.6, so at 0.2 tall it spans only 0.5 to 0.7.
            case "the ray passes over it": s.Animals[0].GetComponent<BoxCollider>().Size = new Vector3(0.8f, 0.2f, 1.6f); break;
            // The player is moved, not the friend: with the friend close to the deer at z 12, a
            // player at z −2 is more than 10 away.
            default: s.Player.Transform.Position = new Vector3(0, 0, -2); break;
        }
    }

    [Theory]
    [InlineData("the target dies")]
    [InlineData("the ray passes over it")]
    [InlineData("a friend strays past 10")]
    public void The_hunt_ends_and_the_pack_returns_to_the_player_when(string why)
    {
        using var s = PackScene.Build(new Vector3(0, 0, 6), 3f, new Vector3(0, 0, 4));
        s.World.Step(5);
        PackScene.Place(s.Animals[0], new Vector3(0, 0, 12));
        s.World.RunFor(1f);
        Assert.True(My_NPC_Controller.isTargetAvailable, why);
        End(s, why);
        s.World.RunFor(4.5f);
        Assert.False(My_NPC_Controller.isTargetAvailable, why);
        Assert.Null(My_NPC_Controller.targetEnemy);
        // One bite may land before the hunt ends, and in the first case it has to, since the bite
        // is what kills the target.
        Assert.True(s.Animals[0].Hits.Count <= 1, why);
        // The hunt's end is shared state, so one more step lets the friend act on it and take back
        // its following distance.
        s.World.Step();
        Assert.Equal(3f, s.Friends[0].agent.StoppingDistance);
    }

    [Fact]
    public void A_friend_whose_controller_first_starts_mid_hunt_calls_the_hunt_off()
    {
        using var s = PackScene.Build(new Vector3(0, 0, 12), new Vector3(-2, 0, 10), new Vector3(2, 0, 10));
        // Switched off before the first step, this controller doesn't start until it is enabled
        // again below, in the middle of the hunt.
        s.Friends[1].Enabled = false;
        s.World.Step(5);
        PackScene.Place(s.Animals[0], new Vector3(0, 0, 22));
        s.World.Step(2);
        Assert.True(My_NPC_Controller.isTargetAvailable);
        s.Friends[1].Enabled = true;
        s.World.Step();
        Assert.False(My_NPC_Controller.isTargetAvailable);
    }
}
