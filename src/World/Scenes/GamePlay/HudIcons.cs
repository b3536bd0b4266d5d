namespace Howlwood.World;

/// <summary>The HUD's icons, drawn as shapes in the unit square; white parts take the image's colour.</summary>
internal static class HudIcons
{
    private static readonly Color Gold = Color.Rgb(255, 200, 64);
    private static readonly Color Cream = Color.Rgb(250, 240, 222);

    public static readonly Sprite PauseBars = new("Pause",
        new RectShape(new Rect(0.28f, 0.22f, 0.15f, 0.56f), 0.04f, Cream),
        new RectShape(new Rect(0.57f, 0.22f, 0.15f, 0.56f), 0.04f, Cream));

    /// <summary>Three claw strokes: hunted animals killed.</summary>
    public static readonly Sprite Claws = new("Claws",
        new LineShape(new Vector2(0.22f, 0.18f), new Vector2(0.40f, 0.84f), 0.09f, Cream),
        new LineShape(new Vector2(0.44f, 0.12f), new Vector2(0.60f, 0.86f), 0.09f, Cream),
        new LineShape(new Vector2(0.66f, 0.18f), new Vector2(0.80f, 0.80f), 0.09f, Cream));

    /// <summary>A bone: animals eaten.</summary>
    public static readonly Sprite Bone = new("Bone",
        new LineShape(new Vector2(0.28f, 0.72f), new Vector2(0.72f, 0.28f), 0.16f, Cream),
        new CircleShape(new Vector2(0.20f, 0.70f), 0.10f, Cream),
        new CircleShape(new Vector2(0.30f, 0.80f), 0.10f, Cream),
        new CircleShape(new Vector2(0.70f, 0.20f), 0.10f, Cream),
        new CircleShape(new Vector2(0.80f, 0.30f), 0.10f, Cream));

    public static readonly Sprite Star = MakeStar();

    /// <summary>A padlock over a locked action button.</summary>
    public static readonly Sprite Padlock = new("Padlock",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.48f, new Color(0.08f, 0.06f, 0.04f, 0.72f)),
        new RingShape(new Vector2(0.5f, 0.40f), 0.13f, 0.05f, Cream),
        new RectShape(new Rect(0.32f, 0.42f, 0.36f, 0.28f), 0.05f, Cream));

    /// <summary>The looks of the quality buttons: index 0 the chosen one, index 1 the others.</summary>
    public static readonly Sprite[] QualityLooks =
    [
        new("QualityChosen", new RectShape(new Rect(0, 0, 1, 1), 0.22f, Color.Rgb(226, 134, 50)),
            new CircleShape(new Vector2(0.12f, 0.5f), 0.06f, Gold)),
        new("QualityOther", new RectShape(new Rect(0, 0, 1, 1), 0.22f, Color.Rgb(104, 78, 56))),
    ];

    // Five convex spikes round a pentagon, since a polygon shape must be convex.
    private static Sprite MakeStar()
    {
        var centre = new Vector2(0.5f, 0.53f);
        var outer = new Vector2[5];
        var inner = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float b = a + MathF.PI / 5;
            outer[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.48f;
            inner[i] = centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 0.2f;
        }
        var shapes = new List<SpriteShape> { new PolygonShape(inner, Gold) };
        for (int i = 0; i < 5; i++)
            shapes.Add(new PolygonShape([inner[(i + 4) % 5], outer[i], inner[i]], Gold));
        return new Sprite("Star", shapes.ToArray());
    }
}
