using System.Numerics;
using Howlwood.Engine;
using Howlwood.Engine.Raylib;
using Howlwood.World;

namespace Howlwood.Bench;

/// <summary>
/// Photographs a chase in the window as a player sees it: the animal running once it has bolted, the wolf
/// closing in, and the bite landing.
/// </summary>
internal sealed class ChaseShots(WindowHost window, string folder) : IChaseWatch
{
    private const float RunningFor = 0.8f;
    private const float Closing = 8.5f;
    private const float AfterBite = 0f;

    private float? _boltedAt;
    private bool _running, _closing, _bite;

    public void Frame(float seconds, Transform wolf, WildAnimal prey, float? firstBite)
    {
        if (prey.fleeing || prey.isHunting) _boltedAt ??= seconds;
        float apart = Vector3.Distance(wolf.Position, prey.Transform.Position);
        if (!_running && _boltedAt is { } bolted && seconds - bolted >= RunningFor) _running = Take("prey-running");
        else if (_running && !_closing && apart < Closing) _closing = Take("wolf-closing");
        else if (!_bite && firstBite is { } bite && seconds - bite >= AfterBite) _bite = Take("bite-landing");
    }

    private bool Take(string moment)
    {
        window.Request(Path.Combine(folder, $"chase-{moment}.png"));
        return true;
    }
}
