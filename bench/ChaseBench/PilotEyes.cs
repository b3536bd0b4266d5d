using System.Numerics;
using Howlwood.Engine;

namespace Howlwood.Bench;

/// <summary>
/// What a player at the screen can tell about one animal: whether it shows (inside the camera's view, within
/// sight range, not behind the ground or a trunk), where it was when it last showed, and how fast it was going
/// then, judged from how far it moved between two looks.
/// </summary>
internal sealed class PilotEyes
{
    public const float SightRange = 60f;

    private const float ScreenWidth = 1280f, ScreenHeight = 720f;
    private const float BodyHeight = 0.6f;
    private const int Blocking = (1 << 0) | (1 << 8);

    private float _seenAt = float.NegativeInfinity;

    public bool Sees { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Velocity { get; private set; }

    public float LastSeen => _seenAt;

    public bool EverSeen => !float.IsNegativeInfinity(_seenAt);

    /// <summary>Looks at the screen once.</summary>
    public void Look(Transform wolf, Transform animal, float now)
    {
        Sees = Shows(wolf, animal);
        if (!Sees) return;
        var at = animal.Position;
        float since = now - _seenAt;
        Velocity = since is > 0f and < 0.5f ? MathX.Flat(at - Position) / since : Vector3.Zero;
        Position = at;
        _seenAt = now;
    }

    private static bool Shows(Transform wolf, Transform animal)
    {
        var camera = Camera.Current;
        var at = animal.Position + new Vector3(0, BodyHeight, 0);
        if (camera == null || Vector3.Distance(wolf.Position, at) > SightRange) return false;
        if (!camera.WorldToScreen(at, ScreenWidth, ScreenHeight, out var screen)) return false;
        if (screen.X < 0 || screen.Y < 0 || screen.X > ScreenWidth || screen.Y > ScreenHeight) return false;
        return Clear(camera.Transform.Position, at, wolf);
    }

    // Nothing solid between the eye and the animal; the wolf's own body, which the view looks over, does not count.
    private static bool Clear(Vector3 eye, Vector3 at, Transform wolf)
    {
        for (int look = 0; look < 3; look++)
        {
            var way = at - eye;
            float length = way.Length();
            if (length < 0.6f) return true;
            way /= length;
            if (!Physics.Raycast(eye, way, out var hit, length - 0.5f, Blocking, QueryTriggerInteraction.Ignore)) return true;
            if (hit.Collider.Transform.Root != wolf) return false;
            eye = hit.Point + way * 0.05f;
        }
        return false;
    }
}
