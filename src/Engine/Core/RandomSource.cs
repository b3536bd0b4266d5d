namespace Howlwood.Engine;

/// <summary>
/// The run's one seed, owned by the host. Every random draw a rule can see comes from a stream split from it:
/// one per component, keyed by the order components were made in this host, or one per named purpose. A stream
/// never depends on hash codes, the clock or thread timing, so the same seed and input replay the same game.
/// </summary>
public sealed class RandomSource(int seed)
{
    /// <summary>The seed of runs that do not choose one: tests, scripts, the bot and headless runs.</summary>
    public const int DefaultSeed = 1;

    // Sets numbered streams apart from named ones, whose ids are hashes.
    private const long NumberedStreams = 0x5EED_0000_0000L;

    /// <summary>The run's seed.</summary>
    public int Seed { get; } = seed;

    /// <summary>A stream of its own for the thing numbered <paramref name="id"/> (a component's attach order).</summary>
    public Random Stream(long id) => new(Mix(NumberedStreams ^ id));

    /// <summary>A stream of its own for a named purpose ("herds of level 3"), the same in every run with this seed.</summary>
    public Random Stream(string purpose)
    {
        // FNV-1a over the characters: string.GetHashCode is randomised per process.
        ulong hash = 14695981039346656037UL;
        foreach (char c in purpose) hash = (hash ^ c) * 1099511628211UL;
        return new Random(Mix((long)hash));
    }

    // SplitMix64 of the seed and the id: neighbouring ids give unrelated streams.
    private int Mix(long id)
    {
        ulong z = (ulong)Seed * 0x9E3779B97F4A7C15UL + (ulong)id;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z >> 33);
    }
}
