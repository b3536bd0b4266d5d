namespace Howlwood.Game;

/// <summary>
/// Marks an object on the minimap. The minimap draws the markers that are enabled and whose
/// <see cref="IsActive"/> flag is set; the level flow and the animal AI switch them.
/// </summary>
public class MinimapMarker : Behaviour
{
    public bool IsActive;
}
