namespace Howlwood.Engine;

/// <summary>How a one-shot motion speeds up and slows down.</summary>
public enum Ease
{
    /// <summary>Even speed.</summary>
    Linear,

    /// <summary>Starts slow.</summary>
    In,

    /// <summary>Ends slow.</summary>
    Out,

    /// <summary>Starts and ends slow.</summary>
    InOut,
}

/// <summary>Applies an <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Maps progress 0..1 through the ease; values outside are clamped.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1f - (1f - t) * (1f - t),
            Ease.InOut => t * t * (3f - 2f * t),
            _ => t,
        };
    }
}
