using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

namespace Howlwood.Autoplay;

/// <summary>
/// Plays one story level as a player would, through the on-screen controls only: drinks when thirsty (and on
/// level 1 until its drinking goal), hunts the nearest hunted animal with the jump-pick pounce, eats carcasses on
/// the levels that count meals or when hurt, and on level 1 carries a kill to the den. It reads the scene to
/// choose where to go, and never writes to it.
/// </summary>
internal sealed class WolfPilot(int level)
{
    // The attack ray reaches 8 units from the chest; a little less leaves room for the prey's step. A bite stops
    // the wolf for half a second while the prey runs on, so it waits until the wolf is closer.
    private const float AttackReach = 6.5f;
    private const float BiteReach = 4f;
    // A running animal costs this many metres more to go after than a grazing one.
    private const float FleeingCost = 40f;
    private const float KeepAfter = 50f;
    private const float BodyHalfWidth = 0.3f;
    private const float TooClose = 2f;
    private const float CloseIn = 12f;
    private const float AtItsHeels = 5f;
    private const float LeadFor = 0.5f;
    private const float MinimumBreath = 10f;
    private const float BreathToStart = 20f;
    // The jump-pick: a hundred at once, which no hunted animal outlives but the buffalo. It and the jump
    // attack open with progress; until then the wolf bites, facing the prey, a quick tap and a fresh one only
    // once the last has landed (a bite's hit resolves 0.7 s after it, and a miss in between would cancel it).
    private const string Pounce = nameof(PlayerWeapon3rdPerson.IsJumpPickAttackDown);
    private const string Leap = nameof(PlayerWeapon3rdPerson.IsJumpAttackDown);
    private const string Bite = nameof(PlayerWeapon3rdPerson.IsIdleAttackDown);
    private const float BiteEvery = 0.8f;
    private const float BiteTap = 0.1f;
    private const float RunBeyond = 10f;
    // Water can be a long walk away: set off while there is time to spare.
    private const float Thirsty = 50f;
    private const float StuckAfter = 2.5f;
    private const float BackUpFor = 1.2f;

    private readonly BotHands _hands = new();
    private readonly Steering _steering = new();
    private readonly Pursuit _pursuit = new();
    private Vector3 _lastPosition;
    private float _movedAt;
    private float _backingUntil;
    private bool _drinking;
    private WildAnimal _prey;
    private float _bitAt = float.NegativeInfinity;

    /// <summary>What the pilot is doing, for the log when a level runs out of time.</summary>
    public string Doing { get; private set; } = "starting";

    public void Fly(float now)
    {
        var wolf = GameObject.FindWithTag("Player")?.Transform;
        if (wolf == null || !ControlsLive())
        {
            Doing = "waiting for the controls";
            return;
        }
        if (Drink(wolf, now) || Carry(wolf, now) || Eat(wolf, now) || Hunt(wolf, now)) return;
        Doing = "nothing to do";
        // Everything left was given up on once: try it all again rather than stand about.
        _pursuit.Forgive();
        Idle();
    }

    /// <summary>Lets go of every control, as the level ends.</summary>
    public void Stop() => Idle();

    // During a cutscene or a panel the controls are away.
    private static bool ControlsLive() =>
        EngineObject.FindObjectOfType<Joystick>()?.GetComponent<DragArea>() is { IsActiveAndEnabled: true, CanPress: true };

    private bool Drink(Transform wolf, float now)
    {
        var thirst = EngineObject.FindObjectOfType<DrinkWaterBAr>();
        if (thirst == null) return false;
        bool levelGoal = level == 1 && PlayerPrefs.GetInt(SaveKeys.Level1Water, 0) == 0;
        // Once at the water, drink the bar full rather than coming back soon.
        bool wanted = levelGoal || thirst.totalThurst < Thirsty || (_drinking && thirst.totalThurst < 99f);
        if (!wanted)
        {
            _drinking = false;
            _hands.Release(nameof(DrinkWaterBAr.IsThirstBtnDown));
            return false;
        }
        if (_hands.Hold(nameof(DrinkWaterBAr.IsThirstBtnDown)))
        {
            Doing = "drinking";
            _drinking = true;
            _hands.ReleaseAllBut(nameof(DrinkWaterBAr.IsThirstBtnDown));
            _steering.LetGo();
            return true;
        }
        if (NearestWater(wolf.Position, now) is not { } water) return false;
        Doing = "going to water";
        Go(wolf, WaterSpot(water, wolf.Position), now, water);
        return true;
    }

    private bool Carry(Transform wolf, float now)
    {
        if (level != 1) return false;
        var home = GameObject.Find("Home");
        if (home == null) return false;
        if (BotHands.CanPress(nameof(PlayerTriggerHandler.DropAnimal)))
        {
            Doing = "carrying the kill home";
            Go(wolf, home.Transform.Position, now, home);
            return true;
        }
        if (Controls.Click(nameof(PlayerTriggerHandler.PickAnimal))) return true;
        if (NearestCarcass(wolf.Position, now) is not { } carcass) return false;
        Doing = "going to pick up a kill";
        Go(wolf, carcass.Transform.Position, now, carcass);
        return true;
    }

    private bool Eat(Transform wolf, float now)
    {
        bool wantsMeal = StoryLevel.For(level)?.Goal is { CountsMeals: true } || WolfHealth() < 60f;
        if (!wantsMeal) return false;
        if (_hands.Hold(nameof(PlayerTriggerHandler.IsEatBtnDown)))
        {
            Doing = "eating";
            _hands.ReleaseAllBut(nameof(PlayerTriggerHandler.IsEatBtnDown));
            _steering.LetGo();
            return true;
        }
        if (NearestCarcass(wolf.Position, now) is not { } carcass) return false;
        Doing = "going to a carcass";
        Go(wolf, carcass.Transform.Position, now, carcass);
        return true;
    }

    private bool Hunt(Transform wolf, float now)
    {
        // Once after an animal, it stays after that one: a herd scatters, and switching to each new runner wins nothing.
        if (_prey == null || _prey.IsDead || _pursuit.Shunned(_prey, now) || Vector3.Distance(wolf.Position, _prey.Transform.Position) > KeepAfter)
            _prey = NearestAnimal(wolf.Position, "Respawn", now) ?? NearestAnimal(wolf.Position, "Enemy", now);
        var prey = _prey;
        if (prey == null || _pursuit.TooLong(prey, now)) return false;
        var at = prey.Transform.Position;
        float distance = Vector3.Distance(wolf.Position, at);
        Doing = $"hunting {prey.GameObject.Name} {distance:0} m away";
        // The attack is one ray from the chest: it must point at the body, not merely near it. The pounce casts
        // at once, so the wolf runs on until the ray lines up and only then lets fly.
        float angle = Steering.SignedAngle(wolf, at - wolf.Position);
        bool aimed = MathF.Abs(angle) < 90f && MathF.Abs(MathF.Sin(angle * MathF.PI / 180f)) * distance < BodyHalfWidth;
        bool jumpsOpen = BotHands.CanPress(Pounce) || BotHands.CanPress(Leap);
        if (distance < (jumpsOpen ? AttackReach : BiteReach) && aimed)
        {
            if (!Attack(now)) _steering.Face(wolf, at);
            return true;
        }
        foreach (var attack in (string[])[Pounce, Leap, Bite]) _hands.Release(attack);
        if (distance < TooClose)
        {
            SetRunning(false);
            _steering.Face(wolf, at);
            return true;
        }
        // Close by, it runs straight at where the prey is heading and walks once at its heels, so that it lines
        // up behind it rather than overrunning and circling it.
        SetRunning(distance > AtItsHeels);
        if (distance < CloseIn) _steering.Straight(wolf, at + prey.Agent.Velocity * MathF.Min(LeadFor, distance / 10f));
        else Steer(wolf, at, now);
        return true;
    }

    // True when a jump attack was let fly; false while the wolf bites. A bite is a tap: held, it would keep the
    // wolf standing while the prey runs out of the ray.
    private bool Attack(float now)
    {
        if (BotHands.CanPress(Pounce)) return _hands.Hold(Pounce);
        if (BotHands.CanPress(Leap)) return _hands.Hold(Leap);
        if (now - _bitAt >= BiteEvery)
        {
            _hands.Release(Bite);
            if (_hands.Hold(Bite)) _bitAt = now;
        }
        else if (now - _bitAt >= BiteTap) _hands.Release(Bite);
        return false;
    }

    private void Go(Transform wolf, Vector3 goal, float now, object key)
    {
        _hands.ReleaseAllBut();
        if (_pursuit.TooLong(key, now)) return;
        SetRunning(Vector3.Distance(wolf.Position, goal) > RunBeyond);
        Steer(wolf, goal, now);
    }

    // A wolf that has not moved for a while under a forward knob is caught on something: jump, then back
    // away turning, and try again from there.
    private void Unstick(Transform wolf, float now)
    {
        if (Vector3.Distance(wolf.Position, _lastPosition) > 1f)
        {
            _lastPosition = wolf.Position;
            _movedAt = now;
        }
        else if (now - _movedAt > StuckAfter)
        {
            Controls.Click(nameof(My_AnimationHandler.CanJump));
            _backingUntil = now + BackUpFor;
            _movedAt = now;
        }
    }

    private void Steer(Transform wolf, Vector3 goal, float now)
    {
        if (now < _backingUntil) _steering.Back();
        else _steering.Toward(wolf, goal, now);
        Unstick(wolf, now);
    }

    // Runs only on breath the stamina bar shows, as a player would, so the run never stalls on empty.
    private static void SetRunning(bool run)
    {
        var movement = EngineObject.FindObjectOfType<FishController>();
        if (movement == null) return;
        bool running = movement.runCheck == 1;
        run &= movement.playerStamina == null || movement.playerStamina.Value > (running ? MinimumBreath : BreathToStart);
        if (running == run) return;
        Controls.Click(nameof(FishController.IsRunDown) + " 1");
    }

    private void Idle()
    {
        _hands.ReleaseAllBut();
        _steering.LetGo();
    }

    private static float WolfHealth() => EngineObject.FindObjectOfType<PlayerHealth>()?.currentHealth ?? 100f;

    private WildAnimal NearestAnimal(Vector3 from, string tag, float now) =>
        EngineObject.FindObjectsOfType<WildAnimal>()
            .Where(a => !a.IsDead && a.GameObject.Tag == tag && !_pursuit.Shunned(a, now))
            .MinBy(a => Vector3.Distance(from, a.Transform.Position) + (a.fleeing ? FleeingCost : 0f));

    private WildAnimal NearestCarcass(Vector3 from, float now) =>
        EngineObject.FindObjectsOfType<WildAnimal>()
            .Where(a => a.IsDead && a.Carcass != null && a.Carcass.Enabled && !_pursuit.Shunned(a, now))
            .MinBy(a => Vector3.DistanceSquared(from, a.Transform.Position));

    private Collider NearestWater(Vector3 from, float now) =>
        EngineObject.FindObjectsOfType<Collider>()
            .Where(c => c.GameObject.Name == "Merrowin Water" && !_pursuit.Shunned(c, now))
            .MinBy(c => Vector3.DistanceSquared(from, WaterSpot(c, from)));

    // The nearest spot a couple of metres inside the water volume: the drink button shows once the wolf is in.
    private static Vector3 WaterSpot(Collider water, Vector3 from) =>
        Vector3.Clamp(from, water.Bounds.Min + new Vector3(2f), water.Bounds.Max - new Vector3(2f));
}
