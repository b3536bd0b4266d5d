/*
 * Checks how the wolf meets the lake and the river: wading speeds, drinking without sinking, and
 * one object for each water. The tests put the wolf on a spot with Stand, which also steps the
 * world, then read the static water flag, the movement speeds or the wolf's height.
 * FishController.startSpeed is static as well, so a value set there outlasts the wolf that a test
 * used.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The lake and the river of the real jungle, each one water object to the wolf.</summary>
public class WaterBodyTests
{
    /// <summary>
    /// The step is needed because the water notices the wolf only when the world advances, not when
    /// its position is set.
    /// </summary>
    private static void Stand(JungleLevel w, float x, float z)
    {
        w.Wolf.Transform.Position = JungleTerrain.Ground(x, z);
        w.Step();
    }

    [Fact]
    public void Wading_the_river_end_to_end_keeps_the_wolf_in_water_and_leaving_sets_the_dry_speeds_once()
    {
        using var w = JungleLevel.Play(2);
        w.Click("MyObjective_Off");
        var movement = w.Wolf.GetComponent<FishController>();
        Stand(w, JungleTerrain.RiverX(-120f), -120f);
        Assert.True(PlayerTriggerHandler.waterWalk);

        // Half-unit steps give 481 stops along the river, so a gap between neighbouring pieces of
        // water shows up as a lost flag or a changed speed.
        for (float z = -120f; z <= 120f; z += 0.5f)
        {
            Stand(w, JungleTerrain.RiverX(z), z);
            Assert.True(PlayerTriggerHandler.waterWalk, $"out of the water at z {z}");
            Assert.Equal((1f, 1f), (movement.speed, movement.runSpeed));
        }

        // Sixteen units to the side of the river's centre line is dry land at this end.
        Stand(w, JungleTerrain.RiverX(120f) - 16f, 120f);
        Assert.False(PlayerTriggerHandler.waterWalk);
        Assert.Equal((2f, 4f), (movement.speed, movement.runSpeed));
        // A late second leave would set the walking speed back to 2.
        FishController.startSpeed = 3f;
        // Walks on from 16 to 25.5 units off the centre line, giving a delayed leave 20 frames to
        // show itself.
        for (int i = 0; i < 20; i++) Stand(w, JungleTerrain.RiverX(120f) - 16f - i * 0.5f, 120f);
        Assert.Equal(3f, FishController.startSpeed);
    }

    // The deep middle of the lake, its sloping shore, and the river's deepest bed.
    [Theory]
    [InlineData(-55f, 40f)]
    [InlineData(-55f, 54f)]
    [InlineData(32.9f, -40f)]
    public void Drinking_and_the_film_it_starts_keep_the_wolf_wading_with_its_body_above_the_water(float x, float z)
    {
        using var w = JungleLevel.Play(1);
        w.Click("MyObjective_Off");
        Stand(w, x, z);
        Assert.True(PlayerTriggerHandler.waterWalk);
        Assert.True(Engine.Controls.Down("IsThirstBtnDown"));

        // Drinking from half to 95 takes 150 frames; the film then plays while the wolf stands in the water.
        float lowest = float.PositiveInfinity, start = w.Wolf.Transform.Position.Y;
        // These 720 frames are 12 s: 2.5 s of drinking, then the film. The lowest height is
        // tracked in every frame, so a brief dip counts too.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            w.Step();
            lowest = MathF.Min(lowest, w.Wolf.Transform.Position.Y);
        }
        // Shows that the drink was completed; otherwise the heights above would say nothing about
        // the film.
        Assert.Equal(1, PlayerPrefs.GetInt("Water_For_Lvl_1", 0));
        float ground = JungleTerrain.HeightAt(x, z);
        // The floor is whichever is higher, the bed or the wading depth below the surface: the bed
        // counts in the shallows, the wading depth where the bed lies deeper.
        Assert.True(lowest >= MathF.Max(ground, JungleTerrain.WaterLevel - WolfFooting.WadeDepth) - 0.05f, $"sank to {lowest} over ground {ground}");
        Assert.True(start - lowest < 0.05f, $"sank from {start} to {lowest}");
        var flat = new Vector2(w.Wolf.Transform.Position.X, w.Wolf.Transform.Position.Z);
        Assert.True(Vector2.Distance(flat, new Vector2(x, z)) < 0.1f, $"slid to {flat}");
    }

    [Fact]
    public void The_lake_and_the_river_are_one_object_each()
    {
        using var w = JungleLevel.Play(1);
        var waters = EngineObject.FindObjectsOfType<CompoundCollider>().Where(c => c.Name == "Merrowin Water").ToArray();
        Assert.Equal(2, waters.Length);
        // Distinct matters because an object with several colliders would otherwise be listed once
        // for each. The level's waterObj must then appear exactly once.
        Assert.Single(EngineObject.FindObjectsOfType<Collider>().Select(c => c.GameObject).Where(g => g.Name == "Merrowin Water")
            .Distinct(), g => g == w.Rules.waterObj);
    }
}
