/*
 * Checks that random numbers are repeatable: the same seed gives the same draws, different
 * components do not share a stream, and a named stream hangs on seed and name alone. Draws plays
 * one fixed scenario in a fresh world and returns the numbers in the order drawn, so tests can
 * compare runs by position.
 */
namespace Howlwood.Engine.Tests;

public class RandomStreamTests
{
    [Fact]
    public void Each_component_draws_a_stream_of_its_own_that_a_host_with_the_same_seed_draws_again()
    {
        var first = Draws(seed: 9);
        var again = Draws(seed: 9);
        var other = Draws(seed: 10);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(first.Length, first.Distinct().Count());
    }

    [Fact]
    public void A_named_stream_depends_on_the_seed_and_the_name_only()
    {
        // A new source for each call, so no earlier draw can have moved the stream along.
        int Draw(int seed, string name) => new RandomSource(seed).Stream(name).Next();

        Assert.Equal(Draw(3, "herds of level 2"), Draw(3, "herds of level 2"));
        Assert.NotEqual(Draw(3, "herds of level 2"), Draw(3, "herds of level 3"));
        Assert.NotEqual(Draw(3, "herds of level 2"), Draw(4, "herds of level 2"));
    }

    [Fact]
    public void A_copy_draws_its_own_numbers_and_leaves_its_templates_alone()
    {
        var withCopy = Draws(seed: 9, copyDraws: true);
        var withoutCopy = Draws(seed: 9, copyDraws: false);

        // The last entry is the first animal's second draw in both runs. With the copy drawing,
        // the array has six entries instead of five and [^2] is the copy's number.
        Assert.Equal(withoutCopy[^1], withCopy[^1]);
        Assert.DoesNotContain(withCopy[^2], withoutCopy);
    }

    // Three animals, the second drawing twice, then a copy of the first; the first draws again last.
    private static int[] Draws(int seed, bool copyDraws = true)
    {
        using var world = new TestWorld(seed: seed);
        var animals = Enumerable.Range(0, 3).Select(i => new GameObject($"Animal {i}").AddComponent<Recorder>()).ToArray();
        world.Step();
        var draws = new List<int> { animals[0].Random.Next(), animals[1].Random.Next(), animals[1].Random.Next(), animals[2].Random.Next() };
        // The copy is made in both variants and only its draw is optional, so a difference could
        // come from the drawing alone.
        var copy = EngineObject.Instantiate(animals[0].GameObject).GetComponent<Recorder>();
        if (copyDraws) draws.Add(copy.Random.Next());
        draws.Add(animals[0].Random.Next());
        return [.. draws];
    }
}
