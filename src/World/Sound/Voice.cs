namespace Howlwood.World.Sound;

/// <summary>
/// A pitched instrument: one or two oscillators through a low-pass whose cutoff opens with each note,
/// shaped by an envelope, with vibrato that eases in. Leads, pads, plucks and basses are all voices.
/// </summary>
internal sealed record Voice(Waveform Shape, Envelope Envelope) : IInstrument
{
    /// <summary>Adds a second oscillator this many cents sharp, for a thicker sound; 0 for one oscillator.</summary>
    public float DetuneCents { get; init; }

    /// <summary>The second oscillator's shape; the first's when not set.</summary>
    public Waveform? LayerShape { get; init; }

    public float Cutoff { get; init; } = 6000;

    /// <summary>Extra cutoff at the start of a note that closes as the envelope falls: brass and pluck brightness.</summary>
    public float CutoffSweep { get; init; }

    public float VibratoSemitones { get; init; }

    public float VibratoRate { get; init; } = 5;

    public float[] Play(float frequency, float seconds, int sampleRate)
    {
        var samples = new float[Mix.SampleCount(Envelope.Length(seconds), sampleRate)];
        var main = new Oscillator(Shape, sampleRate);
        var layer = new Oscillator(LayerShape ?? Shape, sampleRate, 0.25f);
        var filter = new LowPass(Cutoff, sampleRate);
        float detune = MathF.Pow(2, DetuneCents / 1200);
        bool layered = DetuneCents != 0 || LayerShape.HasValue;
        float hz = frequency, level = 0, slope = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Loudness, pitch and cutoff move slowly, so they are worked out every millisecond or so
            // and the loudness is joined up in straight lines between.
            if (i % ControlPeriod == 0)
            {
                float t = (float)i / sampleRate;
                level = Envelope.Level(t, seconds);
                slope = (Envelope.Level(t + (float)ControlPeriod / sampleRate, seconds) - level) / ControlPeriod;
                // Vibrato eases in over the first half second, as a player's would.
                float vibrato = VibratoSemitones * MathF.Min(1, t * 2) * MathF.Sin(MathF.Tau * VibratoRate * t);
                hz = frequency * MathF.Pow(2, vibrato / 12);
                if (CutoffSweep != 0)
                    filter.SetCutoff(Cutoff + CutoffSweep * level);
            }
            float tone = main.Next(hz);
            if (layered)
                tone = 0.5f * (tone + layer.Next(hz * detune));
            samples[i] = filter.Process(tone) * level;
            level += slope;
        }
        return samples;
    }

    private const int ControlPeriod = 32;
}
