namespace Howlwood.Engine;

/// <summary>
/// A key made of two ints packed into a long. The default hash of a long folds its halves together (hi ^ lo), so
/// neighbouring cells share a handful of hashes and look-ups slow down as the world grows; this one mixes all the
/// bits. A key type rather than a comparer, so that a dictionary calls its hash and its test directly instead of
/// through an interface at every look-up.
/// </summary>
internal readonly struct PackedKey(int high, int low) : IEquatable<PackedKey>
{
    private readonly long _value = ((long)high << 32) | (uint)low;

    public int High => (int)(_value >> 32);

    public int Low => (int)_value;

    public bool Equals(PackedKey other) => _value == other._value;

    public override bool Equals(object obj) => obj is PackedKey other && Equals(other);

    public override int GetHashCode() => (int)(((ulong)_value * 0x9E3779B97F4A7C15UL) >> 32);
}
