using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.World;

namespace Howlwood.Autoplay;

/// <summary>
/// Plays one story level as a player would, through the on-screen controls only: drinks when thirsty (and on
/// level 1 until its drinking goal), hunts the nearest hunted animal with held jump attacks, eats carcasses on
/// the levels that count meals or when hurt, and on level 1 carries a kill to the den. It reads the scene to
/// choose where to go, and never writes to it.
/// </summary>
internal sealed class WolfPilot(int level)
{
    // The attack ray reaches 8 units from the chest; a little less leaves room for the prey's step.
    private const float AttackReach = 6.5f;
    // A running animal costs this many metres more to go after than a grazing one.
    private const float FleeingCost = 40f;
    private const float RunBeyond = 10f;
    private const float Thirsty = 35f;
    private const float StuckAfter = 2.5f;

    private readonly BotHands _hands = new();
    private readonly Steering _steering = new();
    private Vector3 _lastPosition;
    private float _movedAt;
    private bool _drinking;
    private string _dbg;

    /// <summary>What the pilot is doing, for the log when a level runs out of time.</summary>
    public string Doing { get; private set; } = "starting";

    public void Fly(float now)
    {
        if (Doing.Split(" m ")[0].TrimEnd("0123456789 ".ToCharArray()) != _dbg) { Console.WriteLine($"DBG {now:0.0} {Doing}"); _dbg = Doing.Split(" m ")[0].TrimEnd("0123456789 ".ToCharArray()); }
        var wolf = GameObject.FindWithTag("Player")?.Transform;
        if (wolf == null || !ControlsLive())
        {
            Doing = "waiting for the controls";
            if (Time.FrameCount % 300 == 0) { var m = EngineObject.FindObjectOfType<LevelManager>(); var c = m.cutScenes_[0]; var sc = c.GetComponent<ScriptedCutscene>(); Console.WriteLine($"DBG2 parent={m.cutScenes_PArent[0].ActiveInHierarchy} cs={c.ActiveInHierarchy} playing={sc?.IsPlaying} t={sc?.PlayTime} len={sc?.script.Length}"); }
            return;
        }
        if (Drink(wolf, now) || Carry(wolf, now) || Eat(wolf, now) || Hunt(wolf, now)) return;
        Doing = "nothing to do";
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
        bool levelGoal = level == 1 && PlayerPrefs.GetInt("Water_For_Lvl_1", 0) == 0;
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
        if (Nearest(wolf.Position, Water()) is not { } water) return false;
        Doing = "going to water";
        Go(wolf, water, now);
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
            Go(wolf, home.Transform.Position, now);
            return true;
        }
        if (BotHands.Click(nameof(PlayerTriggerHandler.PickAnimal))) return true;
        if (Nearest(wolf.Position, Carcasses()) is not { } carcass) return false;
        Doing = "going to pick up a kill";
        Go(wolf, carcass, now);
        return true;
    }

    private bool Eat(Transform wolf, float now)
    {
        bool wantsMeal = LevelGoal.For(level) is { CountsMeals: true } || WolfHealth() < 60f;
        if (!wantsMeal) return false;
        if (_hands.Hold(nameof(PlayerTriggerHandler.IsEatBtnDown)))
        {
            Doing = "eating";
            _hands.ReleaseAllBut(nameof(PlayerTriggerHandler.IsEatBtnDown));
            _steering.LetGo();
            return true;
        }
        if (Nearest(wolf.Position, Carcasses()) is not { } carcass) return false;
        Doing = "going to a carcass";
        Go(wolf, carcass, now);
        return true;
    }

    private bool Hunt(Transform wolf, float now)
    {
        var prey = NearestAnimal(wolf.Position, "Respawn") ?? NearestAnimal(wolf.Position, "Enemy");
        if (prey == null) return false;
        var at = prey.Transform.Position;
        float distance = Vector3.Distance(wolf.Position, at);
        Doing = $"hunting {prey.GameObject.Name} {distance:0} m away";
        if (distance < AttackReach && MathF.Abs(Steering.SignedAngle(wolf, at - wolf.Position)) < 15f)
        {
            _steering.Face(wolf, at);
            _hands.Hold(nameof(PlayerWeapon3rdPerson.IsJumpAttackDown));
            return true;
        }
        _hands.Release(nameof(PlayerWeapon3rdPerson.IsJumpAttackDown));
        SetRunning(distance > AttackReach);
        _steering.Toward(wolf, at, now);
        Unstick(wolf, now);
        return true;
    }

    private void Go(Transform wolf, Vector3 goal, float now)
    {
        if (Time.FrameCount % 300 == 0) Console.WriteLine($"DBG3 {Doing} wolf={wolf.Position} goal={goal} d={Vector3.Distance(wolf.Position, goal):0.0} pick={Controls.Find("PickAnimal")?.CanPress}");
        _hands.ReleaseAllBut();
        SetRunning(Vector3.Distance(wolf.Position, goal) > RunBeyond);
        _steering.Toward(wolf, goal, now);
        Unstick(wolf, now);
    }

    // A wolf that has not moved for a while under a forward knob is caught on something: jump.
    private void Unstick(Transform wolf, float now)
    {
        if (Vector3.Distance(wolf.Position, _lastPosition) > 1f)
        {
            _lastPosition = wolf.Position;
            _movedAt = now;
        }
        else if (now - _movedAt > StuckAfter)
        {
            BotHands.Click(nameof(My_AnimationHandler.CanJump));
            _movedAt = now;
        }
    }

    private static void SetRunning(bool run)
    {
        var movement = EngineObject.FindObjectOfType<FishController>();
        if (movement == null || (movement.runCheck == 1) == run) return;
        BotHands.Click(nameof(FishController.IsRunDown) + " 1");
    }

    private void Idle()
    {
        _hands.ReleaseAllBut();
        _steering.LetGo();
    }

    private static float WolfHealth() => EngineObject.FindObjectOfType<PlayerHealth>()?.currentHealth ?? 100f;

    private static WildAnimal NearestAnimal(Vector3 from, string tag) =>
        EngineObject.FindObjectsOfType<WildAnimal>()
            .Where(a => !a.IsDead && a.GameObject.Tag == tag)
            .MinBy(a => Vector3.Distance(from, a.Transform.Position) + (a.fleeing ? FleeingCost : 0f));

    private static IEnumerable<Vector3> Carcasses() =>
        EngineObject.FindObjectsOfType<WildAnimal>()
            .Where(a => a.IsDead && a.carcass != null && a.carcass.Enabled)
            .Select(a => a.Transform.Position);

    private static IEnumerable<Vector3> Water() =>
        EngineObject.FindObjectsOfType<Collider>()
            .Where(c => c.GameObject.Name == "Merrowin Water")
            .Select(c => c.Bounds.Center);

    private static Vector3? Nearest(Vector3 from, IEnumerable<Vector3> points)
    {
        Vector3? best = null;
        foreach (var p in points)
            if (best == null || Vector3.DistanceSquared(from, p) < Vector3.DistanceSquared(from, best.Value)) best = p;
        return best;
    }
}
