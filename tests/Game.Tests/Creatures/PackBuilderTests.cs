/*
 * Checks the friends that PackBuilder makes: four that wait as inactive objects and a level-one
 * friend whose object is active while its controller is off. Each kind is switched on in its own
 * way and must then run toward the player at z 20.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class PackBuilderTests
{
    [Fact]
    public void The_built_friends_wear_their_own_coats_wait_switched_off_and_once_on_run_to_the_player()
    {
        GameObject[] friends = null;
        My_NPC_Controller levelOne = null;
        GameObject player = null;
        using var world = TestScene.Showing(() =>
        {
            CreatureKit.Ground();
            player = new GameObject("Wolf") { Tag = "Player" };
            player.Transform.Position = new Vector3(0, 0, 20);
            friends = PackBuilder.Friends([.. Enumerable.Range(0, 4).Select(i => new Vector3(i * 3 - 4, 0, 0))]);
            levelOne = PackBuilder.LevelOneFriend(new Vector3(10, 0, 0), null);
        });
        Assert.All(friends, f => Assert.False(f.ActiveSelf));
        // The friends are still inactive, so the search has to include inactive children to find
        // their renderers.
        var coats = friends.Select(f => f.GetComponentsInChildren<MeshRenderer>(true).First().Material.Color).Distinct();
        Assert.Equal(4, coats.Count());

        friends[0].SetActive(true);
        friends[3].SetActive(true);
        world.RunFor(1f);
        foreach (var friend in new[] { friends[0], friends[3] })
        {
            var npc = friend.GetComponent<My_NPC_Controller>();
            Assert.True(npc.anim.GetBool("Run"));
            Assert.True(friend.Transform.Position.Z > 3f, $"{friend.Name} at {friend.Transform.Position}");
        }
        // The level-one friend has stood through the same second without moving, since its
        // controller isn't enabled until the next step.
        Assert.Equal(new Vector3(10, 0, 0), levelOne.Transform.Position);

        levelOne.Enabled = true;
        world.RunFor(1f);
        Assert.True(levelOne.Transform.Position.Z > 3f);
    }
}
