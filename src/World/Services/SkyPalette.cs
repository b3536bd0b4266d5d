namespace Howlwood.World.Services;

/// <summary>The sky's colours for one height of the sun, and the light that falls on the jungle.</summary>
public readonly record struct SkyLook(Color SkyTop, Color SkyHorizon, Color Ambient, Color SunColor, float LightIntensity)
{
    /// <summary>Fog takes the horizon's colour a little darker, so the far jungle melts into the sky.</summary>
    public Color FogColor => SkyHorizon * 0.85f;

    public static SkyLook Lerp(SkyLook a, SkyLook b, float t) => new(
        Color.Lerp(a.SkyTop, b.SkyTop, t), Color.Lerp(a.SkyHorizon, b.SkyHorizon, t), Color.Lerp(a.Ambient, b.Ambient, t),
        Color.Lerp(a.SunColor, b.SunColor, t), a.LightIntensity + (b.LightIntensity - a.LightIntensity) * Math.Clamp(t, 0f, 1f));
}

/// <summary>Night, twilight, golden hour and day, blended by the sun's height above the horizon.</summary>
public static class SkyPalette
{
    private static readonly (float Height, SkyLook Look)[] Keys =
    [
        // Night stays readable: a blue moonlit ambient and a cool moonlight, still plainly darker than day.
        (-0.30f, new SkyLook(new(0.05f, 0.08f, 0.20f), new(0.15f, 0.21f, 0.35f), new(0.33f, 0.37f, 0.50f), new(0.64f, 0.74f, 1.00f), 0.52f)),
        (-0.08f, new SkyLook(new(0.15f, 0.19f, 0.40f), new(0.55f, 0.40f, 0.46f), new(0.34f, 0.34f, 0.42f), new(0.88f, 0.58f, 0.48f), 0.38f)),
        (0.06f, new SkyLook(new(0.28f, 0.42f, 0.70f), new(0.96f, 0.64f, 0.40f), new(0.34f, 0.32f, 0.30f), new(1.00f, 0.68f, 0.42f), 0.70f)),
        (0.35f, new SkyLook(new(0.36f, 0.58f, 0.86f), new(0.78f, 0.86f, 0.84f), new(0.42f, 0.46f, 0.42f), new(1.00f, 0.96f, 0.88f), 1.00f)),
    ];

    /// <summary>The look for a sun at <paramref name="height"/> (the up component of the direction towards it).</summary>
    public static SkyLook At(float height)
    {
        if (height <= Keys[0].Height) return Keys[0].Look;
        for (int i = 1; i < Keys.Length; i++)
        {
            var (h, look) = Keys[i];
            if (height > h) continue;
            var (h0, look0) = Keys[i - 1];
            return SkyLook.Lerp(look0, look, (height - h0) / (h - h0));
        }
        return Keys[^1].Look;
    }
}
