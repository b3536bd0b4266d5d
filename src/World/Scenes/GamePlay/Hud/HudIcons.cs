namespace Howlwood.World;

/// <summary>The HUD's icons, drawn as shapes in the unit square; white parts take the image's colour.</summary>
internal static class HudIcons
{
    private static readonly Color Ink = Color.White;

    public static readonly Sprite PauseBars = new("Pause",
        new RectShape(new Rect(0.28f, 0.22f, 0.15f, 0.56f), 0.04f, Ink),
        new RectShape(new Rect(0.57f, 0.22f, 0.15f, 0.56f), 0.04f, Ink));

    /// <summary>Three claw strokes: hunted animals killed.</summary>
    public static readonly Sprite Claws = new("Claws",
        new LineShape(new Vector2(0.22f, 0.18f), new Vector2(0.40f, 0.84f), 0.09f, Ink),
        new LineShape(new Vector2(0.44f, 0.12f), new Vector2(0.60f, 0.86f), 0.09f, Ink),
        new LineShape(new Vector2(0.66f, 0.18f), new Vector2(0.80f, 0.80f), 0.09f, Ink));

    /// <summary>A bone: animals eaten.</summary>
    public static readonly Sprite Bone = new("Bone",
        new LineShape(new Vector2(0.28f, 0.72f), new Vector2(0.72f, 0.28f), 0.16f, Ink),
        new CircleShape(new Vector2(0.20f, 0.70f), 0.10f, Ink),
        new CircleShape(new Vector2(0.30f, 0.80f), 0.10f, Ink),
        new CircleShape(new Vector2(0.70f, 0.20f), 0.10f, Ink),
        new CircleShape(new Vector2(0.80f, 0.30f), 0.10f, Ink));

    // Polygons are convex and wound clockwise on screen (y down), as the painter's triangles need.

    /// <summary>Health: two lobes over a point.</summary>
    public static readonly Sprite Heart = new("Heart",
        new CircleShape(new Vector2(0.32f, 0.36f), 0.2f, Ink),
        new CircleShape(new Vector2(0.68f, 0.36f), 0.2f, Ink),
        new PolygonShape([new(0.13f, 0.44f), new(0.5f, 0.3f), new(0.87f, 0.44f), new(0.5f, 0.86f)], Ink));

    /// <summary>Stamina: a lightning bolt, two convex halves.</summary>
    public static readonly Sprite Bolt = new("Bolt",
        new PolygonShape([new(0.62f, 0.05f), new(0.52f, 0.42f), new(0.48f, 0.55f), new(0.25f, 0.55f)], Ink),
        new PolygonShape([new(0.52f, 0.42f), new(0.75f, 0.42f), new(0.38f, 0.95f), new(0.48f, 0.55f)], Ink));

    /// <summary>Thirst: a water drop.</summary>
    public static readonly Sprite Drop = new("Drop",
        new CircleShape(new Vector2(0.5f, 0.62f), 0.26f, Ink),
        new PolygonShape([new(0.5f, 0.08f), new(0.75f, 0.56f), new(0.25f, 0.56f)], Ink),
        new CircleShape(new Vector2(0.41f, 0.64f), 0.07f, new Color(1f, 1f, 1f, 0.55f)));

    /// <summary>A padlock over a locked action button.</summary>
    public static readonly Sprite Padlock = new("Padlock",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.48f, Theme.Deep.WithAlpha(0.72f)),
        new RingShape(new Vector2(0.5f, 0.40f), 0.13f, 0.05f, Theme.Cream),
        new RectShape(new Rect(0.32f, 0.42f, 0.36f, 0.28f), 0.05f, Theme.Cream));

    public static readonly Sprite HurtVignette = MakeVignette();

    /// <summary>
    /// The looks of the quality buttons: index 0 the chosen one (an amber rim and tick, so its cream caption still
    /// reads), index 1 the others. Shapes are laid out for the pause panel's wide, low buttons.
    /// </summary>
    public static readonly Sprite[] QualityLooks =
    [
        new("QualityChosen", new RectShape(new Rect(0, 0, 1, 1), 0.22f, Theme.Amber),
            new RectShape(new Rect(0.018f, 0.055f, 0.964f, 0.89f), 0.18f, Color.Lerp(Theme.Leaf, Theme.Amber, 0.22f)),
            new LineShape(new Vector2(0.075f, 0.52f), new Vector2(0.105f, 0.66f), 0.07f, Theme.Amber),
            new LineShape(new Vector2(0.105f, 0.66f), new Vector2(0.155f, 0.36f), 0.07f, Theme.Amber)),
        new("QualityOther", new RectShape(new Rect(0, 0, 1, 1), 0.22f, Theme.Leaf)),
    ];

    // Red bands along the edges, layered so the colour deepens towards the border and leaves the middle clear.
    private static Sprite MakeVignette()
    {
        var blood = Color.Rgb(190, 16, 10, 26);
        var shapes = new List<SpriteShape>();
        for (int layer = 1; layer <= 10; layer++)
        {
            float d = 0.016f * layer;
            shapes.Add(new RectShape(new Rect(0, 0, 1, d), 0, blood));
            shapes.Add(new RectShape(new Rect(0, 1 - d, 1, d), 0, blood));
            shapes.Add(new RectShape(new Rect(0, d, d * 0.6f, 1 - 2 * d), 0, blood));
            shapes.Add(new RectShape(new Rect(1 - d * 0.6f, d, d * 0.6f, 1 - 2 * d), 0, blood));
        }
        shapes.Add(new RectShape(new Rect(0, 0, 1, 1), 0, Color.Rgb(190, 16, 10, 18)));
        return new Sprite("HurtVignette", shapes.ToArray());
    }
}
