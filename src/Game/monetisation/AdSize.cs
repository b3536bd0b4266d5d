namespace Howlwood.Game;

/// <summary>A banner's size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The network's standard phone banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
