/*
 * Holds the pictures for the wolf's buttons, bars and joystick as sprites, each built once from a
 * short list of lines, triangles, circles and rings. The small helpers turn bare coordinates into
 * shapes and fill in the cream default when no colour is given. The control and bar builders pass
 * these shared sprites to the UI, so editing one changes it wherever it appears: the water drop
 * serves the drink button, the thirst bar's badge and its warning. White shapes take the tint of
 * the image that shows them, while coloured ones keep their own.
 */
namespace Howlwood.World;

/// <summary>The icons of the wolf's controls, drawn as shapes in the unit square (y down).</summary>
internal static class PlayerIcons
{
    /// <summary>
    /// These colours must stay above the sprites. Static initialisers run from top to bottom, and
    /// the sprites read the colours while they are being built, so a colour declared lower down
    /// would still hold its default value.
    /// </summary>
    private static readonly Color Ink = Theme.Cream;
    private static readonly Color Water = Color.Rgb(120, 200, 255);
    private static readonly Color Blood = Color.Rgb(220, 70, 60);

    /// <summary>
    /// Width is a fraction of the square, so strokes scale with the icon: a 100-unit button insets
    /// its icon by 20 on each side, leaving 60, and a width of 0.1 comes out as 6 units.
    /// </summary>
    private static LineShape Line(float x0, float y0, float x1, float y1, float width = 0.1f, Color? color = null)
        => new(new Vector2(x0, y0), new Vector2(x1, y1), width, color ?? Ink);

    /// <summary>
    /// With y down, a tip whose y is smaller than its base's points up: Jump's tip at 0.14 over a
    /// base at 0.5 is an up arrow.
    /// </summary>
    private static PolygonShape Tri(float x0, float y0, float x1, float y1, float x2, float y2, Color? color = null)
        => new([new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2)], color ?? Ink);

    /// <summary>Open jaws with fangs.</summary>
    public static readonly Sprite Bite = new("Bite",
        Line(0.18f, 0.3f, 0.82f, 0.3f, 0.12f), Line(0.18f, 0.7f, 0.82f, 0.7f, 0.12f),
        Tri(0.28f, 0.34f, 0.4f, 0.34f, 0.34f, 0.52f), Tri(0.6f, 0.34f, 0.72f, 0.34f, 0.66f, 0.52f),
        Tri(0.42f, 0.66f, 0.58f, 0.66f, 0.5f, 0.5f));

    /// <summary>
    /// The shaft starts at 0.45, inside the head that ends at 0.5, so no gap shows between them.
    /// </summary>
    public static readonly Sprite Jump = new("Jump",
        Tri(0.5f, 0.14f, 0.22f, 0.5f, 0.78f, 0.5f), Line(0.5f, 0.45f, 0.5f, 0.86f, 0.16f));

    /// <summary>A leap ending in claws.</summary>
    public static readonly Sprite JumpAttack = new("JumpAttack",
        Line(0.16f, 0.84f, 0.5f, 0.3f, 0.1f), Tri(0.5f, 0.14f, 0.38f, 0.38f, 0.64f, 0.38f),
        Line(0.62f, 0.52f, 0.76f, 0.86f, 0.07f, Blood), Line(0.72f, 0.46f, 0.86f, 0.8f, 0.07f, Blood));

    /// <summary>A leap that carries prey back.</summary>
    public static readonly Sprite JumpPick = new("JumpPick",
        Line(0.16f, 0.84f, 0.5f, 0.3f, 0.1f), Tri(0.5f, 0.14f, 0.38f, 0.38f, 0.64f, 0.38f),
        new CircleShape(new Vector2(0.74f, 0.66f), 0.13f, Blood));

    /// <summary>Chevrons in white, so they take the icon's colour: cream while walking, dark on the lit face.</summary>
    public static readonly Sprite Run = new("Run",
        Line(0.2f, 0.25f, 0.45f, 0.5f, 0.11f, Color.White), Line(0.45f, 0.5f, 0.2f, 0.75f, 0.11f, Color.White),
        Line(0.5f, 0.25f, 0.75f, 0.5f, 0.11f, Color.White), Line(0.75f, 0.5f, 0.5f, 0.75f, 0.11f, Color.White));

    /// <summary>
    /// The run button's faces, in their own colours: the movement paints the button's tint white and green, and a
    /// coloured shape keeps its colour whatever the tint, so the toggle reads in the HUD's theme.
    /// </summary>
    public static readonly Sprite RunFaceOff = new("RunFaceOff",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Theme.Deep.WithAlpha(0.72f)));

    /// <summary>
    /// Its disc has the same radius as the off face, so the button keeps its size when toggled; the
    /// ring at 0.44 stays within the disc's edge at 0.5.
    /// </summary>
    public static readonly Sprite RunFaceOn = new("RunFaceOn",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Theme.ButtonFace),
        new RingShape(new Vector2(0.5f, 0.5f), 0.44f, 0.035f, Theme.Cream.WithAlpha(0.75f)));

    /// <summary>A mouth with sound waves.</summary>
    public static readonly Sprite Roar = new("Roar",
        new CircleShape(new Vector2(0.3f, 0.5f), 0.14f, Ink),
        new RingShape(new Vector2(0.3f, 0.5f), 0.3f, 0.06f, Ink),
        new RingShape(new Vector2(0.3f, 0.5f), 0.46f, 0.06f, Ink.WithAlpha(0.6f)));

    /// <summary>
    /// The upright and the lower bar share the point (0.3, 0.8); move both ends together or the
    /// corner opens.
    /// </summary>
    public static readonly Sprite Sit = new("Sit",
        Line(0.3f, 0.2f, 0.3f, 0.8f, 0.12f), Line(0.3f, 0.8f, 0.74f, 0.8f, 0.12f), Line(0.3f, 0.5f, 0.66f, 0.5f, 0.12f));

    /// <summary>
    /// Two letter Zs, the second smaller and thinner; each is three strokes joined end to end.
    /// </summary>
    public static readonly Sprite Sleep = new("Sleep",
        Line(0.22f, 0.3f, 0.52f, 0.3f, 0.08f), Line(0.52f, 0.3f, 0.22f, 0.62f, 0.08f), Line(0.22f, 0.62f, 0.52f, 0.62f, 0.08f),
        Line(0.6f, 0.5f, 0.8f, 0.5f, 0.06f), Line(0.8f, 0.5f, 0.6f, 0.74f, 0.06f), Line(0.6f, 0.74f, 0.8f, 0.74f, 0.06f));

    /// <summary>
    /// The shaft ends at 0.84, within the thickness of the ground line centred on 0.86, so the two
    /// join.
    /// </summary>
    public static readonly Sprite Stand = new("Stand",
        Tri(0.5f, 0.16f, 0.26f, 0.46f, 0.74f, 0.46f), Line(0.5f, 0.42f, 0.5f, 0.84f, 0.12f), Line(0.24f, 0.86f, 0.76f, 0.86f, 0.08f));

    /// <summary>A drumstick of meat.</summary>
    public static readonly Sprite Eat = new("Eat",
        new CircleShape(new Vector2(0.4f, 0.42f), 0.24f, Blood),
        Line(0.52f, 0.56f, 0.76f, 0.8f, 0.1f),
        new CircleShape(new Vector2(0.8f, 0.76f), 0.07f, Ink), new CircleShape(new Vector2(0.74f, 0.84f), 0.07f, Ink));

    /// <summary>A water drop.</summary>
    public static readonly Sprite Drink = new("Drink",
        Tri(0.5f, 0.12f, 0.28f, 0.56f, 0.72f, 0.56f, Water), new CircleShape(new Vector2(0.5f, 0.62f), 0.23f, Water));

    /// <summary>
    /// The shaft stops at 0.66 and the dot's top is at 0.8 - 0.1 = 0.7, which keeps the prey apart
    /// from the arrow.
    /// </summary>
    public static readonly Sprite PickUp = new("PickUp",
        Tri(0.5f, 0.14f, 0.24f, 0.44f, 0.76f, 0.44f), Line(0.5f, 0.4f, 0.5f, 0.66f, 0.12f),
        new CircleShape(new Vector2(0.5f, 0.8f), 0.1f, Blood));

    /// <summary>
    /// Shares its place on screen and its key with PickUp, so the arrow's direction has to tell the
    /// two apart.
    /// </summary>
    public static readonly Sprite PutDown = new("PutDown",
        Line(0.5f, 0.14f, 0.5f, 0.44f, 0.12f), Tri(0.5f, 0.7f, 0.24f, 0.4f, 0.76f, 0.4f),
        Line(0.2f, 0.86f, 0.8f, 0.86f, 0.08f));

    /// <summary>
    /// The lobes span 0.14 to 0.86 and the triangle's top edge 0.15 to 0.85, so the sides run on
    /// almost without a step.
    /// </summary>
    public static readonly Sprite Heart = new("Heart",
        new CircleShape(new Vector2(0.34f, 0.38f), 0.2f, Blood), new CircleShape(new Vector2(0.66f, 0.38f), 0.2f, Blood),
        Tri(0.15f, 0.46f, 0.85f, 0.46f, 0.5f, 0.88f, Blood));

    /// <summary>
    /// The halves mirror each other through the centre: (0.58, 0.08) answers (0.42, 0.92). Move a
    /// corner in one and its partner must move too.
    /// </summary>
    public static readonly Sprite Bolt = new("Bolt",
        new PolygonShape([new(0.58f, 0.08f), new(0.26f, 0.56f), new(0.5f, 0.56f)], Theme.Amber),
        new PolygonShape([new(0.5f, 0.44f), new(0.74f, 0.44f), new(0.42f, 0.92f)], Theme.Amber));

    /// <summary>
    /// A rim of 0.5 - 0.36 = 0.14 stays cream, about 13 units on the joystick's 96-unit knob.
    /// </summary>
    public static readonly Sprite Knob = new("Knob",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Theme.Cream.WithAlpha(0.9f)),
        new CircleShape(new Vector2(0.5f, 0.5f), 0.36f, Theme.Amber.WithAlpha(0.9f)));

    /// <summary>
    /// The arrow tips, in the order up, down, left, right, lie 0.44 from the centre, just inside
    /// the ring at 0.48.
    /// </summary>
    public static readonly Sprite Pad = new("Pad",
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Theme.Deep.WithAlpha(0.45f)),
        new RingShape(new Vector2(0.5f, 0.5f), 0.48f, 0.025f, Theme.Cream.WithAlpha(0.6f)),
        Tri(0.5f, 0.06f, 0.45f, 0.13f, 0.55f, 0.13f, Theme.Cream.WithAlpha(0.6f)),
        Tri(0.5f, 0.94f, 0.45f, 0.87f, 0.55f, 0.87f, Theme.Cream.WithAlpha(0.6f)),
        Tri(0.06f, 0.5f, 0.13f, 0.45f, 0.13f, 0.55f, Theme.Cream.WithAlpha(0.6f)),
        Tri(0.94f, 0.5f, 0.87f, 0.45f, 0.87f, 0.55f, Theme.Cream.WithAlpha(0.6f)));

    /// <summary>
    /// White, so the image's tint decides its colour.
    /// </summary>
    public static readonly Sprite Disc = new("Disc", new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Color.White));
}
