namespace Howlwood.World.Sound;

/// <summary>White, pink and brown noise from a seeded generator, so every build sounds the same.</summary>
public sealed class Noise
{
    private readonly Random _random;
    private float _p0, _p1, _p2, _p3, _p4, _p5, _p6;
    private float _brown;

    public Noise(int seed) => _random = new Random(seed);

    /// <summary>Flat spectrum, from -1 to 1.</summary>
    public float White() => (float)(_random.NextDouble() * 2 - 1);

    /// <summary>Falls 3 dB an octave: the sound of rain and wind.</summary>
    public float Pink()
    {
        // Paul Kellet's filter bank approximates the -3 dB/octave slope with seven one-pole stages.
        float white = White();
        _p0 = 0.99886f * _p0 + white * 0.0555179f;
        _p1 = 0.99332f * _p1 + white * 0.0750759f;
        _p2 = 0.96900f * _p2 + white * 0.1538520f;
        _p3 = 0.86650f * _p3 + white * 0.3104856f;
        _p4 = 0.55000f * _p4 + white * 0.5329522f;
        _p5 = -0.7616f * _p5 - white * 0.0168980f;
        float pink = _p0 + _p1 + _p2 + _p3 + _p4 + _p5 + _p6 + white * 0.5362f;
        _p6 = white * 0.115926f;
        return pink * 0.11f;
    }

    /// <summary>Falls 6 dB an octave: rumbles and thuds.</summary>
    public float Brown()
    {
        // A leaky integrator, so the walk stays near zero instead of drifting off.
        _brown = (_brown + 0.02f * White()) / 1.02f;
        return _brown * 3.5f;
    }

    /// <summary>A uniform number from <paramref name="min"/> to <paramref name="max"/>, for scattering events.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
