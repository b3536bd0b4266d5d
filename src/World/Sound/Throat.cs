namespace Howlwood.World.Sound;

/// <summary>
/// An animal voice: a buzzing source that follows a pitch contour (start, peak, end), roughened by a rattle
/// and random pitch wobble, mixed with breath noise and shaped by two mouth formants. Growls, roars, grunts,
/// yelps, bleats and howls are all throats with different settings.
/// </summary>
internal sealed record Throat(float Seconds, float StartHz, float PeakHz, float EndHz)
{
    /// <summary>Where the pitch peaks, as a fraction of the length.</summary>
    public float PeakAt { get; init; } = 0.3f;

    public Waveform Source { get; init; } = Waveform.Saw;

    /// <summary>How fast the throat rattles, in Hz: the rolling "rrr" of a growl.</summary>
    public float RattleRate { get; init; }

    /// <summary>How deep the rattle cuts into the loudness, from 0 to 1.</summary>
    public float RattleDepth { get; init; }

    /// <summary>Random pitch wander, in semitones.</summary>
    public float Wobble { get; init; }

    /// <summary>A steady vibrato, in semitones, at <see cref="VibratoRate"/>.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5;

    /// <summary>How much breath noise is mixed into the source, from 0 to 1.</summary>
    public float Breath { get; init; }

    public float Formant1 { get; init; } = 500;

    public float Formant2 { get; init; } = 1200;

    /// <summary>How far the formants rise at the peak, as the mouth opens: 0.3 lifts them by 30%.</summary>
    public float MouthOpening { get; init; }

    /// <summary>The low-pass cutoff over the whole voice.</summary>
    public float Brightness { get; init; } = 3000;

    public float Attack { get; init; } = 0.08f;

    public float Release { get; init; } = 0.3f;

    public int Seed { get; init; } = 1;

    public float[] Render(int sampleRate)
    {
        var samples = new float[Mix.SampleCount(Seconds, sampleRate)];
        var noise = new Noise(Seed);
        var source = new Oscillator(Source, sampleRate);
        var wander = new Wander(noise, 9, sampleRate);
        var first = new BandPass(Formant1, 4, sampleRate);
        var second = new BandPass(Formant2, 6, sampleRate);
        var tone = new LowPass(Brightness, sampleRate);
        var envelope = new Envelope(Attack, 0.25f, 0.85f, Release);
        float gate = Seconds - Release;
        float rattlePhase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / sampleRate;
            float x = t / Seconds;
            float wandering = wander.Next();
            float drift = Wobble * wandering;
            float vibrato = Vibrato * MathF.Sin(MathF.Tau * VibratoRate * t);
            float hz = Contour(x) * MathF.Pow(2, (drift + vibrato) / 12);
            float buzz = source.Next(hz) * (1 - Breath) + noise.White() * Breath;

            // The rattle's rate jitters with the wander so the "rrr" does not sound like a machine.
            rattlePhase += RattleRate * (1 + 0.25f * wandering) / sampleRate;
            float rattle = 1 - RattleDepth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * rattlePhase));

            float opening = 1 + MouthOpening * Opening(x);
            first.SetCentre(Formant1 * opening);
            second.SetCentre(Formant2 * opening);
            float mouth = first.Process(buzz) + 0.6f * second.Process(buzz) + 0.15f * buzz;
            samples[i] = tone.Process(mouth) * rattle * envelope.Level(t, gate);
        }
        return samples;
    }

    private float Contour(float x)
    {
        if (x < PeakAt)
            return Glide(StartHz, PeakHz, x / PeakAt);
        return Glide(PeakHz, EndHz, (x - PeakAt) / (1 - PeakAt));
    }

    private float Opening(float x) => x < PeakAt ? x / PeakAt : 1 - (x - PeakAt) / (1 - PeakAt);

    // Eased and exponential, so the pitch leaves and arrives smoothly and sounds even on the way.
    private static float Glide(float from, float to, float x)
    {
        float eased = x * x * (3 - 2 * x);
        return from * MathF.Pow(to / from, eased);
    }
}
