namespace Howlwood.Engine.Raylib;

/// <summary>
/// Live particles as flat shapes turned to the camera: soft round puffs, or thin streaks stretched along
/// their motion (rain). They go to the see-through pass; a system's particles share its distance, so each
/// system draws in one instanced run and systems blend far to near.
/// </summary>
internal sealed class ParticleBillboards
{
    /// <summary>How much longer than wide a streak is drawn per unit of speed.</summary>
    private const float StreakPerSpeed = 0.02f;

    /// <summary>Distance from the eye where particles start to show, and over which they come to full strength.</summary>
    private const float NearFadeStart = 0.4f, NearFadeLength = 2.5f;

    public static readonly Shade ParticleShade = new(Lit: false, Fog: true, Emission: 0f, Shimmer: 0f, Transparent: true);

    /// <summary>A disc of radius 1 in the XY plane facing +Z: opaque in the middle, clear at the rim.</summary>
    public Mesh Puff { get; } = SoftDisc.Build("ParticlePuff", 10, 0.55f, Color.White, Vector3.UnitX, Vector3.UnitY);

    /// <summary>A square of side 2 in the XY plane facing +Z, for streaks.</summary>
    public Mesh Streak { get; } = BuildStreak();

    public void Add(ParticleSystem system, in Culling culling, Camera camera, DrawList list)
    {
        int count = system.Count;
        if (count == 0) return;
        var view = camera.Transform;
        var eye = view.Position;
        var forward = view.Forward;
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var towardsEye = -forward;
        var mesh = system.Stretch ? Streak : Puff;
        // Every particle of a system sorts at the system's own place, which keeps the system in one run.
        var anchor = system.Transform.Position;
        var velocities = system.Velocities;
        for (int i = 0; i < count; i++)
        {
            var position = system.WorldPosition(i);
            float size = system.SizeAt(i);
            if (size <= 0f || !culling.IsVisible(position, size * 4f)) continue;
            var color = system.ColorAt(i);
            // Particles brushing past the lens would cover the view; they fade out as they come close.
            color = color.WithAlpha(color.A * Math.Clamp((Vector3.Distance(position, eye) - NearFadeStart) / NearFadeLength, 0f, 1f));
            if (color.A <= 0.004f) continue;
            var (across, along) = system.Stretch
                ? StreakAxes(WorldVelocity(system, velocities[i]), forward, right, size)
                : PuffAxes(forward, right, size);
            var world = new Matrix4x4(
                across.X, across.Y, across.Z, 0f,
                along.X, along.Y, along.Z, 0f,
                towardsEye.X, towardsEye.Y, towardsEye.Z, 0f,
                position.X, position.Y, position.Z, 1f);
            list.Add(mesh, ParticleShade, DrawList.Pack(world, color), anchor, eye);
        }
    }

    /// <summary>A puff's two axes: the camera's right and up, so it faces the eye.</summary>
    internal static (Vector3 Across, Vector3 Along) PuffAxes(Vector3 forward, Vector3 right, float size)
        => (right * size, Vector3.Cross(right, forward) * size);

    /// <summary>A streak lies along its motion as the camera sees it, narrow across it, longer the faster it goes.</summary>
    internal static (Vector3 Across, Vector3 Along) StreakAxes(Vector3 velocity, Vector3 forward, Vector3 right, float size)
    {
        var onScreen = velocity - Vector3.Dot(velocity, forward) * forward;
        float speed = onScreen.Length();
        if (speed < 1e-4f) return PuffAxes(forward, right, size);
        var along = onScreen / speed;
        // Across, along and towards the eye keep the streak's front turned to the camera.
        var across = Vector3.Cross(forward, along);
        return (across * size * 0.5f, along * (size + speed * StreakPerSpeed));
    }

    private static Vector3 WorldVelocity(ParticleSystem system, Vector3 velocity)
        => system.WorldSpace ? velocity : Vector3.TransformNormal(velocity, system.Transform.LocalToWorld);

    private static Mesh BuildStreak()
    {
        var builder = new MeshBuilder();
        int a = builder.AddVertex(new Vector3(-1f, -1f, 0f), Vector3.UnitZ, Color.White);
        int b = builder.AddVertex(new Vector3(1f, -1f, 0f), Vector3.UnitZ, Color.White);
        int c = builder.AddVertex(new Vector3(1f, 1f, 0f), Vector3.UnitZ, Color.White.WithAlpha(0.2f));
        int d = builder.AddVertex(new Vector3(-1f, 1f, 0f), Vector3.UnitZ, Color.White.WithAlpha(0.2f));
        builder.AddTriangle(a, b, c);
        builder.AddTriangle(a, c, d);
        return builder.Build("ParticleStreak");
    }
}
