/*
 * Checks the pack and the lions in the full gameplay scene, where the level decides which friends
 * are there. Play picks level and mode, loads the scene and steps once, and the tests then find
 * the wolf, friends and animals by tag or type. The hunting tests freeze a zebra by switching its
 * component off and put it where the friend or a lion will notice it.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The pack as the real gameplay scene builds it, level by level.</summary>
public class ScenePackTests
{
    private static GameWorld Play(int level, bool freeMode = false)
    {
        // Level and mode are set before LoadNow, since the scene is built from them during the
        // load.
        LevelController.SelectedLevel = level;
        var world = new GameWorld();
        world.Host.Prefs.SetInt("FreeMood", freeMode ? 1 : 0);
        world.Host.Scenes.LoadNow(freeMode ? GamePlayScene.FreeModeName : GamePlayScene.Name);
        world.Step();
        return world;
    }

    private static GameObject Wolf => GameObject.FindWithTag("Player");

    /// <summary>
    /// Only active objects with an enabled controller count, so friends that wait switched off are
    /// left out, and so is the level-one friend before its first goal.
    /// </summary>
    private static My_NPC_Controller[] FriendsOn
        => [.. EngineObject.FindObjectsOfType<My_NPC_Controller>().Where(f => f.IsActiveAndEnabled)];

    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(4, false, 2)]
    [InlineData(8, false, 4)]
    [InlineData(9, false, 0)]
    [InlineData(2, true, 4)]
    public void The_level_s_friends_wait_beside_the_wolf_at_its_start(int level, bool freeMode, int friends)
    {
        using var w = Play(level, freeMode);
        Assert.Equal(friends, FriendsOn.Length);
        Assert.All(FriendsOn, f => Assert.InRange(Vector3.Distance(f.Transform.Position, Wolf.Transform.Position), 2f, 6f));
    }

    [Fact]
    public void Level_one_s_friend_stands_among_the_boars_until_the_first_goal_wakes_it()
    {
        using var w = Play(1);
        var rules = EngineObject.FindObjectOfType<LevelHandler_>();
        var friend = (My_NPC_Controller)rules.FriendController;
        Assert.Same(rules.frined_1, friend.GameObject);
        Assert.True(friend.GameObject.ActiveInHierarchy);
        Assert.False(friend.Enabled);
        // The height is ignored here, and only the place on the map has to match the level's
        // rescue point.
        Assert.InRange(PackScene.Flat(friend.Transform.Position, JungleTerrain.Ground(LevelTable.For(1).Rescue.Value)), 0f, 0.5f);
        Assert.Empty(FriendsOn);
    }

    [Fact]
    public void On_level_two_the_friend_brings_down_an_animal_the_wolf_meets_and_then_rejoins_the_wolf()
    {
        using var w = Play(2);
        w.Click("MyObjective_Off");
        var friend = Assert.Single(FriendsOn);
        var wolf = Wolf.Transform;
        // A zebra of the level, alone and standing still a few steps ahead of the wolf.
        var animals = EngineObject.FindObjectsOfType<WildAnimal>();
        var zebra = animals.First(a => a.Name == "Zebra");
        // With the other animals gone, none of them can become the target or end the hunt by
        // leaving a detection volume.
        foreach (var other in animals.Where(a => a != zebra)) other.GameObject.SetActive(false);
        // Switching the component off stops the zebra's own behaviour, yet it still loses health
        // when bitten.
        zebra.Enabled = false;
        var ahead = wolf.Position + wolf.Forward * 5f;
        zebra.Agent.Warp(JungleTerrain.Ground(ahead.X, ahead.Z));

        var poses = new HashSet<string>();
        GameObject hunted = null;
        for (int frame = 0; frame < 60 * 30 && zebra.health > 0; frame++)
        {
            w.Step();
            poses.Add(PackScene.Pose(friend));
            // The target is cleared when the hunt ends, so the first one seen is kept for the
            // check after the loop.
            hunted ??= My_NPC_Controller.targetEnemy;
        }
        Assert.Same(zebra.GameObject, hunted);
        Assert.True(zebra.health <= 0, $"zebra still has {zebra.health}");
        // Woken again, it dies at its next step, as a frozen animal does once the level releases it.
        zebra.Enabled = true;
        // The three poses must all have been seen, and others, such as "Idle", may be among them.
        Assert.Superset(new HashSet<string> { "Run", "JumpAttack", "Attack" }, poses);

        w.RunFor(4f);
        Assert.False(My_NPC_Controller.isTargetAvailable);
        // The friend stops about 3 from the wolf, and the range allows 1.5 to either side.
        Assert.InRange(Vector3.Distance(friend.Transform.Position, wolf.Position), 1.5f, 4.5f);
    }

    [Fact]
    public void A_lion_shoots_down_a_hunted_animal_that_stands_in_its_watch()
    {
        using var w = Play(2);
        w.Click("MyObjective_Off");
        Assert.Equal(LevelTable.LionRocks.Length, EngineObject.FindObjectsOfType<LionController>().Length);
        var watch = EngineObject.FindObjectsOfType<TriangleTest>().First();
        var zebra = EngineObject.FindObjectsOfType<WildAnimal>().First(a => a.Name == "Zebra");
        zebra.Enabled = false;
        zebra.Agent.Warp(JungleTerrain.Ground(watch.Transform.Position.X, watch.Transform.Position.Z));

        w.RunFor(6f);
        // At least two shots must have struck within the six seconds. The upper bound leaves room
        // for the time the first countdown and the flight take.
        Assert.InRange(zebra.health, 0f, zebra.maxHealth - 2 * LionBuilder.ShotDamage);
    }
}
