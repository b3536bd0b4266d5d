using System.Runtime.CompilerServices;
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A gameplay view of the wolf: it sits <see cref="Distance"/> behind and <see cref="Height"/> above the wolf,
/// swinging round behind it as it turns and easing after it as it runs, and looks at a point over its back.
/// The mouse wheel brings it closer or takes it further out. The player may swing it round the wolf and tilt it
/// (<see cref="Orbit"/>): all the way round, and between a low look up at the wolf and a height under the crowns of
/// the big trees; once the wolf has moved for <see cref="RecentreDelay"/> seconds without that, it eases back behind.
/// When a solid obstacle (a trunk, a rock, the den) stands between it and the wolf, it pulls in in front of it
/// at once and eases back out once the way is clear, and wherever it ends no solid comes within its lens's room;
/// animals, friends and foliage never make it jump (friends and foliage in the way turn see-through instead).
/// </summary>
public sealed class WolfView : Behaviour
{
    private const int GroundLayer = 8;
    private const float GroundClearance = 0.6f;
    private const float ProbeHeight = 60f;

    /// <summary>
    /// Only what stands still blocks the view: not the "Ignore Raycast" volumes (2), not the animals (4), and
    /// not the ground (8), which the view rides over instead.
    /// </summary>
    public const int SolidLayers = ~((1 << 2) | (1 << 4) | (1 << GroundLayer));

    // Kept between the view and the obstacle, so its near plane never cuts into the bark.
    private const float ObstacleMargin = 0.35f;
    private const float NearestBoom = 1.2f;

    // The lens's own room: no solid may reach this close to it, wherever the ground or an obstacle put it.
    private const float LensRadius = 0.3f;
    private const int PullInSteps = 8;

    public Transform Target;
    public float Distance = 7f;
    public float Height = 3f;
    public float LookHeight = 1.2f;
    /// <summary>How quickly the view catches up with the wolf's position (per second).</summary>
    public float Sharpness = 6f;
    /// <summary>How quickly the view swings round behind the wolf when it turns (per second).</summary>
    public float TurnSharpness = 3f;
    /// <summary>How quickly the view eases back out to its distance once an obstacle is passed (per second).</summary>
    public float ReleaseSharpness = 2.5f;
    public CameraShakePulse Shake;

    /// <summary>The player's turns and tilts of the view; none keeps it behind the wolf.</summary>
    public OrbitInput Orbit;

    /// <summary>Elevation limits of the view, in degrees above the level of the point it looks at.</summary>
    public const float MinPitch = -10f, MaxPitch = 70f;

    /// <summary>How high above the wolf a tilted view may climb: the underside of the big trees' crowns.</summary>
    public const float CanopyHeight = 5f;

    /// <summary>Seconds of the wolf moving without orbit input before the view eases back behind it.</summary>
    public const float RecentreDelay = 2f;

    // Slower than this (metres a second) the wolf is standing, and a view the player turned stays turned.
    private const float MovingSpeed = 0.5f;

    // Each notch of the mouse wheel moves the view a tenth of its distance in (up) or out (down).
    public const float ZoomStep = 0.1f, NearestZoom = 0.5f, FarthestZoom = 1.8f;

    /// <summary>The wheel's pull on the view: its distance and height are scaled by this.</summary>
    public float Zoom { get; private set; } = 1f;

    private readonly List<RaycastHit> _hits = new();
    private readonly List<Collider> _touching = new();
    private Vector3 _pivot;
    private float _yaw;
    private float _boom;
    private bool _snapNext;
    private float _orbitYaw, _orbitPitch, _movingUnturned;
    private Vector3 _lastTarget;

    /// <summary>How far the player has swung the view round from behind the wolf, in degrees (−180..180, positive to the right).</summary>
    public float OrbitYaw => _orbitYaw;

    /// <summary>The view's elevation above the point it looks at, in degrees, limits applied.</summary>
    public float Elevation { get; private set; }

    // A view switched to starts in place rather than swooping in from wherever it was left; the snap waits
    // for the late step so that it sees where this frame has put the wolf.
    protected override void OnEnable() => _snapNext = true;

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    protected override void LateUpdate()
    {
        if (Target == null) return;
        // The wheel is the view's only while no panel or advert owns the input.
        if (EngineHost.Current.Ui.Modals.Top == null) Zoom = Math.Clamp(Zoom - Input.ScrollDelta * ZoomStep, NearestZoom, FarthestZoom);
        if (_snapNext)
        {
            _pivot = Target.Position;
            _yaw = TargetYaw();
            _boom = 1f;
            _snapNext = false;
            (_orbitYaw, _orbitPitch, _movingUnturned, _lastTarget) = (0f, 0f, 0f, Target.Position);
        }
        else
        {
            float dt = Time.DeltaTime;
            _pivot = Vector3.Lerp(_pivot, Target.Position, MathX.Damp(Sharpness, dt));
            _yaw += MathX.DeltaAngle(_yaw, TargetYaw()) * MathX.Damp(TurnSharpness, dt);
            _boom += (1f - _boom) * MathX.Damp(ReleaseSharpness, dt);
            Steer(dt);
        }
        Place();
    }

    // The player's turn and tilt; without them, a moving wolf draws the view back behind it after a while.
    private void Steer(float dt)
    {
        bool moving = dt > 0f && Vector3.Distance(Target.Position, _lastTarget) > MovingSpeed * dt;
        _lastTarget = Target.Position;
        if (Orbit != null && Orbit.Turning)
        {
            _orbitYaw = MathX.DeltaAngle(0f, _orbitYaw + Orbit.Yaw);
            _orbitPitch += Orbit.Pitch;
            _movingUnturned = 0f;
            return;
        }
        if (!moving) return;
        _movingUnturned += dt;
        if (_movingUnturned < RecentreDelay) return;
        float ease = MathX.Damp(TurnSharpness, dt);
        _orbitYaw -= _orbitYaw * ease;
        _orbitPitch -= _orbitPitch * ease;
    }

    // On a slope that rises behind the wolf the view would sink into the hill; it rides over it instead.
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private static Vector3 AboveGround(Vector3 spot)
    {
        var probe = spot + new Vector3(0f, ProbeHeight, 0f);
        if (Physics.Raycast(probe, -Vector3.UnitY, out var hit, ProbeHeight * 2f, 1 << GroundLayer))
            spot.Y = Math.Max(spot.Y, hit.Point.Y + GroundClearance);
        return spot;
    }

    private float TargetYaw() => MathX.YawOf(Target.Forward);

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void Place()
    {
        float radians = (_yaw + _orbitYaw) * MathX.Deg2Rad;
        var ahead = new Vector3(-MathF.Sin(radians), 0f, MathF.Cos(radians));
        var shake = Shake == null ? Vector3.Zero : Shake.Offset;
        var look = _pivot + new Vector3(0f, LookHeight, 0f);
        var wanted = look + Boom(ahead);
        // The lens keeps to the sight line from the wolf itself, not from the eased pivot, which may lag behind a
        // trunk the wolf has just passed.
        var wolf = Target.Position + new Vector3(0f, LookHeight, 0f);
        var boom = wanted - wolf;
        _boom = MathF.Min(_boom, ClearShare(wolf, boom));
        var spot = AboveGround(wolf + boom * _boom);
        // Raised over a hill, or beside a rock the ray slipped past, the lens may still touch a solid: it comes in
        // further, and pressed against a solid itself it looks down from over the wolf's back.
        float nearest = MathF.Min(_boom, NearestBoom / MathF.Max(boom.Length(), 1e-4f)), from = _boom;
        for (int step = 1; step <= PullInSteps && TouchesSolid(spot); step++)
        {
            _boom = MathX.Lerp(from, nearest, step / (float)PullInSteps);
            spot = AboveGround(wolf + boom * _boom);
        }
        if (TouchesSolid(spot)) spot = wolf + new Vector3(0f, NearestBoom, 0f);
        Transform.Position = spot + shake;
        Transform.LookAt(look);
    }

    /// <summary>Whether a solid other than the wolf (and what it carries) reaches within the lens's room of <paramref name="spot"/>.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public bool TouchesSolid(Vector3 spot)
    {
        if (!Physics.CheckSphere(spot, LensRadius, SolidLayers, QueryTriggerInteraction.Ignore)) return false;
        Physics.OverlapSphere(spot, LensRadius, _touching, SolidLayers, QueryTriggerInteraction.Ignore);
        foreach (var c in _touching)
            if (!IsPartOfTarget(c.Transform)) return true;
        return false;
    }

    /// <summary>
    /// From the point the view looks at to where the camera would sit: the view's own distance and height, zoomed,
    /// turned and tilted by the player within the limits, which keep it above the ground's level and under the canopy.
    /// </summary>
    private Vector3 Boom(Vector3 ahead)
    {
        float run = Distance * Zoom, rise = Height * Zoom - LookHeight;
        float length = MathF.Sqrt(run * run + rise * rise);
        float own = MathF.Atan2(rise, run) * MathX.Rad2Deg;
        // A view built higher than the canopy (the high view) keeps its own height as its ceiling.
        float ceiling = MathF.Max(CanopyHeight, Height * Zoom) - LookHeight;
        float highest = MathF.Asin(Math.Clamp(ceiling / MathF.Max(length, 1e-3f), -1f, 1f)) * MathX.Rad2Deg;
        highest = MathF.Max(own, MathF.Min(MaxPitch, highest));
        Elevation = Math.Clamp(own + _orbitPitch, MathF.Min(MinPitch, own), highest);
        _orbitPitch = Elevation - own;
        float tilt = Elevation * MathX.Deg2Rad;
        return (-ahead * MathF.Cos(tilt) + Vector3.UnitY * MathF.Sin(tilt)) * length;
    }

    /// <summary>The share of <paramref name="boom"/> from <paramref name="look"/> that no solid obstacle cuts.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private float ClearShare(Vector3 look, Vector3 boom)
    {
        float length = boom.Length();
        if (length < 1e-4f) return 1f;
        Physics.RaycastAll(look, boom / length, _hits, length + ObstacleMargin, SolidLayers, QueryTriggerInteraction.Ignore);
        foreach (var hit in _hits)
        {
            // The wolf's own body, and whatever it holds in its jaws, never blocks the view of it.
            if (IsPartOfTarget(hit.Transform)) continue;
            return Math.Clamp((hit.Distance - ObstacleMargin) / length, MathF.Min(1f, NearestBoom / length), 1f);
        }
        return 1f;
    }

    private bool IsPartOfTarget(Transform t)
    {
        for (; t != null; t = t.Parent)
            if (t == Target) return true;
        return false;
    }
}
