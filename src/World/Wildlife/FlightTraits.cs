namespace Howlwood.World;

/// <summary>
/// How a timid kind runs from the wolf. It bolts at <see cref="TopSpeed"/>, below the wolf's sprint, and slows
/// towards <see cref="TiredSpeed"/> as its wind goes: <see cref="Endurance"/> seconds of flight take it from
/// fresh to spent, and <see cref="Recovery"/> seconds at rest bring it back. A wolf that keeps up runs it down.
/// </summary>
public sealed record FlightTraits(float TopSpeed, float TiredSpeed, float Endurance, float Recovery)
{
    /// <summary>Speed at <paramref name="wind"/> (1 fresh, 0 spent), before any wound slows it.</summary>
    public float SpeedAt(float wind) => TiredSpeed + (TopSpeed - TiredSpeed) * Math.Clamp(wind, 0f, 1f);
}
