namespace Howlwood.Engine.Tests;

public class SilentAudioDeviceTests
{
    private static AudioClip Clip(string name) => new(name, new float[1000], 1000);

    /// <summary>
    /// Once the history is full each play forgets the oldest voice. The new voice must start fresh whether or not
    /// the forgotten one is used again, and a forgotten voice that still sounds (a long loop) must keep sounding.
    /// </summary>
    [Fact]
    public void Voices_played_once_the_history_is_full_start_fresh_and_a_forgotten_loop_sounds_on()
    {
        using var device = new SilentAudioDevice();
        int music = device.Play(Clip("music"), 0.5f, 1f, loop: true);
        var loop = device.Started[0];
        var barks = new List<int>();
        for (int i = 1; i < SilentAudioDevice.HistorySize; i++) barks.Add(device.Play(Clip($"bark {i}"), 1f, 2f, loop: false));
        device.Update(0.25f);
        // The barks go paused, part played and stopped: a voice used again must not keep any of that.
        foreach (int bark in barks)
        {
            device.Pause(bark);
            device.Stop(bark);
        }

        device.Play(Clip("howl"), 0.8f, 1f, loop: false);
        device.Play(Clip("growl"), 0.7f, 1f, loop: false);

        Assert.Equal(SilentAudioDevice.HistorySize, device.Started.Count);
        Assert.DoesNotContain(loop, device.Started);
        Assert.True(loop.Sounding);
        Assert.Equal(0.25, loop.Seconds, 1e-9);
        Assert.Equal("music", loop.Clip.Name);
        foreach (var (voice, name, volume) in new[] { (device.Started[^2], "howl", 0.8f), (device.Started[^1], "growl", 0.7f) })
        {
            Assert.Equal(name, voice.Clip.Name);
            Assert.Equal(volume, voice.Volume);
            Assert.Equal(1f, voice.Pitch);
            Assert.True(voice.Sounding);
            Assert.False(voice.Paused);
            Assert.Equal(0, voice.Seconds);
        }
        device.Stop(music);
        Assert.True(loop.Ended);
    }
}
