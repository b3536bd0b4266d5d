/*
 * Checks what an AudioSource reports and what it asks of the audio device as clips play, loop,
 * pause, stop and overlap. Stage supplies a world with one source on a SilentAudioDevice, whose
 * Started and Sounding lists let a test inspect the voices behind the source. Tests call the
 * source, advance the world with Step or RunFor, then compare both sides. Source.Time is a
 * position in the clip, while a voice's Seconds is how long it has sounded, so the two differ when
 * the pitch is not 1. Margins of a frame or two allow for time moving in whole frames.
 */
namespace Howlwood.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds, so clips are
    /// silent but have exact lengths.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>A scene with one object carrying one audio source, on the host's silent device.</summary>
    private sealed class Stage : IDisposable
    {
        public readonly TestWorld World;
        public AudioSource Source;

        public Stage() => World = new TestWorld(() => Source = new GameObject("speaker").AddComponent<AudioSource>());

        /// <summary>
        /// Looked up on each call, so after UseDevice it returns the new device; a test that needs
        /// the old one must keep it beforehand.
        /// </summary>
        public SilentAudioDevice Device => (SilentAudioDevice)World.Host.GetSystem<AudioSystem>().Device;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Starts the source from inside a frame's Update instead of between frames. Go is cleared
    /// before playing, so each time it is set gives one Play.
    /// </summary>
    private sealed class PlaysInUpdate : Behaviour
    {
        public AudioSource Source;
        public bool Go;

        protected internal override void Update()
        {
            if (!Go) return;
            Go = false;
            Source.Play();
        }
    }

    /// <summary>
    /// Duration is the clip length over the absolute pitch. At pitch 2 the clip lasts 0.5 seconds;
    /// after 0.45 of them Time reads 0.9, because it advances twice as fast. A pitch of -2 behaves
    /// the same, and the voice gets the positive value.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_clip_that_does_not_loop_plays_for_its_length_over_the_pitch_then_stops(float pitch, float seconds)
    {
        using var s = new Stage();
        s.Source.Clip = Clip("howl", 1f);
        s.Source.Pitch = pitch;
        s.Source.Play();

        s.World.RunFor(seconds * 0.9f);
        Assert.True(s.Source.IsPlaying);
        Assert.True(s.Device.IsSounding("howl"));
        Assert.InRange(s.Source.Time, 0.85f, 0.95f);

        s.World.RunFor(seconds * 0.1f + 2 * TestWorld.Frame);
        Assert.False(s.Source.IsPlaying);
        Assert.Equal(0f, s.Source.Time);
        var voice = Assert.Single(s.Device.Started);
        Assert.True(voice.Ended);
        Assert.Equal(MathF.Abs(pitch), voice.Pitch);
        Assert.InRange(voice.Seconds, seconds - TestWorld.Frame, seconds + 2 * TestWorld.Frame);
    }

    [Fact]
    public void A_clip_started_by_a_script_during_a_frame_plays_its_whole_length()
    {
        using var s = new Stage();
        s.Source.Clip = Clip("bark", 0.5f);
        var script = s.Source.GameObject.AddComponent<PlaysInUpdate>();
        script.Source = s.Source;
        script.Go = true;

        // The frame that starts the clip does not count towards it, so 30 steps give 29 frames of
        // sound, about 0.483 seconds. The 31st step reaches 0.5 and ends the clip.
        s.World.Step(30);
        Assert.True(s.Source.IsPlaying);
        Assert.InRange(s.Source.Time, 0.48f, 0.49f);
        s.World.Step();
        Assert.False(s.Source.IsPlaying);
    }

    [Fact]
    public void A_clip_still_being_made_can_be_set_at_once_and_plays_its_whole_length_once_made()
    {
        using var s = new Stage();
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("howl", making.Task, 1000);
        // The samples do not exist yet, so neither setting the clip nor reading its name may wait
        // for them; a wait here would hang the test, as the result is set further down.
        s.Source.Clip = clip;
        Assert.Equal("howl", clip.Name);

        making.SetResult(new float[500]);
        s.Source.Play();
        s.World.RunFor(0.4f);
        Assert.True(s.Source.IsPlaying);
        s.World.RunFor(0.1f + 2 * TestWorld.Frame);
        Assert.False(s.Source.IsPlaying);
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void A_clip_made_of_partial_frames_is_refused_when_its_samples_are_first_looked_at()
    {
        // Three samples cannot fill whole two-channel frames. Construction must still succeed,
        // since it stands outside the Throws check; reading FrameCount is what raises the error.
        var clip = new AudioClip("stereo", Task.FromResult(new float[3]), 1000, channels: 2);
        Assert.Throws<ArgumentException>(() => clip.FrameCount);
    }

    [Fact]
    public void Sound_runs_on_real_time_even_when_the_game_is_frozen()
    {
        using var s = new Stage();
        s.World.Host.Time.TimeScale = 0f;
        s.Source.Clip = Clip("jingle", 1f);
        s.Source.Play();
        // With the time scale at 0 the one-second clip must still run out within 1.1 seconds, and
        // its voice must have sounded for about one second.
        s.World.RunFor(1.1f);
        Assert.False(s.Source.IsPlaying);
        Assert.InRange(s.Device.Started[0].Seconds, 0.98, 1.02);
    }

    [Fact]
    public void A_loop_keeps_playing_and_wraps_its_time_and_switching_loop_off_lets_the_round_finish()
    {
        using var s = new Stage();
        s.Source.Clip = Clip("music", 1f);
        s.Source.Loop = true;
        s.Source.Play();

        // After 3.5 rounds of a one-second clip Time is back at about 0.5.
        s.World.RunFor(3.5f);
        Assert.True(s.Source.IsPlaying);
        Assert.InRange(s.Source.Time, 0.45f, 0.55f);
        Assert.True(s.Device.IsSounding("music"));

        // The change reaches the voice already sounding, without a new Play. The round goes on
        // from 0.5: still playing at 0.9, over by 1.05.
        s.Source.Loop = false;
        Assert.False(s.Device.Started[0].Loop);
        s.World.RunFor(0.4f);
        Assert.True(s.Source.IsPlaying);
        s.World.RunFor(0.15f);
        Assert.False(s.Source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_until_unpaused_and_stop_rewinds()
    {
        using var s = new Stage();
        s.Source.Clip = Clip("music", 2f);
        s.Source.Play();
        s.World.RunFor(0.5f);

        s.Source.Pause();
        // The five paused seconds must count neither in Source.Time nor in the voice's Seconds:
        // 0.5 before the pause plus 1 after it gives 1.5 for both.
        s.World.RunFor(5f);
        Assert.False(s.Source.IsPlaying);
        Assert.InRange(s.Source.Time, 0.49f, 0.51f);
        Assert.True(s.Device.Started[0].Paused);

        s.Source.UnPause();
        s.World.RunFor(1f);
        Assert.True(s.Source.IsPlaying);
        Assert.InRange(s.Source.Time, 1.49f, 1.51f);

        s.Source.Stop();
        Assert.False(s.Source.IsPlaying);
        Assert.Equal(0f, s.Source.Time);
        Assert.True(s.Device.Started[0].Ended);
        Assert.InRange(s.Device.Started[0].Seconds, 1.48, 1.52);
    }

    [Fact]
    public void Play_again_restarts_the_clip_from_its_beginning()
    {
        using var s = new Stage();
        s.Source.Clip = Clip("roar", 1f);
        s.Source.Play();
        s.World.RunFor(0.8f);
        s.Source.Play();
        // The two runs add up to 1.6 seconds, longer than the clip, so it can still be playing
        // only if the second Play started again from zero. That restart ends the first voice and
        // opens a second.
        s.World.RunFor(0.8f);
        Assert.True(s.Source.IsPlaying);
        Assert.Equal(2, s.Device.Started.Count);
        Assert.True(s.Device.Started[0].Ended);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_count_as_playing_and_stop_cuts_them_all()
    {
        using var s = new Stage();
        s.Source.Volume = 0.5f;
        var bite = Clip("bite", 0.3f);
        // A one-shot's voice gets the source's volume times its own scale: 0.5 × 1 and 0.5 × 0.5.
        // Time stays at 0 because it follows the main clip, which is not playing.
        s.Source.PlayOneShot(bite);
        s.Source.PlayOneShot(bite, 0.5f);
        Assert.True(s.Source.IsPlaying);
        Assert.Equal(0f, s.Source.Time);
        Assert.Equal([0.5f, 0.25f], s.Device.Started.Select(v => v.Volume));

        s.World.RunFor(0.35f);
        Assert.False(s.Source.IsPlaying);

        s.Source.Clip = Clip("music", 5f);
        s.Source.Play();
        s.Source.PlayOneShot(bite);
        // Muting after the voices have started must bring both the main clip and the one-shot to
        // volume 0, while the source goes on playing until Stop.
        s.Source.Mute = true;
        Assert.All(s.Device.Sounding, v => Assert.Equal(0f, v.Volume));
        s.Source.Stop();
        Assert.False(s.Source.IsPlaying);
        Assert.Empty(s.Device.Sounding);
    }

    [Fact]
    public void Volume_is_clamped_and_keeps_exact_ends()
    {
        using var s = new Stage();
        s.Source.Volume = 1.7f;
        Assert.Equal(1f, s.Source.Volume);
        s.Source.Volume = -0.2f;
        Assert.Equal(0f, s.Source.Volume);
    }

    [Fact]
    public void A_source_falls_silent_when_its_object_goes_inactive_or_it_is_destroyed_and_play_on_awake_restarts_it()
    {
        using var s = new Stage();
        s.Source.Clip = Clip("wade", 1f);
        s.Source.Loop = true;
        s.Source.PlayOnAwake = true;
        s.Source.Play();
        s.World.Step();

        // Deactivation silences the source at once, with no step in between, and a Play on the
        // inactive object starts nothing.
        s.Source.GameObject.SetActive(false);
        Assert.False(s.Source.IsPlaying);
        Assert.Empty(s.Device.Sounding);
        s.Source.Play();
        Assert.Empty(s.Device.Sounding);

        s.Source.GameObject.SetActive(true);
        Assert.True(s.Source.IsPlaying);
        // Two voices in all: the first Play and the restart on activation. The refused Play left
        // none.
        Assert.Equal(2, s.Device.Started.Count);

        // The check follows a step, so the destruction has a frame in which to take effect.
        EngineObject.Destroy(s.Source);
        s.World.Step();
        Assert.Empty(s.Device.Sounding);
    }

    [Fact]
    public void An_object_s_sources_come_back_in_the_order_they_were_added()
    {
        using var w = new TestWorld();
        var go = new GameObject("SoundController");
        var music = go.AddComponent<AudioSource>();
        // A component of another type sits between the sources to show that it neither appears in
        // the result nor upsets the order.
        go.AddComponent<PlaysInUpdate>();
        var effects = go.AddComponent<AudioSource>();
        var third = go.AddComponent<AudioSource>();

        Assert.Equal([music, effects, third], go.GetComponents<AudioSource>());
        Assert.Same(music, go.GetComponent<AudioSource>());
    }

    [Fact]
    public void Swapping_in_a_device_starts_what_is_sounding_again_on_it()
    {
        using var s = new Stage();
        // Kept before the swap, because s.Device gives the new device afterwards.
        var old = s.Device;
        s.Source.Clip = Clip("menu", 20f);
        s.Source.Loop = true;
        s.Source.Play();
        s.World.RunFor(1f);

        var fresh = new SilentAudioDevice();
        s.World.Host.GetSystem<AudioSystem>().UseDevice(fresh);
        Assert.True(old.Started[0].Ended);
        var voice = Assert.Single(fresh.Started);
        Assert.True(voice.Loop);
        Assert.Equal("menu", voice.Clip.Name);
        s.World.RunFor(1f);
        // The source keeps its place across the swap: one second on each device makes 2, where a
        // rewind would give 1.
        Assert.InRange(s.Source.Time, 1.98f, 2.02f);
    }
}
