namespace Howlwood.Engine;

/// <summary>Ready-made looks for the game's effects; each returns the system so a builder can adjust it.</summary>
public static class ParticlePresets
{
    /// <summary>Streaks falling over a box around the emitter (keep it above the camera's target).</summary>
    public static ParticleSystem Rain(GameObject go, float area = 30)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Box, new Vector3(area, 0.5f, area));
        (p.EmissionRate, p.Lifetime, p.LifetimeJitter, p.StartSpeed, p.GravityScale) = (900, 1.1f, 0.2f, 0, 1.6f);
        (p.StartSize, p.EndSize, p.Stretch, p.MaxParticles) = (0.05f, 0.05f, true, 1500);
        (p.StartColor, p.EndColor) = (new Color(0.75f, 0.82f, 0.95f, 0.55f), new Color(0.75f, 0.82f, 0.95f, 0.35f));
        p.PlayOnAwake = false;
        return p;
    }

    /// <summary>Leaves drifting down over an area <paramref name="area"/> units across, on <paramref name="go"/>.</summary>
    public static ParticleSystem FallingLeaves(GameObject go, float area = 25)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Box, new Vector3(area, 1, area));
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.GravityScale, p.Drag, p.Wobble) = (14, 7, 0, 0.08f, 0.9f, 0.9f);
        (p.StartSize, p.EndSize, p.MaxParticles) = (0.22f, 0.18f, 150);
        (p.StartColor, p.EndColor) = (Color.Rgb(196, 150, 52), Color.Rgb(150, 96, 40, 0));
        p.PlayOnAwake = false;
        return p;
    }

    /// <summary>A one-shot spray for bites; call <see cref="ParticleSystem.Emit"/> on a hit.</summary>
    public static ParticleSystem Blood(GameObject go)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Cone, new Vector3(35, 0, 0));
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.GravityScale, p.Looping, p.PlayOnAwake) = (0, 0.6f, 3.5f, 1, false, false);
        (p.StartSize, p.EndSize) = (0.12f, 0.05f);
        (p.StartColor, p.EndColor) = (Color.Rgb(150, 12, 18), Color.Rgb(90, 6, 10, 0));
        return p;
    }

    /// <summary>A flickering fire on <paramref name="go"/>.</summary>
    public static ParticleSystem Fire(GameObject go)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Cone, new Vector3(12, 0, 0));
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.GravityScale, p.Drag) = (45, 0.9f, 1.6f, -0.15f, 0.5f);
        (p.StartSize, p.EndSize) = (0.45f, 0.1f);
        (p.StartColor, p.EndColor) = (Color.Rgb(255, 210, 90), Color.Rgb(220, 60, 20, 0));
        return p;
    }

    /// <summary>Rising smoke on <paramref name="go"/>.</summary>
    public static ParticleSystem Smoke(GameObject go)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Cone, new Vector3(10, 0, 0));
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.GravityScale, p.Drag, p.Wobble) = (10, 3.5f, 0.8f, -0.05f, 0.3f, 0.3f);
        (p.StartSize, p.EndSize) = (0.4f, 1.6f);
        (p.StartColor, p.EndColor) = (new Color(0.35f, 0.33f, 0.3f, 0.45f), new Color(0.5f, 0.5f, 0.5f, 0));
        return p;
    }

    /// <summary>A one-shot splash for feet in water; call <see cref="ParticleSystem.Emit"/>.</summary>
    public static ParticleSystem WaterSplash(GameObject go)
    {
        var p = go.AddComponent<ParticleSystem>();
        (p.Shape, p.ShapeSize) = (EmitterShape.Cone, new Vector3(40, 0, 0));
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.GravityScale, p.Looping, p.PlayOnAwake) = (0, 0.7f, 2.6f, 1, false, false);
        (p.StartSize, p.EndSize) = (0.1f, 0.04f);
        (p.StartColor, p.EndColor) = (new Color(0.85f, 0.93f, 1f, 0.8f), new Color(0.85f, 0.93f, 1f, 0));
        return p;
    }
}
