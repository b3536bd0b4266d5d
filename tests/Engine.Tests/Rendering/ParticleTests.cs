/*
 * Exercises ParticleSystem by running a TestWorld for a chosen time and checking how many
 * particles live and where they are. Each test sets rate, lifetime or playback on a fresh
 * component, so the expected count follows from rate times seconds. Counts from continuous
 * emission are checked one either way, which leaves room for a birth or death on a frame boundary.
 */
namespace Howlwood.Engine.Tests;

public class ParticleTests
{
    [Fact]
    public void ParticlesAreBornAtTheRateLiveTheirLifeAndStopWithTheEmitter()
    {
        using var world = new TestWorld();
        var fire = new GameObject("Fire").AddComponent<ParticleSystem>();
        (fire.EmissionRate, fire.Lifetime, fire.LifetimeJitter) = (30, 1, 0);

        world.RunFor(0.5f);
        Assert.InRange(fire.Count, 14, 16);

        world.RunFor(1f);
        // By 1.5 s about 45 have been born, but those older than the 1 s lifetime are gone,
        // leaving about 30.
        Assert.InRange(fire.Count, 29, 31);

        fire.Stop();
        world.RunFor(1.1f);
        Assert.Equal(0, fire.Count);
    }

    [Fact]
    public void AFrozenGameFreezesParticlesAndABurstComesAtOnce()
    {
        using var world = new TestWorld();
        var blood = ParticlePresets.Blood(new GameObject("Blood"));
        world.Step();

        blood.Emit(12);
        world.Host.Time.TimeScale = 0;
        // ToArray takes a copy, so later movement would show up as a difference.
        var before = blood.Positions.ToArray();
        world.RunFor(2f);

        Assert.Equal(12, blood.Count);
        Assert.Equal(before, blood.Positions.ToArray());
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAMovingEmitterAndFallUnderGravity()
    {
        using var world = new TestWorld();
        var go = new GameObject("Splash");
        var splash = go.AddComponent<ParticleSystem>();
        (splash.EmissionRate, splash.StartSpeed, splash.GravityScale, splash.Lifetime, splash.PlayOnAwake) = (0, 0, 1, 5, false);
        world.Step();

        splash.Emit(1);
        go.Transform.Position = new Vector3(50, 0, 0);
        world.RunFor(0.5f);

        var p = splash.WorldPosition(0);
        Assert.Equal(0, p.X, 3);
        // Starting at rest, a pull of 9.81 drops it 0.5 × 9.81 × 0.5² ≈ 1.23 in half a second.
        Assert.InRange(p.Y, -1.5f, -1f);
    }

    [Fact]
    public void AOneShotSystemEmitsForItsDurationOnly()
    {
        using var world = new TestWorld();
        var puff = new GameObject("Puff").AddComponent<ParticleSystem>();
        (puff.Looping, puff.Duration, puff.EmissionRate, puff.Lifetime) = (false, 0.5f, 20, 10);

        world.RunFor(2f);

        Assert.False(puff.IsPlaying);
        // 20 per second for 0.5 s gives 10, and the 10 s lifetime keeps them alive to be counted.
        Assert.InRange(puff.Count, 9, 11);
    }

    [Fact]
    public void Unwatched_a_one_shot_system_keeps_its_clock_but_makes_no_particles()
    {
        using var world = new TestWorld();
        world.Host.Watched = false;
        var puff = new GameObject("Puff").AddComponent<ParticleSystem>();
        (puff.Looping, puff.Duration, puff.EmissionRate, puff.Lifetime) = (false, 0.5f, 20, 10);

        world.RunFor(0.25f);
        Assert.True(puff.IsPlaying);
        puff.Emit(12);
        world.RunFor(1f);

        Assert.False(puff.IsPlaying);
        Assert.Equal(0, puff.Count);
    }
}
