namespace Howlwood.Engine;

/// <summary>One vector primitive of a sprite, in the sprite's unit square (0..1, y down).</summary>
/// <param name="Color">The shape's colour; white takes the image's colour.</param>
public abstract record SpriteShape(Color Color);

/// <summary>A filled circle.</summary>
/// <param name="Center">Centre, in the unit square.</param>
/// <param name="Radius">Radius, in the unit square.</param>
/// <param name="Color">Fill colour.</param>
public sealed record CircleShape(Vector2 Center, float Radius, Color Color) : SpriteShape(Color);

/// <summary>A circle outline.</summary>
/// <param name="Center">Centre, in the unit square.</param>
/// <param name="Radius">Radius to the middle of the line.</param>
/// <param name="Thickness">Line width, in the unit square.</param>
/// <param name="Color">Line colour.</param>
public sealed record RingShape(Vector2 Center, float Radius, float Thickness, Color Color) : SpriteShape(Color);

/// <summary>A filled rectangle with rounded corners.</summary>
/// <param name="Rect">The rectangle, in the unit square.</param>
/// <param name="CornerRadius">Corner radius, in the unit square.</param>
/// <param name="Color">Fill colour.</param>
public sealed record RectShape(Rect Rect, float CornerRadius, Color Color) : SpriteShape(Color);

/// <summary>A convex or fan-shaped polygon, points in order.</summary>
/// <param name="Points">The corners, in the unit square.</param>
/// <param name="Color">Fill colour.</param>
public sealed record PolygonShape(Vector2[] Points, Color Color) : SpriteShape(Color);

/// <summary>A straight line with square ends.</summary>
/// <param name="From">Start, in the unit square.</param>
/// <param name="To">End, in the unit square.</param>
/// <param name="Thickness">Line width, in the unit square.</param>
/// <param name="Color">Line colour.</param>
public sealed record LineShape(Vector2 From, Vector2 To, float Thickness, Color Color) : SpriteShape(Color);

/// <summary>
/// A picture drawn from vector shapes (the game ships no image files). Shapes scale to the image's rect;
/// a shape colour of white takes the image's colour.
/// </summary>
public sealed class Sprite(string name, params SpriteShape[] shapes)
{
    /// <summary>The sprite's name, for logs and the renderer's cache.</summary>
    public string Name { get; } = name;

    /// <summary>The shapes, drawn in order.</summary>
    public IReadOnlyList<SpriteShape> Shapes { get; } = shapes;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
