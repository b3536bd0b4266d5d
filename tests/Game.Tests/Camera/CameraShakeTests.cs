/*
 * Checks camera shaking at three levels: the noise function by itself, the CameraShake component
 * that wobbles an object about its starting place, and the rig's brief shake after a hit. The last
 * two advance a test world step by step and compare positions with a resting place noted
 * beforehand. The rig tests use the stage from CameraFixture, and the final one adds PlayerHealth
 * to the wolf to show that damage alone sets off the shake.
 */
namespace Howlwood.Game.Tests;

public class CameraShakeTests
{
    [Fact]
    public void Perlin_noise_stays_in_0_to_1_changes_smoothly_and_spans_its_range()
    {
        // Low and high start at the opposite ends of the range, so the first sample replaces both.
        float low = 1f, high = 0f, steepest = 0f;
        for (float x = -20f; x < 20f; x += 0.37f)
            for (float y = -20f; y < 20f; y += 0.01f)
            {
                float n = PerlinNoise.At(x, y);
                Assert.InRange(n, 0f, 1f);
                (low, high) = (Math.Min(low, n), Math.Max(high, n));
                // The limit of 0.03 over a distance of 0.01 allows a slope of at most 3 along y.
                steepest = Math.Max(steepest, Math.Abs(PerlinNoise.At(x, y + 0.01f) - n));
            }
        Assert.True(high - low > 0.6f, $"noise spans only {low}..{high}");
        Assert.True(steepest < 0.03f, $"noise jumps by {steepest} over 0.01");
    }

    [Fact]
    public void A_shaken_object_wobbles_smoothly_within_3_5_units_on_x_and_y_and_never_on_z()
    {
        var start = new Vector3(5, 2, -3);
        CameraShake shake = null;
        using var w = TestScene.Showing(() =>
        {
            shake = new GameObject("Shaken").AddComponent<CameraShake>();
            shake.Transform.Position = start;
        });
        // The first step lets the component record its starting place before anything is moved.
        w.Step();
        Assert.Equal(start, shake.initPos);

        var spread = Vector2.Zero;
        var last = shake.Transform.Position;
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            // Pushing z by 9 before each step shows that the component puts z back, and does not
            // merely leave it alone.
            shake.Transform.Position += new Vector3(0, 0, 9);
            w.Step();
            var p = shake.Transform.Position;
            var offset = p - start;
            Assert.True(Math.Abs(offset.X) <= 3.5f && Math.Abs(offset.Y) <= 3.5f, $"shaken to {offset} at frame {frame}");
            Assert.Equal(start.Z, p.Z);
            Assert.True(Vector3.Distance(p, last) < 0.25f, $"jumped {Vector3.Distance(p, last)} at frame {frame}");
            spread = Vector2.Max(spread, new Vector2(Math.Abs(offset.X), Math.Abs(offset.Y)));
            last = p;
        }
        // An object that never moved would pass all the limits above, so each axis must also stray
        // by more than one unit.
        Assert.True(spread.X > 1f && spread.Y > 1f, $"barely wobbled: {spread}");
    }

    [Fact]
    public void A_hit_shakes_the_showing_view_briefly_and_then_leaves_it_at_rest()
    {
        using var f = CameraFixture.Build();
        // The view settles first, because every later distance is measured from this resting
        // place.
        f.World.Step(3);
        var view = f.Rig.Views[0].Transform;
        var rest = view.Position;
        Assert.False(f.Rig.Shake.Source.Enabled);

        f.Rig.Shake.Shake(0.5f);
        float furthest = 0f;
        var last = rest;
        for (int frame = 0; frame < 30; frame++)
        {
            f.World.Step();
            furthest = Math.Max(furthest, Vector3.Distance(view.Position, rest));
            Assert.True(Vector3.Distance(view.Position, last) < 0.2f, "the shake jerks the view");
            last = view.Position;
        }
        // The lower bound proves that the view moved at all, the upper one that it stayed near its
        // place.
        Assert.InRange(furthest, 0.02f, 0.7f);

        f.World.RunFor(0.3f);
        Assert.False(f.Rig.Shake.IsShaking);
        Assert.False(f.Rig.Shake.Source.Enabled);
        Assert.True(Vector3.Distance(view.Position, rest) < 1e-4f);
    }

    [Fact]
    public void The_views_shake_when_the_wolf_is_hurt_and_not_when_it_heals()
    {
        using var f = CameraFixture.Build();
        var health = f.Wolf.AddComponent<PlayerHealth>();
        f.World.Step(3);
        Assert.False(f.Rig.Shake.IsShaking);

        // Healing comes while nothing is shaking, so a rig that took any change of health for a
        // hit would be caught here.
        health.InCreaseHealth_UpTo_Ten(10);
        f.World.Step();
        Assert.False(f.Rig.Shake.IsShaking);

        health.DamagePlayer(10);
        f.World.Step();
        Assert.True(f.Rig.Shake.IsShaking);
        f.World.RunFor(1f);
        Assert.False(f.Rig.Shake.IsShaking);
    }
}
