namespace Howlwood.World.Sound;

/// <summary>Anything that turns one sample stream into another, sample by sample.</summary>
internal interface IFilter
{
    float Process(float input);
}

internal static class Filter
{
    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    public static void Apply<T>(float[] samples, ref T filter) where T : struct, IFilter
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = filter.Process(samples[i]);
    }

    /// <summary>
    /// Filters a loop in place as if it had been playing round and round already: the filter first runs over
    /// the loop's last samples, so the start picks up where the end leaves off. Our filters forget within a few
    /// milliseconds, so a short run-in is enough.
    /// </summary>
    public static void ApplyLooped<T>(float[] loop, ref T filter) where T : struct, IFilter
    {
        for (int i = Math.Max(0, loop.Length - RunIn); i < loop.Length; i++)
            filter.Process(loop[i]);
        Apply(loop, ref filter);
    }

    private const int RunIn = 4096;
}

/// <summary>A one-pole low-pass: takes the edge off, 6 dB an octave above the cutoff.</summary>
internal struct LowPass : IFilter
{
    private readonly float _sampleRate;
    private float _coefficient;
    private float _state;

    public LowPass(float cutoff, int sampleRate)
    {
        _sampleRate = sampleRate;
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff) => _coefficient = 1 - MathF.Exp(-MathF.Tau * cutoff / _sampleRate);

    public float Process(float input) => _state += _coefficient * (input - _state);
}

/// <summary>A one-pole high-pass: what the matching low-pass takes away.</summary>
internal struct HighPass : IFilter
{
    private LowPass _low;

    public HighPass(float cutoff, int sampleRate) => _low = new LowPass(cutoff, sampleRate);

    public void SetCutoff(float cutoff) => _low.SetCutoff(cutoff);

    public float Process(float input) => input - _low.Process(input);
}

/// <summary>
/// A resonant band-pass (a state-variable filter): cheap to retune every sample,
/// which is what moving formants of a growl or a howl need.
/// </summary>
internal struct BandPass : IFilter
{
    private readonly float _sampleRate;
    private readonly float _damping;
    private float _tuning;
    private float _low, _band;

    /// <param name="q">Sharpness: the centre over the bandwidth.</param>
    public BandPass(float centre, float q, int sampleRate)
    {
        _sampleRate = sampleRate;
        _damping = 1 / q;
        _tuning = 0;
        _low = _band = 0;
        SetCentre(centre);
    }

    public void SetCentre(float centre)
    {
        // The filter turns unstable near a sixth of the sample rate, so higher centres are held there.
        float safe = MathF.Min(centre, _sampleRate / 6.5f);
        _tuning = 2 * MathF.Sin(MathF.PI * safe / _sampleRate);
    }

    public float Process(float input)
    {
        _low += _tuning * _band;
        float high = input - _low - _damping * _band;
        _band += _tuning * high;
        return _band;
    }
}
