/*
 * Inspects the raw samples of the clips in the shared sound library, without playing them. Two
 * theories run once per clip name and check level, centring, length and the ends of the clip, and
 * the remaining tests cover track lengths and the variation sets. A clip listed in
 * SoundLibrary.LoopNames is judged by its seam, while the others must begin and end near silence.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class SoundLibraryTests
{
    private static SoundLibrary Library => SoundPlayer.Library;

    /// <summary>
    /// Passes names instead of clips, so each test case is labelled by its clip and looks the
    /// samples up again.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var clip in Library.All) names.Add(clip.Name);
        return names;
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so clip names must be unique in the library.
    /// </summary>
    private static AudioClip Clip(string name) => Library.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_mono_audible_within_range_and_centred(string name)
    {
        var clip = Clip(name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundLibrary.SampleRate, clip.Frequency);
        Assert.True(clip.Length > 0.05f, $"{name} lasts {clip.Length} s");

        float peak = clip.Samples.Max(MathF.Abs);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        // The plain average shows a constant shift of the waveform away from zero, which peak and
        // RMS do not reveal.
        double offset = clip.Samples.Average(s => (double)s);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.True(rms > 0.02, $"{name} is nearly silent (RMS {rms:0.0000})");
        Assert.True(Math.Abs(offset) < 0.005, $"{name} sits off centre by {offset:0.0000}");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Loops_join_without_a_click_and_one_shots_start_and_end_in_silence(string name)
    {
        var s = Clip(name).Samples;
        if (!SoundLibrary.LoopNames.Contains(name))
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
            return;
        }
        // Round the seam the step from the last sample to the first must look like the steps either side of it;
        // a click is one step far larger than its neighbours.
        const int window = 256;
        var steps = new List<float>();
        // This takes the last 255 steps and the next line the first 256. The step across the seam
        // is left out, so a click cannot raise the average it is judged by.
        for (int i = s.Length - window; i < s.Length - 1; i++) steps.Add(s[i + 1] - s[i]);
        for (int i = 0; i < window; i++) steps.Add(s[i + 1] - s[i]);
        double local = Math.Sqrt(steps.Average(d => (double)d * d));
        float seam = MathF.Abs(s[0] - s[^1]);
        // With surrounding steps of 0.01 the limit is 0.041; the added 0.001 keeps very quiet
        // seams from failing on tiny differences.
        Assert.True(seam <= 4 * local + 1e-3, $"{name} jumps {seam:0.0000} at its seam where steps around it are {local:0.0000}");
    }

    [Fact]
    public void The_music_loops_last_20_to_40_seconds_and_the_rain_covers_a_whole_shower()
    {
        foreach (var track in new[] { Library.MenuMusic, Library.InGameMusic, Library.InGameMusic2 })
            Assert.InRange(track.Length, 20f, 40f);
        Assert.True(Library.RainLoop.Length >= 30f);
        Assert.Contains(Library.RainLoop.Name, SoundLibrary.LoopNames);
    }

    [Fact]
    public void Bites_and_impacts_come_in_distinct_variations()
    {
        foreach (var set in new[] { Library.Bites, Library.Impacts })
        {
            Assert.True(set.Length >= 3);
            Assert.Equal(set.Length, set.Select(c => c.Name).Distinct().Count());
            // Distinct names could still hide the same recording, so the samples of the first two
            // are compared.
            Assert.False(set[0].Samples.SequenceEqual(set[1].Samples));
        }
    }
}
