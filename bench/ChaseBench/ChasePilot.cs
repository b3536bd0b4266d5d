using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

namespace Howlwood.Bench;

/// <summary>
/// Chases one animal the way a person at the keyboard would, and no better. It knows only what the screen shows
/// (<see cref="PilotEyes"/>), makes up its mind every <see cref="DecideEvery"/> seconds of game time and holds
/// the same keys until the next decision, presses only keys of the desktop table (W A S D, Left Shift, J, L),
/// and guesses where the animal is going from its current velocity alone. It runs at the animal, steering round
/// trunks it can see ahead, pounces (L) when the animal is dead ahead within reach and the pounce is open, else
/// bites (J), and turns to look for an animal that left the screen. It starts facing the animal, as a player who
/// has spotted one does, and walks on that way until the animal shows.
/// </summary>
internal sealed class ChasePilot(InputState input, Transform wolf, WildAnimal prey)
{
    public const float DecideEvery = 0.2f;

    // The ray reaches 8 units from the wolf's middle; a person lets fly a little inside that.
    private const float PounceReach = 7f;
    private const float BiteReach = 6f;
    private const float BiteAgainAfter = 0.8f;
    private const float PounceAgainAfter = 1.2f;
    private const float AimDeadBand = 4f;
    private const float TurnOnTheSpot = 65f;
    private const float CloseIn = 4f;
    private const float CloseInAngle = 20f;
    private const float LeadFor = 0.6f;
    private const float LostAfter = 0.5f;
    private const float LookRoundAfter = 1.5f;
    private const float FeelerLength = 4.5f;
    private const float ChestHeight = 0.75f;
    private const float BreathToRun = 25f;
    private const float StuckAfter = 1.5f;
    private const float BackFor = 0.6f;
    private const int Trunks = 1 << 0;

    private static readonly float[] Swerves = [30f, -30f, 60f, -60f, 90f, -90f];

    private readonly PilotEyes _eyes = new();
    private readonly FishController _movement = wolf.GetComponent<FishController>();
    private readonly HashSet<KeyCode> _keys = new();
    private float _nextDecision;
    private float _pouncedAt = float.NegativeInfinity;
    private Vector3 _movedFrom;
    private float _movedAt;
    private float _backUntil;
    private bool _shiftDown;
    private bool _mayToggle;
    private bool _lookRight;

    /// <summary>When the pilot last pressed an attack, for telling its bites from other harm.</summary>
    public float AttackedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>Called before every frame; decides on the decision beat and holds its keys between beats.</summary>
    public void BeforeFrame(float now)
    {
        if (now >= _nextDecision)
        {
            _nextDecision = now + DecideEvery;
            Decide(now);
        }
        input.InjectedKeys.Clear();
        input.InjectedKeys.UnionWith(_keys);
    }

    /// <summary>Takes the hands off the keyboard.</summary>
    public void Stop()
    {
        _keys.Clear();
        input.InjectedKeys.Clear();
    }

    private void Decide(float now)
    {
        _keys.Clear();
        // The run key is a toggle: a press held over one beat, then let go for the next.
        bool shiftWasDown = _shiftDown;
        _shiftDown = false;
        _mayToggle = !shiftWasDown;
        _eyes.Look(wolf, prey.Transform, now);
        // Set down facing it but with a ridge or a trunk in the way: walk on the way it was shown until it comes into view.
        if (!_eyes.EverSeen)
        {
            _keys.Add(KeyCode.W);
            return;
        }
        if (now < _backUntil)
        {
            Hold(KeyCode.S, KeyCode.D);
            return;
        }
        if (!_eyes.Sees && now - _eyes.LastSeen > LostAfter)
        {
            Search(now);
            return;
        }
        var at = _eyes.Position;
        float distance = Vector3.Distance(MathX.Flat(wolf.Position), MathX.Flat(at));
        if (Attack(now, at, distance)) return;

        var lead = at + _eyes.Velocity * MathF.Min(LeadFor, distance / 10f);
        var way = MathX.Flat(lead - wolf.Position);
        float angle = SignedAngle(OpenWay(way, distance));
        Turn(angle);
        // Close in, a turn on the spot lines up; running on would only circle the animal.
        if (MathF.Abs(angle) < (distance < CloseIn ? CloseInAngle : TurnOnTheSpot))
        {
            _keys.Add(KeyCode.W);
            Run(distance > 3f);
            Unstick(now);
        }
    }

    // The pounce (L) when its button is open, else a quick bite (J): a tap, so that the wolf stops for one beat
    // only, and not again until the last one has had time to land, since a miss in between would spoil it.
    private bool Attack(float now, Vector3 at, float distance)
    {
        if (!_eyes.Sees || !DeadAhead(at)) return false;
        if (distance < PounceReach && now - _pouncedAt > PounceAgainAfter && Open(nameof(PlayerWeapon3rdPerson.IsJumpPickAttackDown)))
        {
            _pouncedAt = AttackedAt = now;
            _keys.Add(KeyCode.L);
            return true;
        }
        if (distance < BiteReach && now - AttackedAt > BiteAgainAfter)
        {
            AttackedAt = now;
            _keys.Add(KeyCode.J);
            return true;
        }
        return false;
    }

    // A locked attack shows its padlock, and its button does nothing.
    private static bool Open(string control) => Controls.Find(control) is { CanPress: true };

    // The animal fills the middle of the screen: the wolf's line passes through its body.
    private bool DeadAhead(Vector3 at)
    {
        var forward = MathX.Flat(wolf.Forward);
        var offset = MathX.Flat(at - wolf.Position);
        float along = Vector3.Dot(offset, forward);
        if (along < 0.5f) return false;
        float across = MathF.Abs(offset.X * forward.Z - offset.Z * forward.X);
        return across < HalfWidthSeen(forward);
    }

    // Half the body's width as the wolf sees it: its flank when it runs across, its rump when it runs away.
    private float HalfWidthSeen(Vector3 lineOfSight)
    {
        var size = prey.Body != null ? prey.Body.Size : new Vector3(0.5f, 1f, 1.4f);
        float side = MathF.Abs(Vector3.Dot(MathX.Flat(prey.Transform.Forward), lineOfSight));
        float across = MathF.Sqrt(MathF.Max(0f, 1f - side * side));
        return 0.5f * (size.X * side + size.Z * across) * 0.8f;
    }

    // Where it was last seen first; once there, or facing there with nothing in sight, a turn on the spot to
    // look round, kept to one side so that it sweeps the whole circle.
    private void Search(float now)
    {
        var last = _eyes.Position + _eyes.Velocity * MathF.Min(now - _eyes.LastSeen, 1.5f);
        var way = MathX.Flat(last - wolf.Position);
        float angle = SignedAngle(way);
        bool lookingRound = now - _eyes.LastSeen > LookRoundAfter && (way.Length() < 4f || MathF.Abs(angle) < 30f);
        if (lookingRound)
        {
            _keys.Add(_lookRight ? KeyCode.D : KeyCode.A);
            return;
        }
        _lookRight = angle >= 0f;
        Turn(angle);
        if (way.Length() > 4f && MathF.Abs(angle) < TurnOnTheSpot)
        {
            _keys.Add(KeyCode.W);
            Run(true);
            Unstick(now);
        }
    }

    // The way to the animal, or the nearest way round a trunk that stands in it.
    private Vector3 OpenWay(Vector3 way, float distance)
    {
        float reach = MathF.Min(FeelerLength, distance - 1f);
        if (reach < 1f || Clear(way, reach)) return way;
        foreach (float swerve in Swerves)
        {
            var turned = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, swerve * MathX.Deg2Rad));
            if (Clear(turned, reach)) return turned;
        }
        return way;
    }

    private bool Clear(Vector3 way, float reach)
    {
        if (way.LengthSquared() < 1e-4f) return true;
        var from = wolf.Position + new Vector3(0, ChestHeight, 0);
        return !Physics.Raycast(from, Vector3.Normalize(way), reach, Trunks, QueryTriggerInteraction.Ignore);
    }

    private void Turn(float angle)
    {
        if (angle > AimDeadBand) _keys.Add(KeyCode.D);
        else if (angle < -AimDeadBand) _keys.Add(KeyCode.A);
    }

    // The run button shows green while the sprint is on, and the bar shows the breath left.
    private void Run(bool wanted)
    {
        bool running = _movement.runCheck == 1;
        float breath = _movement.playerStamina != null ? _movement.playerStamina.Value : 100f;
        if (wanted && !running && breath < BreathToRun) return;
        if (wanted == running || !_mayToggle) return;
        _keys.Add(KeyCode.LeftShift);
        _shiftDown = true;
    }

    // Pressing forward and getting nowhere: caught on something; back off turning, then try again.
    private void Unstick(float now)
    {
        if (Vector3.Distance(wolf.Position, _movedFrom) > 0.7f)
        {
            _movedFrom = wolf.Position;
            _movedAt = now;
        }
        else if (now - _movedAt > StuckAfter)
        {
            _backUntil = now + BackFor;
            _movedAt = now;
        }
    }

    private void Hold(params KeyCode[] keys) => _keys.UnionWith(keys);

    // Degrees to turn to face the way; positive is the way D turns (a positive yaw).
    private float SignedAngle(Vector3 way)
    {
        if (way.LengthSquared() < 1e-4f) return 0f;
        var forward = MathX.Flat(wolf.Forward);
        var side = MathX.Flat(Vector3.Transform(Vector3.UnitZ, wolf.Rotation * MathX.Euler(0, 90, 0)));
        return MathF.Atan2(Vector3.Dot(side, way), Vector3.Dot(forward, way)) * 180f / MathF.PI;
    }
}
