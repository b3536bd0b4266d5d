namespace Howlwood.World;

/// <summary>
/// Where a fleeing animal runs next. Away from the threat, but never on a ruled line: each animal keeps its own
/// slant (so a herd fans out), the line weaves from side to side, a hard cut to one side shakes off a wolf at its
/// heels, and a way blocked by trees, rocks or water is swapped for the nearest open one. Far from its herd's
/// ground the animal bends round it instead of running for the edge of the world.
/// </summary>
public sealed class FleeCourse
{
    /// <summary>How far ahead each leg of the flight is laid, in units.</summary>
    public const float Leg = 9f;

    private const float ProbeStep = 1f;
    private const float WeaveAngle = 28f;
    private const float ScatterAngle = 40f;
    private const float CutAngle = 70f;
    private const float CutFor = 0.7f;
    private const float CutsApart = 3f;

    // Beyond this from its ground the animal starts to circle back; twice as far it runs across the threat's line.
    private const float Tether = 30f;

    private static ReadOnlySpan<float> Tries => [0f, 25f, -25f, 50f, -50f, 75f, -75f, 100f, -100f, 130f, -130f];

    private readonly Random _random;
    private float _slant;
    private float _weavePhase;
    private float _weavePeriod;
    private float _cut;
    private float _cutUntil;
    private float _nextCut;

    public FleeCourse(Random random) => _random = random;

    /// <summary>The animal has just bolted: it picks its own slant off the straight line away.</summary>
    public void Begin(float now)
    {
        _slant = (_random.NextSingle() * 2f - 1f) * ScatterAngle;
        _weavePhase = _random.NextSingle() * MathF.Tau;
        _weavePeriod = 3.5f + _random.NextSingle() * 2.5f;
        _cutUntil = now;
        _nextCut = now + 1f;
    }

    /// <summary>Whether the animal makes a hard cut now: the wolf is at its heels and it has the wind for one.</summary>
    public bool Cut(float now, float threatDistance, float wind, float cutWithin)
    {
        if (now < _nextCut || threatDistance > cutWithin || wind < 0.2f) return false;
        _cut = _random.NextSingle() < 0.5f ? CutAngle : -CutAngle;
        _cutUntil = now + CutFor;
        _nextCut = now + CutsApart + _random.NextSingle() * 2f;
        return true;
    }

    /// <summary>
    /// The end of the next leg from <paramref name="at"/>, running from <paramref name="threat"/>. A blown animal
    /// (<paramref name="wind"/> near 0) has no weave left in it and plods on nearly straight.
    /// </summary>
    public Vector3 Next(Vector3 at, Vector3 threat, Vector3 home, float now, float wind)
    {
        var away = Away(at, threat, home);
        float weave = WeaveAngle * Math.Clamp(wind, 0f, 1f) * MathF.Sin(MathF.Tau * now / _weavePeriod + _weavePhase);
        float angle = _slant + weave + (now < _cutUntil ? _cut : 0f);
        var grid = NavMesh.Grid;
        foreach (float turn in Tries)
        {
            var heading = Rotate(away, angle + turn);
            if (grid == null || Open(grid, at, heading)) return at + heading * Leg;
        }
        // Hemmed in on every side: straight away, and let the legs slide along whatever is there.
        return at + away * Leg;
    }

    private static Vector3 Away(Vector3 at, Vector3 threat, Vector3 home)
    {
        var away = MathX.Flat(at - threat);
        away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var fromHome = MathX.Flat(at - home);
        float far = fromHome.Length();
        if (far <= Tether) return away;
        // Swing round the ground, on whichever side keeps the threat behind.
        var round = Vector3.Normalize(new Vector3(-fromHome.Z, 0, fromHome.X));
        if (Vector3.Dot(round, away) < 0) round = -round;
        float bend = Math.Clamp((far - Tether) / Tether, 0f, 1f);
        var bent = Vector3.Lerp(away, round - fromHome / far * 0.4f, bend);
        return bent.LengthSquared() > 0.01f ? Vector3.Normalize(bent) : away;
    }

    private static bool Open(NavGrid grid, Vector3 at, Vector3 heading)
    {
        for (float d = ProbeStep; d <= Leg; d += ProbeStep)
            if (!grid.IsWalkable(at + heading * d)) return false;
        return true;
    }

    private static Vector3 Rotate(Vector3 v, float degrees) => Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathX.Deg2Rad));
}
