using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;

namespace Howlwood.Autoplay;

/// <summary>
/// Drives the wolf toward a point by dragging the on-screen joystick, the way a thumb would: the knob leans
/// sideways to turn and forward to go. The way is planned on the navigation grid (read only) and re-planned
/// every half second, so trees and water are walked around.
/// </summary>
internal sealed class Steering
{
    private const float Replan = 0.5f;
    private const float CornerReached = 2.5f;
    // Degrees off the way that lean the knob fully sideways.
    private const float FullTurn = 40f;

    private readonly NavMeshPath _path = new();
    private DragArea _stick;
    private Vector3 _goal;
    private float _plannedAt = float.NegativeInfinity;
    private int _corner;

    /// <summary>Leans the knob toward <paramref name="goal"/>; <paramref name="pace"/> 0..1 is how far forward.</summary>
    public void Toward(Transform wolf, Vector3 goal, float now, float pace = 1f)
    {
        if (!Grip()) return;
        if (now - _plannedAt > Replan || Vector3.DistanceSquared(goal, _goal) > 9f) Plan(wolf.Position, goal, now);
        var next = NextCorner(wolf.Position, goal);
        float angle = SignedAngle(wolf, next - wolf.Position);
        float turn = Math.Clamp(angle / FullTurn, -1f, 1f);
        // Turn on the spot when the way lies behind, rather than circling wide.
        float forward = MathF.Abs(angle) > 70f ? 0.15f : pace;
        Lean(turn, forward);
    }

    /// <summary>Leans the knob straight at <paramref name="point"/>, with no path: for a goal in plain sight close by.</summary>
    public void Straight(Transform wolf, Vector3 point)
    {
        if (!Grip()) return;
        float angle = SignedAngle(wolf, point - wolf.Position);
        Lean(Math.Clamp(angle / FullTurn, -1f, 1f), MathF.Abs(angle) > 70f ? 0.15f : 1f);
    }

    /// <summary>Turns on the spot to face <paramref name="point"/>.</summary>
    public void Face(Transform wolf, Vector3 point)
    {
        if (!Grip()) return;
        Lean(Math.Clamp(SignedAngle(wolf, point - wolf.Position) / FullTurn, -1f, 1f), 0f);
    }

    /// <summary>Backs away turning, to come off whatever the wolf is caught on.</summary>
    public void Back()
    {
        if (Grip()) Lean(0.8f, -1f);
    }

    /// <summary>Degrees a turn must sweep to face <paramref name="way"/>; positive is the way a positive knob turns.</summary>
    public static float SignedAngle(Transform wolf, Vector3 way)
    {
        var forward = MathX.Flat(wolf.Forward);
        var side = MathX.Flat(Vector3.Transform(Vector3.UnitZ, wolf.Rotation * MathX.Euler(0, 90, 0)));
        way = MathX.Flat(way);
        return MathF.Atan2(Vector3.Dot(side, way), Vector3.Dot(forward, way)) * 180f / MathF.PI;
    }

    /// <summary>Lifts the thumb off the joystick.</summary>
    public void LetGo()
    {
        if (_stick != null && _stick.IsPressed) UiSystem.Up(_stick);
    }

    private bool Grip()
    {
        if (_stick == null || !_stick.IsActiveAndEnabled)
            _stick = EngineObject.FindObjectOfType<Joystick>()?.GetComponent<DragArea>();
        if (_stick == null) return false;
        return _stick.IsPressed || UiSystem.Down(_stick);
    }

    private void Lean(float turn, float forward)
    {
        // Canvas y runs down, so a push forward is a drag upward.
        var centre = _stick.ScreenRect.Center;
        UiSystem.DragTo(_stick, centre + new Vector2(turn * 100f, -forward * 100f));
    }

    private void Plan(Vector3 from, Vector3 goal, float now)
    {
        _goal = goal;
        _plannedAt = now;
        _corner = 1;
        if (!NavMesh.CalculatePath(from, goal, _path)) _path.Clear();
    }

    private Vector3 NextCorner(Vector3 position, Vector3 goal)
    {
        var corners = _path.Corners;
        while (_corner < corners.Count && Vector3.Distance(MathX.Flat(corners[_corner]), MathX.Flat(position)) < CornerReached) _corner++;
        // Past the path's end (or where the grid gives up, as at a river) the wolf heads straight on and wades.
        return _corner < corners.Count ? corners[_corner] : goal;
    }
}
