/*
 * Checks the pairs of axes that ParticleBillboards builds for streaks, from velocity and camera,
 * and for puffs, from the camera alone. The cross product of across and along tells which side a
 * particle shows.
 */
using System.Numerics;
using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class ParticleBillboardTests
{
    public static TheoryData<Vector3> Velocities => new()
    {
        new Vector3(0, -12, 0),  // rain falling
        new Vector3(3, -1, 2),   // blown sideways
        new Vector3(0, 0, -5),   // straight away from the eye
        Vector3.Zero,            // at rest
    };

    // The renderer culls back faces, so a particle whose front turned away from the eye would vanish.
    [Theory]
    [MemberData(nameof(Velocities))]
    public void Streaks_and_puffs_turn_their_front_to_the_camera(Vector3 velocity)
    {
        var forward = Vector3.Normalize(new Vector3(0.2f, -0.3f, -1f));
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        foreach (var (across, along) in new[]
        {
            ParticleBillboards.StreakAxes(velocity, forward, right, 0.05f),
            ParticleBillboards.PuffAxes(forward, right, 0.3f),
        })
        {
            // A positive dot product means the front points back at the eye. Axes spoiled by
            // normalising the zero velocity would fail as well, since comparing NaN with anything
            // gives false.
            Assert.True(Vector3.Dot(Vector3.Cross(across, along), -forward) > 0f);
            Assert.True(across.Length() > 0f && along.Length() > 0f);
        }
    }

    [Fact]
    public void A_falling_streak_lies_along_its_fall_and_grows_with_speed()
    {
        var forward = -Vector3.UnitZ;
        var slow = ParticleBillboards.StreakAxes(new Vector3(0, -2, 0), forward, Vector3.UnitX, 0.05f);
        var fast = ParticleBillboards.StreakAxes(new Vector3(0, -20, 0), forward, Vector3.UnitX, 0.05f);
        // The sign is dropped because a streak covers the same line whether its axis points up or
        // down.
        Assert.Equal(1f, MathF.Abs(Vector3.Normalize(fast.Along).Y), 4);
        Assert.True(fast.Along.Length() > slow.Along.Length());
        Assert.True(fast.Across.Length() < fast.Along.Length());
    }
}
