namespace Howlwood.Game;

/// <summary>
/// A point drifting diagonally through <see cref="PerlinNoise"/>: each sample lies in [−1, 1] and changes
/// smoothly, the faster the larger the speed.
/// </summary>
public sealed class SmoothNoise
{
    public Vector2 Position;
    public float Speed;

    /// <summary>Starts at a random point of the first noise cell, so two sources never move in step.</summary>
    public SmoothNoise(float speed, Random random)
    {
        Position = new Vector2(random.NextSingle(), random.NextSingle());
        Speed = speed;
    }

    /// <summary>Moves on by <paramref name="frameTime"/> seconds and reads the noise there.</summary>
    public float Sample(float frameTime)
    {
        Position += Vector2.One * Speed * frameTime;
        return 2f * PerlinNoise.At(Position.X, Position.Y) - 1f;
    }
}
