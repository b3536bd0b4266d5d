namespace Howlwood.Engine;

/// <summary>An axis-aligned rectangle; in UI space x grows right and y grows down.</summary>
/// <param name="X">The left edge.</param>
/// <param name="Y">The top edge.</param>
/// <param name="Width">The width.</param>
/// <param name="Height">The height.</param>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float XMax => X + Width;
    /// <summary>The bottom edge (y grows down).</summary>
    public float YMax => Y + Height;
    /// <summary>The middle.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether <paramref name="p"/> lies inside, the left and top edges included.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
}
