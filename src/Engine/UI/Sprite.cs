namespace Howlwood.Engine;

/// <summary>One vector primitive of a sprite, in the sprite's unit square (0..1, y down).</summary>
public abstract record SpriteShape(Color Color);

public sealed record CircleShape(Vector2 Center, float Radius, Color Color) : SpriteShape(Color);

public sealed record RingShape(Vector2 Center, float Radius, float Thickness, Color Color) : SpriteShape(Color);

public sealed record RectShape(Rect Rect, float CornerRadius, Color Color) : SpriteShape(Color);

/// <summary>A convex or fan-shaped polygon, points in order.</summary>
public sealed record PolygonShape(Vector2[] Points, Color Color) : SpriteShape(Color);

public sealed record LineShape(Vector2 From, Vector2 To, float Thickness, Color Color) : SpriteShape(Color);

/// <summary>
/// A picture drawn from vector shapes (the game ships no image files). Shapes scale to the image's rect;
/// a shape colour of white takes the image's colour.
/// </summary>
public sealed class Sprite(string name, params SpriteShape[] shapes)
{
    public string Name { get; } = name;

    public IReadOnlyList<SpriteShape> Shapes { get; } = shapes;

    public override string ToString() => Name;
}
