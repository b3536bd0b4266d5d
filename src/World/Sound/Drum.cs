namespace Howlwood.World.Sound;

/// <summary>
/// A synthesised drum: a pitched body that drops in pitch (the skin) plus a burst of band-limited noise
/// (the snares, the stick, the cymbal). Kicks are nearly all body, hi-hats all noise.
/// </summary>
internal sealed record Drum(PitchSweep Body, float BodyDecay, float NoiseLevel, float NoiseDecay, float NoiseLow, float NoiseHigh) : IInstrument
{
    public static readonly Drum Kick = new(new PitchSweep(150, 45, 0.12f), 0.35f, 0.15f, 0.01f, 100, 1500);
    public static readonly Drum Snare = new(new PitchSweep(240, 180, 0.05f), 0.12f, 0.9f, 0.18f, 1200, 6000);
    public static readonly Drum HiHat = new(new PitchSweep(1, 1, 1), 0, 0.6f, 0.045f, 6000, 10000);
    public static readonly Drum Shaker = new(new PitchSweep(1, 1, 1), 0, 0.5f, 0.08f, 4000, 9000);
    public static readonly Drum LowTom = new(new PitchSweep(130, 85, 0.2f), 0.4f, 0.2f, 0.06f, 300, 2000);
    public static readonly Drum HighTom = new(new PitchSweep(200, 140, 0.15f), 0.3f, 0.2f, 0.05f, 400, 3000);

    public float[] Play(float frequency, float seconds, int sampleRate)
    {
        float length = MathF.Max(BodyDecay, NoiseDecay) * 1.2f + 0.005f;
        var samples = new float[Mix.SampleCount(length, sampleRate)];
        var skin = new Oscillator(Waveform.Sine, sampleRate);
        // Fixed seed: each hit of a kind sounds alike, as a drum machine's sample would.
        var noise = new Noise(7);
        var low = new HighPass(NoiseLow, sampleRate);
        var high = new LowPass(NoiseHigh, sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / sampleRate;
            float body = BodyDecay > 0 ? skin.Next(Body.At(t)) * Decay(t, BodyDecay) : 0;
            float hiss = NoiseLevel * high.Process(low.Process(noise.White())) * Decay(t, NoiseDecay);
            samples[i] = body + hiss;
        }
        Mix.FadeEdges(samples, 8, 8);
        return samples;
    }

    // Exponential fall to about 1% at the given time.
    private static float Decay(float t, float time) => MathF.Exp(-4.6f * t / time);
}
