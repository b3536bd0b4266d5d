namespace Howlwood.Game;

/// <summary>
/// Marks an object on the minimap. The minimap draws the markers that are enabled and whose
/// <see cref="isActive"/> flag is set; the level flow and the animal AI switch them.
/// </summary>
public class MinimapMarker : Behaviour
{
    public bool isActive;
}
