namespace Howlwood.World;

/// <summary>The menu's icons, drawn from shapes in white so each takes the colour of the image showing it.</summary>
public static class MenuIcons
{
    private static readonly Color Ink = Color.White;

    public static Sprite Star() => new("star", new PolygonShape(StarPoints(0.5f, 0.52f, 0.48f, 0.2f), Ink));

    /// <summary>A gold star for balances and level ratings, keeping its colour whatever image shows it.</summary>
    public static Sprite GoldStar() => new("gold star",
        new PolygonShape(StarPoints(0.5f, 0.52f, 0.48f, 0.2f), Theme.Amber),
        new PolygonShape(StarPoints(0.5f, 0.52f, 0.3f, 0.12f), Color.Rgb(255, 216, 140)));

    public static Sprite Lock() => new("lock",
        new RingShape(new(0.5f, 0.36f), 0.2f, 0.07f, Ink),
        new RectShape(new Rect(0.22f, 0.4f, 0.56f, 0.44f), 0.06f, Ink));

    public static Sprite Play() => new("play", new PolygonShape([new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)], Ink));

    public static Sprite Paw() => new("paw",
        new CircleShape(new(0.5f, 0.64f), 0.2f, Ink),
        new CircleShape(new(0.24f, 0.42f), 0.09f, Ink),
        new CircleShape(new(0.4f, 0.26f), 0.09f, Ink),
        new CircleShape(new(0.6f, 0.26f), 0.09f, Ink),
        new CircleShape(new(0.76f, 0.42f), 0.09f, Ink));

    public static Sprite Gear()
    {
        var shapes = new List<SpriteShape>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            shapes.Add(new LineShape(new Vector2(0.5f, 0.5f) + dir * 0.28f, new Vector2(0.5f, 0.5f) + dir * 0.42f, 0.12f, Ink));
        }
        shapes.Add(new RingShape(new(0.5f, 0.5f), 0.32f, 0.14f, Ink));
        return new Sprite("gear", [.. shapes]);
    }

    /// <summary>A power sign: leaving the game.</summary>
    public static Sprite Power() => new("power",
        new RingShape(new(0.5f, 0.55f), 0.32f, 0.08f, Ink),
        new LineShape(new(0.5f, 0.12f), new(0.5f, 0.5f), 0.1f, Ink));

    /// <summary>Three linked dots, the usual sign for sharing.</summary>
    public static Sprite Share() => new("share",
        new LineShape(new(0.28f, 0.5f), new(0.72f, 0.24f), 0.06f, Ink),
        new LineShape(new(0.28f, 0.5f), new(0.72f, 0.76f), 0.06f, Ink),
        new CircleShape(new(0.28f, 0.5f), 0.13f, Ink),
        new CircleShape(new(0.72f, 0.24f), 0.13f, Ink),
        new CircleShape(new(0.72f, 0.76f), 0.13f, Ink));

    /// <summary>A circling arrow: start again.</summary>
    public static Sprite Reset()
    {
        var shapes = new List<SpriteShape>();
        const int steps = 9;
        for (int i = 0; i < steps; i++)
        {
            float a0 = -0.6f + i * 4.6f / steps, a1 = -0.6f + (i + 1) * 4.6f / steps;
            shapes.Add(new LineShape(OnRing(a0), OnRing(a1), 0.08f, Ink));
        }
        var tip = OnRing(-0.6f);
        shapes.Add(new PolygonShape([tip + new Vector2(-0.16f, -0.04f), tip + new Vector2(0.12f, -0.16f), tip + new Vector2(0.08f, 0.14f)], Ink));
        return new Sprite("reset", [.. shapes]);
    }

    public static Sprite Back() => new("back",
        new LineShape(new(0.22f, 0.5f), new(0.8f, 0.5f), 0.1f, Ink),
        new LineShape(new(0.22f, 0.5f), new(0.46f, 0.26f), 0.1f, Ink),
        new LineShape(new(0.22f, 0.5f), new(0.46f, 0.74f), 0.1f, Ink));

    /// <summary>A store bag, for the links to other games.</summary>
    public static Sprite Store() => new("store",
        new RingShape(new(0.5f, 0.34f), 0.16f, 0.06f, Ink),
        new PolygonShape([new(0.2f, 0.36f), new(0.8f, 0.36f), new(0.86f, 0.86f), new(0.14f, 0.86f)], Ink));

    private static Vector2 OnRing(float angle) => new(0.5f + 0.32f * MathF.Cos(angle), 0.5f + 0.32f * MathF.Sin(angle));

    // A five-pointed star, its points alternating between the outer and inner radius, first point straight up.
    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        // Drawn as a fan from the centre, so the first point comes again at the end to close it.
        var points = new Vector2[12];
        points[0] = new Vector2(cx, cy);
        for (int i = 0; i <= 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            points[i + 1] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }
}
