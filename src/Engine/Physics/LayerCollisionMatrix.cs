namespace Howlwood.Engine;

/// <summary>Which pairs of layers ignore each other. Symmetric; every pair collides until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _ignored = new uint[32];

    public void SetIgnored(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool IsIgnored(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask.</summary>
    public int Meets(int layer) => (int)~_ignored[layer & 31];

    private static void Check(int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
