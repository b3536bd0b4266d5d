using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The jungle is closed: nothing runs out of it, and whatever a fault sinks into the ground comes back.</summary>
public class WorldBoundsTests
{
    private static bool InWorld(Vector3 p) =>
        MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) <= JungleBounds.Edge && p.Y >= JungleTerrain.HeightAt(p.X, p.Z) - WorldBounds.Sink;

    [Theory]
    [InlineData(-5f, -120f, 180f, true, false)] // straight out of the south side at a sprint
    [InlineData(120f, 118f, 45f, true, true)] // into the north-east corner, turning along the walls
    [InlineData(-126f, 40f, 270f, false, false)] // a walk into the west wall
    public void Walking_and_running_at_the_edge_for_thirty_seconds_never_leaves_the_jungle(float x, float z, float heading, bool run, bool turn)
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Wolf.Transform.Position = JungleTerrain.Ground(x, z);
        w.Wolf.Transform.EulerAngles = new Vector3(0, heading, 0);
        w.Step();
        if (run) w.Click("IsRunDown 1");
        w.Host.Input.InjectedKeys.Add(KeyCode.W);
        if (turn) w.Host.Input.InjectedKeys.Add(KeyCode.D);

        for (int frame = 0; frame < 30 * 60; frame++)
        {
            w.Step();
            Assert.True(InWorld(w.Wolf.Transform.Position), $"out of the jungle at {w.Wolf.Transform.Position} after {frame} frames");
        }
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("left the world"));
    }

    [Fact]
    public void Running_out_of_level_2_ends_at_the_wall()
    {
        // Run on and W held from the start: the wolf once ran off the map and fell for ever.
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        w.Click("IsRunDown 1");
        w.Host.Input.InjectedKeys.Add(KeyCode.W);
        w.RunFor(40f);
        var p = w.Wolf.Transform.Position;
        Assert.True(InWorld(p), p.ToString());
        Assert.True(p.Z < -JungleBounds.Edge + 4f, $"the wolf stopped short of the wall at {p}");
    }

    // The wolf's footing and a walking creature's navigation stand it on the ground before anything else sees it;
    // a carcass has neither. Past the walls only the keeper can help.
    [Theory]
    [InlineData("wolf", false)]
    [InlineData("carcass", true)]
    [InlineData("animal", false)]
    [InlineData("friend", false)]
    public void A_creature_a_fault_leaves_under_the_ground_or_beyond_the_walls_is_put_back_on_the_ground(string who, bool loggedBelow)
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        var animal = w.Animals[0];
        var creature = who switch
        {
            "wolf" => w.Wolf,
            "friend" => EngineObject.FindObjectsOfType<My_NPC_Controller>()[0].GameObject,
            _ => animal.GameObject,
        };
        if (who == "carcass")
        {
            animal.ApplyDamage(1000);
            w.RunFor(2f);
            Assert.True(animal.IsDead);
        }
        bool Logged(string found) => w.Host.Log.Lines.Any(l => l.Contains($"{creature.Name} left the world at {found}"));

        var below = JungleTerrain.Ground(20f, -30f) - new Vector3(0, 6f, 0);
        creature.Transform.Position = below;
        w.Step();
        var p = creature.Transform.Position;
        Assert.Equal(JungleTerrain.HeightAt(p.X, p.Z), p.Y, 0.3f);
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(20f, -30f)) < 0.1f, p.ToString());
        Assert.Equal(loggedBelow, Logged(FormattableString.Invariant($"(20.0, {below.Y:F1}, -30.0); put back at (20.0, ")));

        creature.Transform.Position = new Vector3(150f, 30f, -30f);
        w.Step();
        p = creature.Transform.Position;
        Assert.True(InWorld(p) && p.X < JungleBounds.Edge, p.ToString());
        Assert.True(Logged("(150.0, "));
    }
}
