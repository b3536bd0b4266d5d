/*
 * Checks the lion's shooting: its rhythm, its choice of target, its reach and the flight of its
 * projectiles. Most tests build a LionScene, move the animal into the watch volume with
 * CreatureKit.MoveTo and read the shots that LionScene.Run collects after each frame. Shots are
 * recorded only while LionScene.Run does the stepping, so these tests don't step the world
 * directly. The last two tests build their own world and look the projectiles up themselves.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class LionShooterTests
{
    [Fact]
    public void A_hunted_animal_in_the_watch_is_shot_once_a_second_with_the_four_projectiles_in_turn()
    {
        using var s = LionScene.Build();
        s.Run(0.5f);
        CreatureKit.MoveTo(s.Animal, LionScene.Inside);
        s.Run(4.5f);
        Assert.Equal(["Fireball", "Thorn", "Stone", "SpiritStar"], s.ShotNames);
        // The animal entered after 0.5 seconds, so taking that off gives the wait from its entry
        // to the first shot.
        float first = s.Shots[0].At - 0.5f;
        Assert.InRange(first, 1f, 1.1f);
        for (int i = 1; i < s.Shots.Count; i++) Assert.InRange(s.Shots[i].At - s.Shots[i - 1].At, 1f, 1.05f);

        s.Run(1f);
        // The fifth shot starts the cycle of four again.
        Assert.Equal("Fireball", s.ShotNames[4]);
        // Each shot that has arrived struck once, for the shot's damage.
        Assert.Equal(Enumerable.Repeat(LionBuilder.ShotDamage, 4), s.Animal.Hits);
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Respawn", false)]
    public void The_lion_holds_fire_at_a_hostile_or_dead_animal(string tag, bool alive)
    {
        using var s = LionScene.Build(tag);
        // A switched-off box collider is the mark that PreyAi leaves on an animal at 0 health. The
        // tag stays as it was, so the collider alone has to hold the lion's fire.
        s.Animal.GetComponent<BoxCollider>().Enabled = alive;
        CreatureKit.MoveTo(s.Animal, LionScene.Inside);
        s.Run(3f);
        Assert.Empty(s.Shots);
    }

    [Fact]
    public void A_target_that_leaves_and_comes_back_keeps_the_countdown()
    {
        using var s = LionScene.Build();
        CreatureKit.MoveTo(s.Animal, LionScene.Inside);
        s.Run(0.6f);
        CreatureKit.MoveTo(s.Animal, LionScene.Outside);
        s.Run(2f);
        Assert.Empty(s.Shots);
        float back = Time.GameTime;
        CreatureKit.MoveTo(s.Animal, LionScene.Inside);
        s.Run(1f);
        // About 0.6 of the one-second countdown ran before the animal left, so roughly 0.4 is left
        // on its return. A countdown that started again would give about 1, and one that ran on
        // while the animal was away would fire almost at once.
        Assert.InRange(s.Shots[0].At - back, 0.35f, 0.5f);
    }

    [Fact]
    public void A_projectile_flies_straight_at_where_the_target_stood_and_is_gone_after_three_seconds()
    {
        using var s = LionScene.Build();
        CreatureKit.MoveTo(s.Animal, LionScene.Inside);
        while (s.Shots.Count == 0) s.Run(GameWorld.Frame);
        var shot = s.Shots[0].Shot;
        var muzzle = shot.Transform.Position;
        // One more frame runs before moveDir is read, while the muzzle position was taken before
        // it, so the expected direction starts where the projectile first appeared.
        s.Run(GameWorld.Frame);
        // The unit vector from muzzle to target is multiplied by 10, so moveDir is a velocity of
        // 10 units a second and not just a direction.
        Assert.Equal(Vector3.Normalize(LionScene.Inside - muzzle) * 10f, shot.moveDir, new VectorNear(1e-3f));

        // The animal runs aside; the projectile does not follow.
        var start = shot.Transform.Position;
        CreatureKit.MoveTo(s.Animal, new Vector3(20, 0, 12));
        s.Run(1f);
        // After one second the distance covered equals moveDir itself. The tolerance of 0.05 is
        // less than the 0.17 flown in one frame.
        Assert.Equal(start + shot.moveDir, shot.Transform.Position, new VectorNear(0.05f));

        // One frame, 1 second and 1.85 seconds make about 2.87 since the shot was first seen, just
        // short of its three seconds. The next 0.2 takes it to about 3.07.
        s.Run(1.85f);
        Assert.False(shot.Destroyed);
        s.Run(0.2f);
        Assert.True(shot.Destroyed);
    }

    [Fact]
    public void A_lion_fires_from_the_same_spot_whether_its_pose_is_drawn_or_not()
    {
        static Vector3 FirstShotStart(bool watched)
        {
            using var s = LionScene.Build();
            // Only this flag differs between the two runs, and the two positions are compared
            // without a tolerance.
            s.World.Host.Watched = watched;
            CreatureKit.MoveTo(s.Animal, LionScene.Inside);
            while (s.Shots.Count == 0) s.Run(GameWorld.Frame);
            return s.Shots[0].Shot.Transform.Position;
        }

        Assert.Equal(FirstShotStart(watched: true), FirstShotStart(watched: false));
    }

    [Fact]
    public void A_projectile_that_starts_with_no_target_vanishes_where_it_is()
    {
        using var s = LionScene.Build();
        var at = new Vector3(3, 2, 1);
        // The projectile is cloned straight from the lion's own bullet_3, so nothing gives it a
        // Target as a shot from the lion would have.
        var shot = EngineObject.Instantiate(s.Lion.bullet_3, at, Quaternion.Identity).GetComponent<PlayerBullet>();
        s.Run(GameWorld.Frame);
        Assert.True(shot.Destroyed);
        Assert.Equal(at, shot.Transform.Position);
    }

    [Fact]
    public void Of_two_animals_in_the_watch_the_lion_shoots_the_nearer()
    {
        using var s = LionScene.Build();
        var far = CreatureKit.Animal("Zebra", "Respawn", new Vector3(3f, 0f, 15f));
        // Both animals stand inside the watch, which spans x −4 to 4 and z 8 to 16. This one is
        // about 10.2 from the lion and the zebra about 15.3.
        CreatureKit.MoveTo(s.Animal, new Vector3(-2f, 0f, 10f));
        // With one second before each shot, 3.5 seconds leave room for exactly three.
        s.Run(3.5f);
        Assert.Equal(3, s.Shots.Count);
        Assert.All(s.Shots, shot => Assert.Same(s.Animal.GameObject, shot.Shot.Target));

        // The nearer one walks out; the other is next.
        CreatureKit.MoveTo(s.Animal, LionScene.Outside);
        s.Run(1.1f);
        Assert.Same(far.GameObject, s.Shots[^1].Shot.Target);
    }

    [Theory]
    [InlineData(40f, false)]
    [InlineData(26f, true)]
    public void A_lion_never_fires_at_an_animal_beyond_its_shots_reach_even_inside_its_watch(float ahead, bool fires)
    {
        LionController lion = null;
        PreyAi deer = null;
        using var world = TestScene.Showing(() =>
        {
            // The watch reaches from z 0 to 60, so the animal is inside it at 26 and at 40, and
            // only the reach of the shots can decide the outcome.
            lion = LionBuilder.Build(Vector3.Zero, new Vector3(0, 0, 30), new Vector3(20, 6, 60));
            deer = CreatureKit.Animal("Deer", "Respawn", new Vector3(0, 0, ahead));
        });
        world.RunFor(3f);
        Assert.Equal(fires, EngineObject.FindObjectsOfType<PlayerBullet>().Length > 0);
        // NearestInReach must agree with what was fired: it gives the deer when shots flew and
        // something else when none did.
        Assert.Equal(fires, lion.NearestInReach() == deer.GameObject);
    }

    [Fact]
    public void In_the_jungle_only_the_lion_in_reach_fires_and_each_shot_sounds_once()
    {
        using var w = JungleLevel.Play(10);
        w.Click("MyObjective_Off");
        var device = (SilentAudioDevice)w.Host.GetSystem<AudioSystem>().Device;
        // A deer stands still in front of one lion, far from the other three.
        var watch = EngineObject.FindObjectsOfType<TriangleTest>()[0];
        var deer = w.Animals.First(a => a.CompareTag("Respawn"));
        // With its AI off the deer doesn't walk away, and the loop also sets it back on the ground
        // at the centre of the watch before each step.
        deer.Enabled = false;
        var seen = new HashSet<PlayerBullet>();
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            deer.Transform.Position = JungleTerrain.Ground(watch.Transform.Position.X, watch.Transform.Position.Z);
            w.Step();
            foreach (var shot in EngineObject.FindObjectsOfType<PlayerBullet>())
            {
                // Add returns false for a projectile already seen, so the distance is measured
                // only in the frame where the shot first appears, before it has flown far.
                if (!seen.Add(shot)) continue;
                Assert.NotNull(shot.Target);
                float distance = Vector3.Distance(shot.Transform.Position, shot.Target.Transform.Position);
                Assert.True(distance <= PlayerBullet.Reach, $"a shot at an animal {distance} away");
            }
        }
        // One lion, once a second: the others cannot reach it.
        Assert.InRange(seen.Count, 4, 6);
        Assert.All(seen, shot => Assert.Same(deer.GameObject, shot.Target));
        // The silent device keeps what was started on it, so a missing or doubled "Fire" sound
        // shows up as a count that differs from the number of shots.
        Assert.Equal(seen.Count, device.Started.Count(v => v.Clip.Name == "Fire"));
    }
}
