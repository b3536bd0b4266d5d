namespace Howlwood.World.Sound;

/// <summary>Bites, hits and the lion's shot.</summary>
internal static class CombatSounds
{
    /// <summary>
    /// Jaws snapping shut: a sharp tooth click, a crunch and the dull knock of the jaw. Each
    /// <paramref name="variant"/> has its own jaw and grain, so repeated bites do not sound stamped out.
    /// </summary>
    public static float[] Bite(int rate, int variant)
    {
        var samples = new float[Mix.SampleCount(0.25f, rate)];
        var noise = new Noise(41 + variant);
        var click = new HighPass(2500 + 400 * variant, rate);
        var crunch = new BandPass(1500 - 250 * variant, 1.5f, rate);
        float jawHz = 180 - 25 * variant;
        var jaw = new Oscillator(Waveform.Sine, rate);
        const float snapAt = 0.02f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate - snapAt;
            float white = noise.White();
            if (t < 0)
            {
                // The lips and air just before the teeth meet.
                samples[i] = 0.1f * click.Process(white) * (1 + t / snapAt);
                continue;
            }
            float teeth = click.Process(white) * MathF.Exp(-t / 0.004f);
            float grain = MathF.Abs(white) > 0.9f ? white : 0;
            float chew = crunch.Process(grain) * MathF.Exp(-t / 0.06f);
            float knock = jaw.Next(jawHz) * MathF.Exp(-t / 0.03f);
            samples[i] = teeth + 0.8f * chew + 0.6f * knock;
        }
        return samples;
    }

    /// <summary>A heavy body blow: a low thud that drops in pitch under a short burst of dull noise; variants differ in weight.</summary>
    public static float[] Impact(int rate, int variant)
    {
        var samples = new float[Mix.SampleCount(0.45f, rate)];
        var noise = new Noise(51 + variant);
        var thud = new Oscillator(Waveform.Sine, rate);
        var dull = new LowPass(700 + 250 * variant, rate);
        var drop = new PitchSweep(120 + 20 * variant, 40 + 6 * variant, 0.15f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float body = thud.Next(drop.At(t)) * MathF.Exp(-t / 0.12f);
            float smack = dull.Process(noise.White()) * MathF.Exp(-t / 0.05f);
            samples[i] = body + 1.2f * smack;
        }
        return samples;
    }

    /// <summary>A whoosh: noise through a band that sweeps up and back down as the shot passes, over a low push.</summary>
    public static float[] Fire(int rate)
    {
        var samples = new float[Mix.SampleCount(0.8f, rate)];
        var noise = new Noise(43);
        var band = new BandPass(300, 2.5f, rate);
        var push = new Oscillator(Waveform.Sine, rate);
        var envelope = new Envelope(0.12f, 0.3f, 0.4f, 0.35f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float x = t / 0.8f;
            // Up to 2.6 kHz at a quarter of the way, then falling away, as a shot passing close by.
            float centre = x < 0.25f ? 300 * MathF.Pow(2600 / 300f, x / 0.25f) : 2600 * MathF.Pow(700 / 2600f, (x - 0.25f) / 0.75f);
            band.SetCentre(centre);
            float rush = band.Process(noise.White()) * envelope.Level(t, 0.45f);
            float low = push.Next(new PitchSweep(90, 45, 0.2f).At(t)) * MathF.Exp(-t / 0.1f);
            samples[i] = rush + 0.5f * low;
        }
        return samples;
    }
}
