namespace Howlwood.Engine;

/// <summary>
/// Hashes keys made of two ints packed into a long. The default hash of a long folds its halves together
/// (hi ^ lo), so neighbouring cells or colliders with close serial numbers share a handful of hashes and
/// look-ups slow down as the world grows. This one mixes all the bits.
/// </summary>
internal sealed class MixedKeyComparer : IEqualityComparer<long>
{
    public static readonly MixedKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
