namespace Howlwood.World.Services;

/// <summary>The minimap's icons, drawn as shapes: one per kind of marker, and the wolf's arrow at 16 headings.</summary>
public static class MinimapIcons
{
    public const int Headings = 16;

    private static readonly Color Outline = Color.Rgb(30, 20, 14);

    public static readonly Sprite Prey = new("MinimapPrey",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Outline), new CircleShape(new Vector2(0.5f, 0.5f), 0.36f, Color.Rgb(240, 92, 62)));

    public static readonly Sprite Hostile = new("MinimapHostile",
        new PolygonShape([new(0.5f, 0f), new(1f, 0.95f), new(0f, 0.95f)], Outline),
        new PolygonShape([new(0.5f, 0.22f), new(0.82f, 0.82f), new(0.18f, 0.82f)], Color.Rgb(170, 40, 150)));

    public static readonly Sprite Water = new("MinimapWater",
        new CircleShape(new Vector2(0.5f, 0.62f), 0.38f, Color.Rgb(120, 200, 255)),
        new PolygonShape([new(0.5f, 0f), new(0.84f, 0.5f), new(0.16f, 0.5f)], Color.Rgb(120, 200, 255)));

    public static readonly Sprite Home = new("MinimapHome",
        new PolygonShape([new(0.5f, 0f), new(1f, 0.5f), new(0f, 0.5f)], Color.Rgb(255, 214, 110)),
        new RectShape(new Rect(0.15f, 0.45f, 0.7f, 0.5f), 0.05f, Color.Rgb(255, 214, 110)),
        new RectShape(new Rect(0.4f, 0.62f, 0.2f, 0.33f), 0f, Outline));

    public static readonly Sprite Place = new("MinimapPlace",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Outline), new CircleShape(new Vector2(0.5f, 0.5f), 0.34f, Color.Rgb(255, 240, 200)));

    private static readonly Sprite[] WolfHeadings = [.. Enumerable.Range(0, Headings).Select(Arrow)];

    /// <summary>The wolf's arrow pointing along <paramref name="yawDegrees"/> (0 = north, up the map).</summary>
    public static Sprite Wolf(float yawDegrees)
    {
        int i = (int)MathF.Round(MathX.Wrap360(yawDegrees) / (360f / Headings)) % Headings;
        return WolfHeadings[i];
    }

    /// <summary>The icon of a marked object: prey, a hostile animal, the water, the den, or a place.</summary>
    public static Sprite For(GameObject marked) => marked.Tag switch
    {
        "Respawn" => Prey,
        "Enemy" => Hostile,
        _ => marked.Name switch { "Merrowin Water" => Water, "Home" => Home, _ => Place },
    };

    private static Sprite Arrow(int heading)
    {
        // Screen y runs down the map; turning right on the ground turns clockwise on the map.
        float a = heading * MathF.Tau / Headings;
        Vector2 At(float forward, float side) => new(0.5f + MathF.Sin(a) * forward + MathF.Cos(a) * side, 0.5f - MathF.Cos(a) * forward + MathF.Sin(a) * side);
        return new Sprite($"MinimapWolf {heading}",
            new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Color.Rgb(30, 20, 14, 160)),
            new PolygonShape([At(0.46f, 0), At(-0.32f, 0.3f), At(-0.14f, 0), At(-0.32f, -0.3f)], Color.Rgb(255, 250, 236)));
    }
}
