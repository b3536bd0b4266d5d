/*
 * Plays the same scripted fight three times, twice with one seed and once with another, and
 * compares how they end. Fight brings the level to the chase and steers the wolf by what it sees
 * in the world, so a small divergence feeds back into later key presses and grows. Equal seeds
 * must give equal state dumps; different seeds must leave the herd in different places.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class ReplayTests
{
    private const float FightSeconds = 60f;

    [Fact]
    public void A_fight_replays_frame_for_frame_with_its_seed_and_plays_out_otherwise_with_another()
    {
        var first = Fight(seed: 5);
        var replay = Fight(seed: 5);
        var other = Fight(seed: 6);

        // Without this guard, two runs in which nothing happened would also count as a faithful
        // replay.
        Assert.True(first.Blows > 0, "the wolf never landed a bite or took a blow: no fight was replayed");
        Assert.Equal(first.Dump, replay.Dump);
        Assert.NotEqual(first.Herd, other.Herd);
    }

    private sealed record Outcome(string Dump, int Blows, string Herd);

    // Level 3 from its film to a minute of chasing: the wolf runs at the nearest hunted animal, turning with A
    // and D, and bites whenever one is close; the group round the cornered friend fights back.
    private static Outcome Fight(int seed)
    {
        using var w = JungleLevel.Play(3, seed: seed);
        w.RunFor(2.5f);
        w.Click("Skip");
        w.RunFor(5f);
        w.Click("MyObjective_Off");
        w.RunFor(1.2f);
        var wolfHealth = w.Wolf.GetComponent<PlayerHealth>();
        float herdAtStart = HerdHealth();
        // W stays down for the whole fight, while LeftShift is held for a single step only.
        w.Hold(KeyCode.W);
        w.Hold(KeyCode.LeftShift);
        w.Step();
        w.Release(KeyCode.LeftShift);
        for (float t = 0; t < FightSeconds; t += 0.2f)
        {
            // Prey is chosen afresh every 0.2 s, so the target can change mid-chase; with no
            // hunted animal left MinBy gives null.
            var prey = w.Animals.Where(a => a.CompareTag("Respawn"))
                .MinBy(a => Vector3.DistanceSquared(a.Transform.Position, w.Wolf.Transform.Position));
            Steer(w, prey);
            w.RunFor(0.2f);
        }
        // Health lost by both sides, cut to a whole number, not a count of hits: 30 from the herd
        // and 10 from the wolf give 40.
        int blows = (int)(herdAtStart - HerdHealth() + wolfHealth.startingHealth - wolfHealth.currentHealth);
        var herd = string.Join(";", EngineObject.FindObjectsOfType<WildAnimal>().Select(a => a.Transform.Position.ToString("F2", null)));
        return new Outcome(StateDump.ToJsonLine(w.Host, [typeof(LevelController).Assembly, typeof(HowlwoodScenes).Assembly]), blows, herd);
    }

    private static float HerdHealth() => EngineObject.FindObjectsOfType<WildAnimal>().Sum(a => Math.Max(a.health, 0f));

    private static void Steer(JungleLevel w, WildAnimal prey)
    {
        foreach (var key in (KeyCode[])[KeyCode.A, KeyCode.D, KeyCode.J, KeyCode.L]) w.Release(key);
        if (prey == null) return;
        var to = MathX.Flat(prey.Transform.Position - w.Wolf.Transform.Position);
        var ahead = MathX.Flat(w.Wolf.Transform.Forward);
        // The sign tells the side: facing (0, 1) in X and Z, prey at (-5, 0) gives 5 and D, prey
        // at (5, 0) gives -5 and A. Prey straight behind gives about 0, so no turn.
        float side = ahead.X * to.Z - ahead.Z * to.X;
        if (MathF.Abs(side) > 0.3f * to.Length()) w.Hold(side > 0 ? KeyCode.D : KeyCode.A);
        if (to.Length() < 4f) w.Hold(KeyCode.J);
        else if (to.Length() < 8f) w.Hold(KeyCode.L);
    }
}
