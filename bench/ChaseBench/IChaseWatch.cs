using Howlwood.Engine;
using Howlwood.World;

namespace Howlwood.Bench;

/// <summary>Sees every frame of a chase: seconds since its start, the wolf, the animal, and when the first bite landed.</summary>
internal interface IChaseWatch
{
    void Frame(float seconds, Transform wolf, WildAnimal prey, float? firstBite);
}
