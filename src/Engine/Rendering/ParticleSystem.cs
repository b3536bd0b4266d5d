namespace Howlwood.Engine;

/// <summary>Where new particles start, relative to the emitter.</summary>
public enum EmitterShape
{
    /// <summary>All from the emitter's position.</summary>
    Point,

    /// <summary>Anywhere in a sphere of radius <see cref="ParticleSystem.ShapeSize"/>.X.</summary>
    Sphere,

    /// <summary>Anywhere in a box of half extents <see cref="ParticleSystem.ShapeSize"/>.</summary>
    Box,

    /// <summary>From the emitter, spread in a cone round the up axis by <see cref="ParticleSystem.ShapeSize"/>.X degrees.</summary>
    Cone,
}

/// <summary>
/// Emits short-lived particles (rain, leaves, blood, fire, smoke, splashes) and moves them on scaled time.
/// The simulation is headless; the window draws the live particles as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate = 10;
    /// <summary>Seconds a particle lives, before jitter.</summary>
    public float Lifetime = 1.5f;
    /// <summary>A random share of the lifetime a particle may lose, 0..1.</summary>
    public float LifetimeJitter = 0.3f;
    /// <summary>Speed of a new particle, units per second.</summary>
    public float StartSpeed = 2;
    /// <summary>Size at birth, in units.</summary>
    public float StartSize = 0.2f;
    /// <summary>Size at death, in units.</summary>
    public float EndSize = 0.2f;
    /// <summary>Colour at birth.</summary>
    public Color StartColor = Color.White;
    /// <summary>Colour at death; colours blend over the life.</summary>
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Multiplies world gravity (−9.81 on Y); negative values rise like smoke.</summary>
    public float GravityScale;
    /// <summary>Speed lost per second, as a share of the speed.</summary>
    public float Drag;
    /// <summary>Sideways sway amplitude (falling leaves), units per second.</summary>
    public float Wobble;
    /// <summary>Where new particles start.</summary>
    public EmitterShape Shape = EmitterShape.Point;
    /// <summary>Radius of a sphere, half extents of a box, or the cone's half angle in degrees in X.</summary>
    public Vector3 ShapeSize = Vector3.One;
    /// <summary>World-space particles stay where they were born when the emitter moves.</summary>
    public bool WorldSpace = true;
    /// <summary>Whether the system emits for ever once playing.</summary>
    public bool Looping = true;
    /// <summary>Whether the system starts playing when it wakes.</summary>
    public bool PlayOnAwake = true;
    /// <summary>For a non-looping system: how long it emits after Play.</summary>
    public float Duration = 1;
    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles = 500;
    /// <summary>Streaks stretched along their motion (rain) instead of round puffs.</summary>
    public bool Stretch;

    private Vector3[] _positions = [], _velocities = [];
    private float[] _ages = [], _lifetimes = [], _phases = [];
    private float _emitDebt, _playedFor;

    /// <summary>Whether the system is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Live particles; the first <see cref="Count"/> entries of the arrays below are valid.</summary>
    public int Count { get; private set; }

    /// <summary>Positions in world space when <see cref="WorldSpace"/>, else relative to the emitter.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, Count);

    /// <summary>Velocities of the live particles, as <see cref="Positions"/>.</summary>
    public ReadOnlySpan<Vector3> Velocities => _velocities.AsSpan(0, Count);

    /// <summary>Age over lifetime, 0 at birth and 1 at death, for each live particle.</summary>
    public float LifeFraction(int i) => _ages[i] / _lifetimes[i];

    /// <summary>The colour of live particle <paramref name="i"/> at its age.</summary>
    public Color ColorAt(int i) => Color.Lerp(StartColor, EndColor, LifeFraction(i));

    /// <summary>The size of live particle <paramref name="i"/> at its age.</summary>
    public float SizeAt(int i) => StartSize + (EndSize - StartSize) * LifeFraction(i);

    /// <summary>A particle's position in world space, whatever the simulation space.</summary>
    public Vector3 WorldPosition(int i) => WorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts emitting from the beginning of the duration.</summary>
    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0;
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (a burst of blood or a splash).</summary>
    public void Emit(int count)
    {
        // Particles are only ever looked at: with no one watching (headless), none are made.
        if (!EngineHost.Current.Watched) return;
        for (int i = 0; i < count && Count < MaxParticles; i++) Spawn();
    }

    /// <inheritdoc/>
    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds and emits what is due.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (IsPlaying)
        {
            _playedFor += dt;
            _emitDebt += EmissionRate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            if (!Looping && _playedFor >= Duration) IsPlaying = false;
        }

        var gravity = new Vector3(0, -9.81f * GravityScale, 0);
        float keep = Math.Max(0, 1 - Drag * dt);
        for (int i = 0; i < Count; i++)
        {
            _ages[i] += dt;
            if (_ages[i] >= _lifetimes[i])
            {
                RemoveAt(i--);
                continue;
            }
            var v = (_velocities[i] + gravity * dt) * keep;
            _velocities[i] = v;
            var sway = Wobble == 0 ? Vector3.Zero : new Vector3(MathF.Sin(_ages[i] * 3 + _phases[i]), 0, MathF.Cos(_ages[i] * 2.3f + _phases[i])) * Wobble;
            _positions[i] += (v + sway) * dt;
        }
    }

    private void Spawn()
    {
        Grow();
        int i = Count++;
        var (offset, direction) = SpawnPoint();
        var start = offset;
        var velocity = direction * StartSpeed;
        if (WorldSpace)
        {
            start = Transform.TransformPoint(offset);
            velocity = Vector3.Transform(velocity, Transform.Rotation);
        }
        _positions[i] = start;
        _velocities[i] = velocity;
        _ages[i] = 0;
        _lifetimes[i] = Math.Max(0.01f, Lifetime * (1 - LifetimeJitter * (float)Random.NextDouble()));
        _phases[i] = (float)Random.NextDouble() * MathF.Tau;
    }

    private (Vector3 offset, Vector3 direction) SpawnPoint()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var d = RandomDirection();
                return (d * ShapeSize.X * MathF.Cbrt((float)Random.NextDouble()), d);
            case EmitterShape.Box:
                var p = new Vector3(Signed() * ShapeSize.X, Signed() * ShapeSize.Y, Signed() * ShapeSize.Z);
                return (p, Vector3.UnitY);
            case EmitterShape.Cone:
                float spread = ShapeSize.X * MathF.PI / 180 * (float)Random.NextDouble();
                float around = (float)Random.NextDouble() * MathF.Tau;
                var dir = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Cos(spread), MathF.Sin(spread) * MathF.Sin(around));
                return (Vector3.Zero, dir);
            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    private float Signed() => (float)Random.NextDouble() * 2 - 1;

    private Vector3 RandomDirection()
    {
        var v = new Vector3(Signed(), Signed(), Signed());
        return v.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(v);
    }

    private void RemoveAt(int i)
    {
        int last = --Count;
        _positions[i] = _positions[last];
        _velocities[i] = _velocities[last];
        _ages[i] = _ages[last];
        _lifetimes[i] = _lifetimes[last];
        _phases[i] = _phases[last];
    }

    private void Grow()
    {
        if (Count < _positions.Length) return;
        int size = Math.Min(MaxParticles, Math.Max(16, _positions.Length * 2));
        Array.Resize(ref _positions, size);
        Array.Resize(ref _velocities, size);
        Array.Resize(ref _ages, size);
        Array.Resize(ref _lifetimes, size);
        Array.Resize(ref _phases, size);
    }
}
