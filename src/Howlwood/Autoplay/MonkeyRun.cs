/*
 * Plays the game one frame at a time through BeforeFrame, which loads the next planned scene when
 * a share of frames is used up, lets the watch check the state, then has Act start, continue or
 * end one input. At most one control or key is down at a time, kept in _held and _key, and
 * EndAction lets go of either. Timing is counted in _frame, and every choice comes from one seeded
 * generator, so adding or reordering draws changes what a seed plays.
 */
using System.Numerics;
using Howlwood.Engine;
using Howlwood.Game;

namespace Howlwood.Autoplay;

/// <summary>
/// Random presses, holds, drags and keys over every scene for a stretch of game time, with the game's invariants
/// checked before every frame. Each scene gets its share of the time; a quit is taken back and the run goes on.
/// </summary>
public sealed class MonkeyRun : IFrameDriver
{
    /// <summary>
    /// The default key of each player action; keys are pressed from this fixed list, so a binding
    /// changed during the run is not followed.
    /// </summary>
    private static readonly KeyCode[] Keys =
    [
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Space, KeyCode.LeftShift, KeyCode.J, KeyCode.K, KeyCode.L,
        KeyCode.E, KeyCode.F, KeyCode.R, KeyCode.C, KeyCode.Z, KeyCode.X, KeyCode.V, KeyCode.P, KeyCode.Escape,
    ];

    private readonly Random _random;
    private readonly int _totalFrames;
    private readonly List<(string Scene, int Level)> _visits;
    private readonly int _framesPerVisit;
    private readonly MonkeyWatch _watch = new();
    private int _frame, _visit, _nextActionFrame, _actionEndFrame;
    private Selectable _held;
    private Vector2 _dragCentre;
    private KeyCode? _key;

    public MonkeyRun(IEnumerable<string> sceneNames, float gameSeconds, int seed)
    {
        _random = new Random(seed);
        _totalFrames = (int)(gameSeconds / ScriptRunner.FrameTime);
        _visits = Visits(sceneNames);
        // With 13 visits, 26000 frames give 2000 each; 130 frames would give 10, so the floor of
        // 60 applies and only three visits start on schedule.
        _framesPerVisit = Math.Max(60, _totalFrames / _visits.Count);
    }

    public string Error { get; private set; }

    /// <summary>One line about what the run covered, for the console.</summary>
    public string Summary => $"monkey: {_frame} frames, {_watch.SceneEntries} scene entries, {_watch.Actions} actions, no invariant broken";

    public ScriptState BeforeFrame(EngineHost host)
    {
        if (Error != null) return ScriptState.Failed;
        RestartIfQuit(host);
        // Frame 0 also divides evenly, so the first scene is loaded before the first check.
        if (_frame % _framesPerVisit == 0) Visit(host);
        Error = _watch.Check(host);
        if (Error != null) return ScriptState.Failed;
        if (++_frame >= _totalFrames)
        {
            EndAction(host);
            return ScriptState.Finished;
        }
        Act(host);
        // The input just made may itself have asked to quit, so that is taken back before the
        // frame runs.
        RestartIfQuit(host);
        return ScriptState.Running;
    }

    private void RestartIfQuit(EngineHost host)
    {
        if (!host.Application.QuitRequested) return;
        host.Application.CancelQuit();
        // This uses up a planned visit without moving the schedule, so the new scene gets only the
        // rest of the current share.
        Visit(host);
    }

    // Every scene, and every story level of the gameplay scene, in turn.
    private static List<(string, int)> Visits(IEnumerable<string> sceneNames)
    {
        var visits = new List<(string, int)>();
        // Sorted so that the order of the plan does not depend on the order the names arrive in.
        foreach (var name in sceneNames.Order(StringComparer.Ordinal))
        {
            if (name == "GamePlay") visits.AddRange(Enumerable.Range(1, 10).Select(level => (name, level)));
            else visits.Add((name, 0));
        }
        return visits;
    }

    private void Visit(EngineHost host)
    {
        // Let go before loading, while the held control's scene is still the current one.
        EndAction(host);
        var (scene, level) = _visits[_visit++ % _visits.Count];
        if (level > 0) LevelController.SelectedLevel = level;
        host.Time.TimeScale = 1f;
        _watch.ForcedVisit();
        host.Scenes.LoadNow(scene);
    }

    private void Act(EngineHost host)
    {
        if (_held != null || _key != null)
        {
            if (_frame < _actionEndFrame)
            {
                // Offsets are taken from the fixed centre, so the drag jitters within 60 each way
                // and does not drift off.
                if (_held is DragArea) UiSystem.DragTo(_held, _dragCentre + Wander(60f));
                return;
            }
            EndAction(host);
        }
        if (_frame < _nextActionFrame) return;
        _nextActionFrame = _frame + _random.Next(3, 40);
        _watch.Actions++;

        double roll = _random.NextDouble();
        // Rolls under 0.15 press a key, up to 0.75 click and the rest hold, but a drag area is
        // dragged whatever the roll.
        if (roll < 0.15) PressKey(host);
        else if (PickControl() is { } control)
        {
            if (control is DragArea) StartDrag(control);
            else if (roll < 0.75) UiSystem.Click(control);
            else Hold(control, _random.Next(10, 180));
        }
    }

    private Selectable PickControl()
    {
        var live = EngineObject.FindObjectsOfType<Selectable>().Where(s => s.CanPress).ToList();
        return live.Count == 0 ? null : live[_random.Next(live.Count)];
    }

    private void PressKey(EngineHost host)
    {
        _key = Keys[_random.Next(Keys.Length)];
        host.Input.InjectedKeys.Add(_key.Value);
        _actionEndFrame = _frame + _random.Next(2, 120);
    }

    private void StartDrag(Selectable area)
    {
        _dragCentre = area.ScreenRect.Center;
        Hold(area, _random.Next(30, 240));
    }

    private void Hold(Selectable control, int frames)
    {
        if (!UiSystem.Down(control)) return;
        _held = control;
        _actionEndFrame = _frame + frames;
    }

    private Vector2 Wander(float radius) =>
        new((float)(_random.NextDouble() * 2 - 1) * radius, (float)(_random.NextDouble() * 2 - 1) * radius);

    private void EndAction(EngineHost host)
    {
        if (_held != null) UiSystem.Up(_held);
        _held = null;
        if (_key is { } key) host.Input.InjectedKeys.Remove(key);
        _key = null;
    }
}
