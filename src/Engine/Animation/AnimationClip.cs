namespace Howlwood.Engine;

/// <summary>
/// A procedural motion: tracks that give a rig part's pose as a function of the clip's progress (0 at
/// its start, 1 at its end). Several tracks on one part add up. The builder methods cover the usual
/// shapes (swings, bobs, held poses, eased one-shot moves); <see cref="Track"/> takes any function. A
/// looping clip wraps its progress; a one-shot clip holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<(string Part, Func<float, PartPose> Sample)> Tracks = new();

    private AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length), "A clip must last some time.");
        Loop = loop;
    }

    /// <summary>The clip's name, as the states show it.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass of the clip takes at normal speed.</summary>
    public float Length { get; }

    /// <summary>Whether the clip comes round at its end.</summary>
    public bool Loop { get; }

    /// <summary>A clip of <paramref name="length"/> seconds that loops.</summary>
    public static AnimationClip Looping(string name, float length) => new(name, length, true);

    /// <summary>A clip of <paramref name="length"/> seconds that plays once and holds its last pose.</summary>
    public static AnimationClip Once(string name, float length) => new(name, length, false);

    /// <summary>The parts the clip moves.</summary>
    public IEnumerable<string> Parts => Tracks.Select(t => t.Part).Distinct();

    /// <summary>The clip's progress after <paramref name="seconds"/> of playing.</summary>
    public float ProgressAt(float seconds)
    {
        float u = seconds / Length;
        return Loop ? u - MathF.Floor(u) : Math.Clamp(u, 0f, 1f);
    }

    /// <summary>Adds a track: <paramref name="sample"/> maps progress 0..1 to the part's pose.</summary>
    public AnimationClip Track(string part, Func<float, PartPose> sample)
    {
        Tracks.Add((part, sample));
        return this;
    }

    /// <summary>
    /// Swings a part to and fro about <paramref name="axis"/> (in the part's rest frame) by up to
    /// <paramref name="degrees"/>, <paramref name="cycles"/> times per clip; <paramref name="phase"/> is a share of one cycle.
    /// </summary>
    public AnimationClip Swing(string part, Vector3 axis, float degrees, float cycles = 1f, float phase = 0f)
        => Track(part, u => new PartPose(Vector3.Zero, MathX.AngleAxis(degrees * Wave(u, cycles, phase), axis)));

    /// <summary>Moves a part back and forth along <paramref name="offset"/>, <paramref name="cycles"/> times per clip.</summary>
    public AnimationClip Bob(string part, Vector3 offset, float cycles = 1f, float phase = 0f)
        => Track(part, u => new PartPose(offset * Wave(u, cycles, phase), Quaternion.Identity));

    /// <summary>Holds a part in one pose for the whole clip.</summary>
    public AnimationClip Hold(string part, Vector3 eulerDegrees, Vector3 offset = default)
    {
        var pose = PartPose.Euler(eulerDegrees, offset);
        return Track(part, _ => pose);
    }

    /// <summary>Moves a part from rest into a pose between progress <paramref name="start"/> and <paramref name="end"/>, then holds it.</summary>
    public AnimationClip Ramp(string part, float start, float end, Vector3 eulerDegrees, Vector3 offset = default, Ease ease = Ease.InOut)
    {
        var pose = PartPose.Euler(eulerDegrees, offset);
        return Track(part, u => pose.Scaled(Easing.Evaluate(ease, Share(u, start, end))));
    }

    /// <summary>Moves a part from rest into a pose, reached at <paramref name="peak"/>, and back to rest by <paramref name="end"/>.</summary>
    public AnimationClip Pulse(string part, float start, float peak, float end, Vector3 eulerDegrees, Vector3 offset = default, Ease ease = Ease.InOut)
    {
        var pose = PartPose.Euler(eulerDegrees, offset);
        return Track(part, u => pose.Scaled(u < peak
            ? Easing.Evaluate(ease, Share(u, start, peak))
            : 1f - Easing.Evaluate(ease, Share(u, peak, end))));
    }

    private static float Wave(float u, float cycles, float phase) => MathF.Sin(2f * MathF.PI * (u * cycles + phase));

    private static float Share(float u, float start, float end) => end > start ? (u - start) / (end - start) : u >= end ? 1f : 0f;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
