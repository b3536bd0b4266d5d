using System.Runtime.CompilerServices;
namespace Howlwood.World.Sound;

internal enum Waveform { Sine, Saw, Square, Triangle }

/// <summary>A phase-accumulating oscillator, so pitch may change every sample without clicks.</summary>
internal struct Oscillator
{
    private readonly Waveform _shape;
    private readonly float _sampleRate;
    private float _phase;

    /// <param name="phase">Where in the cycle to start, from 0 to 1.</param>
    public Oscillator(Waveform shape, int sampleRate, float phase = 0)
    {
        _shape = shape;
        _sampleRate = sampleRate;
        _phase = phase;
    }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, from -1 to 1.</summary>
    public float Next(float frequency)
    {
        float step = frequency / _sampleRate;
        float value = Shape(_phase, step);
        _phase += step;
        if (_phase >= 1)
            _phase -= MathF.Floor(_phase);
        return value;
    }

    // Run hundreds of thousands of times while a level or the sounds are made: compiled fully at once, not
    // first in the quick unoptimised form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly float Shape(float phase, float step)
    {
        switch (_shape)
        {
            case Waveform.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Waveform.Saw:
                return 2 * phase - 1 - PolyBlep(phase, step);
            case Waveform.Square:
                float half = phase < 0.5f ? phase + 0.5f : phase - 0.5f;
                return (phase < 0.5f ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(half, step);
            default:
                return phase < 0.5f ? 4 * phase - 1 : 3 - 4 * phase;
        }
    }

    // Rounds off the jumps of saw and square: at 22 kHz their naive forms alias into a harsh buzz.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            float t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
