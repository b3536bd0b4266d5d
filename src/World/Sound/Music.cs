/*
 * Composes the three looping tracks as text patterns and returns each as a sample array at the
 * given rate. Each method builds one Sequencer of fixed length, defines its voices, then adds the
 * parts into the sequencer's single buffer. Notes are summed, so parts can be added in any order,
 * and their gains matter relative to one another because SoundLibrary later brings the whole track
 * to a set loudness. Chords, arpeggios and drum patterns repeat until the loop is full, but a
 * melody line plays once, so its steps must add up to the loop's beats.
 */
namespace Howlwood.World.Sound;

/// <summary>The three music loops: melody over chords and bass, each written as a seamless loop.</summary>
internal static class Music
{
    /// <summary>The menu: slow, hushed and a little mysterious; A minor with a bright E major turn, bells and echo.</summary>
    public static float[] Menu(int rate)
    {
        // Eight chords of 4 beats fill the 32 beats; at 76 beats a minute the loop lasts about
        // 25.3 seconds.
        var song = new Sequencer(new Tempo(76), 32, rate);
        var pad = new Voice(Waveform.Saw, new Envelope(1.2f, 0.8f, 0.75f, 1.6f)) { DetuneCents = 9, Cutoff = 700 };
        var bass = new Voice(Waveform.Triangle, new Envelope(0.03f, 0.8f, 0.5f, 0.5f)) { Cutoff = 500 };
        var flute = new Voice(Waveform.Sine, new Envelope(0.09f, 0.3f, 0.75f, 0.45f))
        {
            LayerShape = Waveform.Triangle, Cutoff = 2500, VibratoSemitones = 0.18f, VibratoRate = 4.5f,
        };
        // 1200 cents is a whole octave, where the pad's 9 is only a slight spread.
        var bell = new Voice(Waveform.Sine, Envelope.Pluck(0.004f, 1.1f)) { LayerShape = Waveform.Triangle, DetuneCents = 1200 };

        const string chords = "Am F Dm E Am F G E";
        song.Chords(pad, chords, 4, 3, 0.22f);
        song.Line(bass, "A2 - - E2 | F2 - - C3 | D2 - - A2 | E2 - - B2 | A2 - - E2 | F2 - - C3 | G2 - - D3 | E2 - - -", 1, 0.55f);
        song.Arpeggio(bell, chords, 4, 5, ". 0 1 2 . 2 1 0", 0.5f, 0.07f);
        // Eight bars of eight half-beat steps make 32 beats; further steps would wrap round and
        // sound over the opening.
        song.Line(flute,
            "A4 - - - C5 - E5 - | F5 - - - E5 - C5 - | D5 - - - F5 - A5 - | G#5 - - - - - B4 - | " +
            "C5 - - - E5 - A5 - | C6 - - - B5 - A5 - | G5 - - - F5 - D5 - | E5 - - - - - - .", 0.5f, 0.5f);
        // This must come last, since it copies the mix as it stands and later parts would get no
        // echo. The repeats come 0.75 beats apart, about 0.59 seconds, at gains of 0.35, 0.1225
        // and about 0.043.
        Mix.EchoLooped(song.Samples, song.Tempo.Samples(0.75f, rate), 0.35f, 3);
        return song.Samples;
    }

    /// <summary>The first hunt: brisk and heroic in D minor, brass over a driving pluck, kick, snare and hats.</summary>
    public static float[] Trail(int rate)
    {
        var song = new Sequencer(new Tempo(120), 48, rate);
        var brass = new Voice(Waveform.Saw, new Envelope(0.03f, 0.25f, 0.7f, 0.15f))
        {
            DetuneCents = 7, Cutoff = 900, CutoffSweep = 2200, VibratoSemitones = 0.15f,
        };
        var pluck = new Voice(Waveform.Saw, Envelope.Pluck(0.003f, 0.22f)) { Cutoff = 600, CutoffSweep = 2400 };
        var strings = new Voice(Waveform.Saw, new Envelope(0.25f, 0.5f, 0.7f, 0.5f)) { DetuneCents = 12, Cutoff = 1100 };
        var bass = new Voice(Waveform.Square, Envelope.Pluck(0.005f, 0.28f)) { Cutoff = 350, CutoffSweep = 600 };

        const string chords = "Dm Bb F C Dm Bb C A Gm Bb C A";
        song.Chords(strings, chords, 4, 3, 0.14f);
        // On a three-note chord, index 3 wraps to tone 0 plus 12 semitones, the root an octave up.
        song.Arpeggio(pluck, chords, 4, 4, "0 1 2 1 3 1 2 1", 0.5f, 0.16f);
        song.Arpeggio(bass, chords, 4, 2, "0 0 3 0 0 0 2 0", 0.5f, 0.55f);
        song.Line(brass,
            "D5 - - - A4 - D5 E5 | F5 - - - E5 - D5 - | C5 - - - F5 - A5 - | G5 - - - - - E5 - | " +
            "F5 - - - E5 - D5 - | D5 - F5 - Bb5 - A5 - | G5 - - - E5 - C5 - | C#5 - - - E5 - - - | " +
            "D5 - - - G5 - Bb5 - | A5 - - - F5 - D5 - | E5 - G5 - C6 - Bb5 - | A5 - - - C#5 - E5 -", 0.5f, 0.4f);

        song.Rhythm(Drum.Kick, "X..x..x.X...x...", 0.25f, 0.9f);
        // The 64 quarter-beat steps span 16 beats, so the closing fill is heard three times in 48
        // beats. A small x plays at 0.6 of the gain, here 0.3.
        song.Rhythm(Drum.Snare, "....X.......X...|....X.......X...|....X.......X...|....X.....x.XxXX", 0.25f, 0.5f);
        song.Rhythm(Drum.HiHat, "x.X.x.X.x.X.x.X.", 0.25f, 0.25f);
        return song.Samples;
    }

    /// <summary>The second hunt: faster and tribal in E minor, a square-wave lead over toms and shaker.</summary>
    public static float[] Chase(int rate)
    {
        var song = new Sequencer(new Tempo(132), 48, rate);
        var lead = new Voice(Waveform.Square, new Envelope(0.01f, 0.15f, 0.55f, 0.12f))
        {
            Cutoff = 1800, CutoffSweep = 1500, VibratoSemitones = 0.12f, VibratoRate = 6,
        };
        var marimba = new Voice(Waveform.Triangle, Envelope.Pluck(0.002f, 0.3f)) { LayerShape = Waveform.Sine, DetuneCents = 1200 };
        var organ = new Voice(Waveform.Square, new Envelope(0.08f, 0.3f, 0.6f, 0.3f)) { DetuneCents = -1200, Cutoff = 800 };
        var bass = new Voice(Waveform.Saw, Envelope.Pluck(0.004f, 0.3f)) { Cutoff = 300, CutoffSweep = 900 };

        const string chords = "Em D C D Em D C B Am C D B";
        song.Chords(organ, chords, 4, 4, 0.1f);
        // Sixteen quarter-beat steps cover one 4-beat chord exactly, so the pattern restarts with
        // each chord; index 4 is the second tone an octave up.
        song.Arpeggio(marimba, chords, 4, 4, "0 2 1 2 3 2 1 2 0 2 1 2 4 2 1 2", 0.25f, 0.18f);
        song.Arpeggio(bass, chords, 4, 2, "0 . 3 0 . 0 3 .", 0.5f, 0.6f);
        song.Line(lead,
            "E5 . G5 . B5 - A5 G5 | F#5 - - - D5 - - - | E5 . G5 . C6 - B5 A5 | B5 - - - A5 - F#5 - | " +
            "G5 - E5 - B4 - E5 - | F#5 - A5 - D6 - C6 - | B5 - G5 - E5 - G5 - | F#5 - - - D#5 - - - | " +
            "C6 - B5 - A5 - E5 - | G5 - - - E5 - G5 - | A5 - F#5 - D5 - F#5 - | B5 - - - - - D#5 -", 0.5f, 0.3f);

        song.Rhythm(Drum.LowTom, "X..x..X.x..x..x.", 0.25f, 0.4f);
        // Two bars of 16 steps make an 8-beat pattern, against 4 beats for the other drums, so the
        // busier ending falls in every second bar.
        song.Rhythm(Drum.HighTom, "......x.......x.|......x.....x.xx", 0.25f, 0.35f);
        song.Rhythm(Drum.Kick, "X.......X.......", 0.25f, 0.35f);
        song.Rhythm(Drum.Shaker, "xxXxxxXxxxXxxxXx", 0.25f, 0.2f);
        return song.Samples;
    }
}
