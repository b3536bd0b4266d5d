namespace Howlwood.Engine.Raylib;

/// <summary>A monitor's area on the desktop, in pixels; zero width or height when the system does not say.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>Whether the monitor's size could be read.</summary>
    public bool IsKnown => Width > 0 && Height > 0;
}
