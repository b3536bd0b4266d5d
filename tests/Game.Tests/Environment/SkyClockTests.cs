/*
 * Checks the sky by building a scene with one DynamicSky, setting its clock, stepping the world
 * and reading back what the sky wrote. SkyScene applies a test's settings while the scene is being
 * built, before the first frame, and Sky finds that component again once the world is running. A
 * changed Hour shows in the render settings and the light only after a step. The sun-position test
 * needs no world and calls the calculation directly.
 */
using Howlwood.World.Services;

namespace Howlwood.Game.Tests;

public class SkyClockTests
{
    /// <summary>A device clock stopped at one local time.</summary>
    private static GameWorld SkyScene(Action<DynamicSky> configure)
        => TestScene.Showing(() =>
        {
            var go = new GameObject("Sky");
            var sky = go.AddComponent<DynamicSky>();
            sky.Sun = new GameObject("Sun").AddComponent<Light>();
            configure(sky);
        });

    private static DynamicSky Sky => EngineObject.FindObjectOfType<DynamicSky>();

    [Fact]
    public void The_sun_stands_high_at_noon_low_at_dawn_and_below_the_horizon_at_midnight()
    {
        // Y is the height of the sun: with the other arguments kept, hour 12 gives above 0.9, hour
        // 7 between 0.05 and 0.5, and hour 0 below -0.5.
        Assert.True(SunPosition.Towards(172, 12f, 10f).Y > 0.9f);
        Assert.True(SunPosition.Towards(355, 12f, 10f).Y > 0.7f);
        var morning = SunPosition.Towards(172, 7f, 10f);
        Assert.InRange(morning.Y, 0.05f, 0.5f);
        Assert.True(morning.X > 0f, "the morning sun is in the east");
        Assert.True(SunPosition.Towards(172, 0f, 10f).Y < -0.5f);
    }

    [Fact]
    public void The_sky_lights_the_scene_from_its_clock_by_day_and_by_night()
    {
        using var w = SkyScene(sky => { sky.ProgressTime = false; sky.Hour = 12f; });
        w.Step();
        var render = Sky.GameObject.Scene.Render;
        Assert.True(render.SunDirection.Y > 0.9f);
        Assert.Equal(render.SkyHorizon * 0.85f, render.FogColor);
        // Kept before the hour changes, because render is read again after the next step and then
        // holds the night values.
        var (noonTop, noonAmbient) = (render.SkyTop, render.Ambient);
        var sun = Sky.Sun;
        Assert.True(Vector3.Dot(sun.Transform.Forward, render.SunDirection) < -0.99f, "sunlight falls away from the sun");
        Assert.Equal(1f, sun.Intensity, 3);

        Sky.Hour = 0f;
        w.Step();
        Assert.True(render.SunDirection.Y < -0.5f);
        Assert.True(render.SkyTop.B < noonTop.B / 2, "the night sky is dark");
        // Night, but a readable one: a moonlit blue ambient and a moon at half the sun's strength.
        Assert.InRange(render.Ambient.G, 0.3f, noonAmbient.G - 0.05f);
        Assert.True(render.Ambient.B > render.Ambient.R, "moonlight is cool");
        Assert.InRange(sun.Intensity, 0.4f, 0.6f);
        // One Light serves as both sun and moon: by day it points against SunDirection, by night
        // along it.
        Assert.True(Vector3.Dot(sun.Transform.Forward, render.SunDirection) > 0.99f, "the moon shines from opposite the sun");
    }

    [Fact]
    public void The_clock_runs_on_game_time_and_turns_the_date_over_at_midnight()
    {
        using var w = SkyScene(sky =>
        {
            (sky.Year, sky.Month, sky.Day, sky.Hour) = (2023, 12, 31, 23.5f);
            // A day of 24 minutes makes one game hour last 60 seconds, so the run below goes from
            // 23.5 to 24.5, which wraps to 0.5 on the next day, month and year.
            sky.DayLengthInMinutes = 24f;
        });
        w.RunFor(60f);
        Assert.Equal((2024, 1, 1), (Sky.Year, Sky.Month, Sky.Day));
        Assert.Equal(0.5f, Sky.Hour, 2);

        Time.TimeScale = 0f;
        w.RunFor(10f);
        Assert.Equal(0.5f, Sky.Hour, 2);
        Time.TimeScale = 1f;

        // 59 whole days from 1 January: 31 reach 1 February and 28 more reach the 29th, which
        // exists because 2024 is a leap year.
        Sky.Advance(24f * 59f);
        Assert.Equal((2024, 2, 29), (Sky.Year, Sky.Month, Sky.Day));
    }

    [Theory]
    [InlineData(6, 30, 6.5f)]
    [InlineData(18, 45, 18.75f)]
    [InlineData(0, 0, 0f)]
    public void The_device_clock_sets_the_sky_to_the_local_date_and_hour(int hour, int minute, float skyHour)
    {
        using var w = SkyScene(sky =>
        {
            sky.ProgressTime = false;
            var device = sky.GameObject.AddComponent<DeviceTime>();
            device.DeviceClock = new StoppedClock(new DateTime(2025, 3, 14, hour, minute, 0));
            device.sky = sky;
        });
        w.Step();
        Assert.Equal((2025, 3, 14), (Sky.Year, Sky.Month, Sky.Day));
        Assert.Equal(skyHour, Sky.Hour, 4);
    }

    [Fact]
    public void The_device_clock_without_a_sky_says_so_once_and_switches_itself_off()
    {
        using var w = TestScene.Showing(() => new GameObject("Clock").AddComponent<DeviceTime>());
        // Three frames, so a message repeated every frame would be counted more than once.
        w.Step(3);
        Assert.Equal(1, w.Logged("Sky instance reference not set. Disabling script."));
        Assert.False(EngineObject.FindObjectOfType<DeviceTime>().Enabled);
    }
}
