namespace Howlwood.World.Sound;

/// <summary>White noise and random numbers from a seeded generator, so every build sounds the same.</summary>
internal sealed class Noise
{
    private uint _state;

    // A xorshift generator: a few instructions a number, where noise is drawn for every sample of every clip.
    public Noise(int seed) => _state = (uint)seed * 2654435761u | 1;

    /// <summary>Flat spectrum, from -1 to 1.</summary>
    public float White() => Next() * 2 - 1;

    /// <summary>A uniform number from <paramref name="min"/> to <paramref name="max"/>, for scattering events.</summary>
    public float Range(float min, float max) => min + Next() * (max - min);

    // From 0 up to (not including) 1, from the top 24 bits, which a float holds exactly.
    private float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }
}
