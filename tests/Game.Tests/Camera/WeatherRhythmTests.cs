/*
 * Checks the timed side of the camera rig: rain, falling leaves, overcast sky and the restart of
 * the in-game music. Each test builds a fresh CameraFixture, runs the world forward to chosen
 * moments of game time and compares what is active or playing then. Game time only moves forward
 * here, so the moments in each list must stay in ascending order.
 */
namespace Howlwood.Game.Tests;

/// <summary>
/// The cycle lasts 120 s: rain from 60, leaves from 90, clear from 120, rain again from 180.
/// Samples sit 0.2 s either side of each change, so a frame of drift does not matter.
/// </summary>
public class WeatherRhythmTests
{
    // Seconds since the level started, and what the jungle shows then.
    private static readonly (float At, bool Rain, bool Leaves)[] Forecast =
    [
        (30f, false, false), (59.8f, false, false),
        (60.2f, true, false), (89.8f, true, false),
        (90.2f, false, true), (119.8f, false, true),
        (120.2f, false, false), (179.8f, false, false),
        (180.2f, true, false), (209.8f, true, false),
        (210.2f, false, true), (239.8f, false, true),
        (240.2f, false, false),
    ];

    [Fact]
    public void Rain_falls_from_60_s_to_90_s_then_leaves_to_120_s_and_again_every_120_s_with_the_rain_sound()
    {
        using var f = CameraFixture.Build();
        var (rain, leaves) = (f.Rig.Rain, f.Rig.Leaves);
        var rainSound = f.Sound.audioPlayOneShoot;
        foreach (var (at, raining, leafy) in Forecast)
        {
            // The wait is the difference from the current game time, so frame rounding does not
            // add up over the four minutes.
            f.World.RunFor(at - Time.GameTime);
            Assert.True(raining == rain.GameObject.ActiveSelf, $"rain at {at} s");
            Assert.True(leafy == leaves.GameObject.ActiveSelf, $"leaves at {at} s");
            Assert.True(raining == rainSound.IsPlaying, $"rain sound at {at} s");
            // An active object could still be empty, so the particles are counted too.
            if (raining) Assert.True(rain.Count > 0, $"no drops at {at} s");
            if (leafy) Assert.True(leaves.Count > 0, $"no leaves at {at} s");
        }
    }

    [Fact]
    public void The_sky_clouds_over_gradually_under_the_rain_and_clears_after_it()
    {
        using var f = CameraFixture.Build();
        var render = f.Rig.Switcher.GameObject.Scene.Render;
        f.World.RunFor(59f);
        Assert.Equal(0f, render.Overcast);
        // This is 61 s, one second into the rain, when the cover has begun but is far from its
        // full 0.7. The later checks fall at 81 s and at 111 s, 21 s after the rain ends.
        f.World.RunFor(2f);
        Assert.InRange(render.Overcast, 0.05f, 0.3f);
        f.World.RunFor(20f);
        Assert.Equal(0.7f, render.Overcast, 3);
        f.World.RunFor(30f);
        Assert.Equal(0f, render.Overcast);
    }

    [Fact]
    public void The_weather_rides_ahead_of_the_view_that_shows()
    {
        using var f = CameraFixture.Build();
        f.World.RunFor(61f);
        f.World.Click("ChangeCamera 1");
        f.World.Step(2);
        var view = f.Rig.Views[1].Transform;
        var offset = f.Rig.Rain.Transform.Position - view.Position;
        Assert.True(offset.Y > 5f, "the rain starts above the view");
        // The flattened forward is at most one long, so a product above 5 means more than 5 units
        // ahead.
        Assert.True(Vector3.Dot(MathX.Flat(offset), MathX.Flat(view.Forward)) > 5f, "the rain falls in front of the view");
    }

    // Level 2 starts no music of its own, so any music there is the camera's restart.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_in_game_music_starts_afresh_1_s_after_the_start_and_every_30_s(bool musicOn)
    {
        using var f = CameraFixture.Build(level: 2, musicOn);
        var music = f.Sound.audioLoop;
        f.World.RunFor(0.9f);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, f.World.Logged("2"));

        // Seconds since the start, and how far into the track the music then is.
        foreach (var (at, position) in new[] { (1.5f, 0.5f), (30.5f, 29.5f), (31.5f, 0.5f), (60.9f, 29.9f), (61.5f, 0.5f), (91.5f, 0.5f) })
        {
            // Restarts fall at 1, 31, 61 and 91 s, so the position is (at - 1) modulo 30: 30.5
            // gives 29.5, and 31.5 gives 0.5. With music off, no restart may start it.
            f.World.RunFor(at - Time.GameTime);
            Assert.Equal(musicOn, music.IsPlaying);
            if (musicOn) Assert.InRange(music.Time, position - 0.1f, position + 0.1f);
        }
    }
}
