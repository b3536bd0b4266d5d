namespace Howlwood.World;

/// <summary>The game's badges and UI pictures, drawn from vector shapes.</summary>
public static class Emblems
{
    /// <summary>A wolf's head against a full moon, in a thin amber ring.</summary>
    public static Sprite WolfMoon()
    {
        var fur = Theme.Silhouette;
        var eye = Theme.Amber;
        return new Sprite("WolfMoon",
            new CircleShape(new(0.5f, 0.5f), 0.5f, Theme.Amber.WithAlpha(0.16f)),
            new CircleShape(new(0.5f, 0.47f), 0.4f, Theme.Moon),
            new CircleShape(new(0.35f, 0.3f), 0.05f, Theme.MoonShade),
            new CircleShape(new(0.65f, 0.28f), 0.035f, Theme.MoonShade),
            new CircleShape(new(0.72f, 0.48f), 0.045f, Theme.MoonShade),
            new RingShape(new(0.5f, 0.5f), 0.47f, 0.015f, Theme.Amber),
            // Ears, skull with a ruff of fur at the cheeks, and a muzzle, each piece convex.
            new PolygonShape([new(0.31f, 0.52f), new(0.35f, 0.29f), new(0.45f, 0.46f)], fur),
            new PolygonShape([new(0.69f, 0.52f), new(0.65f, 0.29f), new(0.55f, 0.46f)], fur),
            new PolygonShape([new(0.42f, 0.44f), new(0.58f, 0.44f), new(0.67f, 0.5f), new(0.72f, 0.66f),
                new(0.6f, 0.77f), new(0.4f, 0.77f), new(0.28f, 0.66f), new(0.33f, 0.5f)], fur),
            new PolygonShape([new(0.29f, 0.6f), new(0.34f, 0.71f), new(0.21f, 0.74f)], fur),
            new PolygonShape([new(0.71f, 0.6f), new(0.79f, 0.74f), new(0.66f, 0.71f)], fur),
            new PolygonShape([new(0.42f, 0.7f), new(0.58f, 0.7f), new(0.56f, 0.85f), new(0.5f, 0.89f), new(0.44f, 0.85f)], fur),
            new PolygonShape([new(0.38f, 0.58f), new(0.46f, 0.6f), new(0.41f, 0.62f)], eye),
            new PolygonShape([new(0.62f, 0.58f), new(0.59f, 0.62f), new(0.54f, 0.6f)], eye));
    }

    /// <summary>Tall leaves rising from the bottom edge, in two layers, for the splash's foot.</summary>
    public static Sprite JungleFringe()
    {
        var shapes = new List<SpriteShape>();
        AddBlades(shapes, 17, 0.3f, 11, Theme.Leaf);
        AddBlades(shapes, 23, 0.2f, 29, Theme.Deep);
        return new Sprite("JungleFringe", shapes.ToArray());
    }

    /// <summary>A small round glow (fireflies, dots).</summary>
    public static Sprite Dot() => new("Dot", new CircleShape(new(0.5f, 0.5f), 0.5f, Color.White));

    private static void AddBlades(List<SpriteShape> shapes, int count, float tallest, int seed, Color color)
    {
        var random = new Random(seed);
        float width = 1.6f / count;
        for (int i = 0; i < count; i++)
        {
            float x = (i + random.NextSingle() * 0.6f) / count * 1.05f - 0.03f;
            float height = tallest * (0.45f + 0.55f * random.NextSingle());
            float lean = (random.NextSingle() - 0.5f) * width * 1.5f;
            shapes.Add(new PolygonShape([new(x, 1f), new(x + width / 2 + lean, 1f - height), new(x + width, 1f)], color));
        }
    }
}
