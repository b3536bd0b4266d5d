/*
 * Plays one seeded fight with the host watched and once more unwatched, then requires equal
 * outcomes. The wolf is steered from live positions, so any difference in the simulation changes
 * the keys pressed and spreads through the rest of the minute. The outcome gathers positions,
 * animation states, damage, kills and the wolf's health.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>A headless run skips work that only shows; the game it plays must be the one a window shows.</summary>
public class UnwatchedPlayTests
{
    [Fact]
    public void A_fight_played_unwatched_ends_as_the_same_fight_played_in_view()
    {
        var seen = Fight(watched: true);
        var unseen = Fight(watched: false);
        Assert.True(seen.Blows > 0, "no bite landed and no blow was taken: there was no fight to compare");
        // Record equality compares every member: the positions as text rounded to four decimals,
        // the wolf's health exactly.
        Assert.Equal(seen, unseen);
    }

    private sealed record Outcome(string Positions, int Blows, int Kills, float WolfHealth);

    // Level 3 after its film: for a minute the wolf runs at the nearest hunted animal and bites it when close,
    // while the group round the cornered friend fights back.
    private static Outcome Fight(bool watched)
    {
        // Both runs share seed 5, which leaves the watched flag as their only difference.
        using var w = JungleLevel.Play(3, seed: 5);
        w.Host.Watched = watched;
        w.RunFor(2.5f);
        w.Click("Skip");
        w.RunFor(5f);
        w.Click("MyObjective_Off");
        w.RunFor(1.2f);
        w.Hold(KeyCode.W);
        w.Hold(KeyCode.LeftShift);
        w.Step();
        w.Release(KeyCode.LeftShift);
        // Kept from before the chase, so the health sums at the start and the end cover the same
        // animals.
        var herd = EngineObject.FindObjectsOfType<WildAnimal>();
        float herdAtStart = herd.Sum(a => a.health);
        for (float t = 0; t < 60f; t += 0.2f)
        {
            // Last round's turn and bite keys are let go first; otherwise an old turn would go on
            // after the wolf faces its prey.
            foreach (var key in (KeyCode[])[KeyCode.A, KeyCode.D, KeyCode.J, KeyCode.L]) w.Release(key);
            var prey = w.Animals.Where(a => a.CompareTag("Respawn")).MinBy(a => Vector3.DistanceSquared(a.Transform.Position, w.Wolf.Transform.Position));
            if (prey != null)
            {
                var to = MathX.Flat(prey.Transform.Position - w.Wolf.Transform.Position);
                var ahead = MathX.Flat(w.Wolf.Transform.Forward);
                float side = ahead.X * to.Z - ahead.Z * to.X;
                // With a level heading this turns once the prey is more than about 17 degrees off,
                // where the sine passes 0.3.
                if (MathF.Abs(side) > 0.3f * to.Length()) w.Hold(side > 0 ? KeyCode.D : KeyCode.A);
                if (to.Length() < 4f) w.Hold(KeyCode.J);
                else if (to.Length() < 8f) w.Hold(KeyCode.L);
            }
            w.RunFor(0.2f);
        }
        var wolf = w.Wolf.GetComponent<PlayerHealth>();
        // Health below zero counts as zero, so a killing bite adds only the health that was left.
        int blows = (int)(herdAtStart - herd.Sum(a => Math.Max(a.health, 0f)) + wolf.startingHealth - wolf.currentHealth);
        // Animation state and time are included because skipped visual work could upset them while
        // positions still match; an animal without an Animator adds blanks.
        var positions = string.Join(";", [w.Wolf.Transform.Position.ToString("F4", null), .. herd.Select(a => $"{a.Tag} {a.Transform.Position:F4} {a.GetComponent<Animator>()?.CurrentState} {a.GetComponent<Animator>()?.NormalizedTime:F4}")]);
        return new Outcome(positions, blows, LevelHandler_.totalKilledAnimals, wolf.currentHealth);
    }
}
