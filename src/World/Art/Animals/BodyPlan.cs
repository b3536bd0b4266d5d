namespace Howlwood.World;

/// <summary>
/// The proportions and colours of a four-legged creature, in world units: what makes a deer slender, a boar
/// low and a buffalo massive. <see cref="Extras"/> adds what only that kind has (antlers, tusks, stripes, a hump).
/// </summary>
public sealed record BodyPlan
{
    public float BodyLength { get; init; } = 1.4f;
    public float BodyHeight { get; init; } = 0.7f;
    public float BodyWidth { get; init; } = 0.6f;
    public float LegLength { get; init; } = 0.7f;
    public float LegThickness { get; init; } = 0.14f;

    /// <summary>How much longer the front legs are than the hind ones (a hyena's sloping back), in units.</summary>
    public float FrontLegExtra { get; init; }

    public float NeckLength { get; init; } = 0.5f;

    /// <summary>Degrees above the horizontal the neck rises at.</summary>
    public float NeckRise { get; init; } = 40f;

    public float NeckThickness { get; init; } = 0.26f;
    public float HeadSize { get; init; } = 0.4f;
    public float SnoutLength { get; init; } = 0.3f;
    public float TailLength { get; init; } = 0.35f;
    public float EarSize { get; init; } = 0.16f;

    /// <summary>Round ears (bears, hyenas) instead of pointed ones.</summary>
    public bool RoundEars { get; init; }

    public Color Coat { get; init; } = Color.Rgb(150, 110, 70);
    public Color Belly { get; init; } = Color.Rgb(210, 190, 160);
    public Color Dark { get; init; } = Color.Rgb(40, 30, 24);

    /// <summary>Adds the kind's own features; gets the body and head joints and the plan.</summary>
    public Action<Transform, Transform, BodyPlan> Extras { get; init; }

    /// <summary>Height of the body joint above the ground.</summary>
    public float BodyCentre => LegLength + BodyHeight * 0.4f;

    /// <summary>How far the body drops when the creature falls on its side.</summary>
    public float FallDrop => BodyCentre - BodyWidth * 0.45f;
}
