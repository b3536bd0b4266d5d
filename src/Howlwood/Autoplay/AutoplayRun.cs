using Howlwood.Engine;
using Howlwood.Game;

namespace Howlwood.Autoplay;

/// <summary>
/// The bot: from a fresh store it goes through the main menu to level 1 and plays the story in order through
/// the game's own controls, one line per level. Level 10 has no goal, so it is played for a while and left by
/// the pause panel's Home button; the bot then replays level 1 for the tenth reward. It ends well only with
/// every level unlocked and 20 000 stars. Like a player it closes each full-screen advert as soon as it can,
/// and plays nothing while one shows.
/// </summary>
public sealed class AutoplayRun : IFrameDriver
{
    private const int LastLevel = 10;
    private const float LevelTimeLimit = 900f;
    private const float OpenLevelPlayTime = 60f;
    // A player gets stuck or caught out now and then too; a few tries per level is fair play.
    private const int RetriesPerLevel = 4;
    private const int StarsAtTheEnd = 20000;

    private readonly Action<string> _report;
    private readonly List<int> _plan = [.. Enumerable.Range(1, LastLevel), 1];
    private int _step;
    private WolfPilot _pilot;
    private Scene _scene;
    private float _levelStart;
    private int _retries;
    private bool _leaving;
    private string _lastDoing;

    public AutoplayRun(Action<string> report) => _report = report;

    public string Error { get; private set; }

    private int Level => _plan[_step];

    public ScriptState BeforeFrame(EngineHost host)
    {
        if (Error != null) return ScriptState.Failed;
        if (host.Time.FrameCount == 0 && !FreshStore()) return Fail("--autoplay starts from a fresh store: give it a new file with --prefs");
        if (host.Ui.Modals.Top is { Interstitial: true } advert)
        {
            _pilot?.Stop();
            UiSystem.Click(advert.BackControl);
            return ScriptState.Running;
        }
        switch (host.Scenes.ActiveScene?.Name)
        {
            case "MainMenu":
                if (!Controls.Click($"{nameof(LevelController.LevelClicked)} {Level}")) Controls.Click("EnablePopUp Levels");
                break;
            case "GamePlay":
                return PlayLevel(host.Scenes.ActiveScene);
        }
        return ScriptState.Running;
    }

    // Each load of the gameplay scene is a new attempt at the planned level.
    private ScriptState PlayLevel(Scene scene)
    {
        if (scene != _scene)
        {
            if (LevelController.SelectedLevel != Level) return Fail($"level {Level} was expected, the game plays level {LevelController.SelectedLevel}");
            _scene = scene;
            _pilot = new WolfPilot(Level);
            _levelStart = Time.GameTime;
        }
        if (_leaving) return Leave();
        float taken = Time.GameTime - _levelStart;
        if (BotHands.CanPress(nameof(Pause.NextLevel))) return Completed(taken);
        if (BotHands.CanPress(nameof(Pause.Retry))) return Lost(taken);
        if (Controls.Click(nameof(Pause.MyObjective_Off))) return ScriptState.Running;
        if (StoryLevel.For(Level)?.Goal == null && taken >= OpenLevelPlayTime)
        {
            _report($"level {Level}: played {taken:0} s; it has no goal to complete");
            _leaving = true;
            return ScriptState.Running;
        }
        if (taken > LevelTimeLimit) return Fail($"level {Level}: not completed in {LevelTimeLimit:0} s of game time ({_pilot.Doing})");
        _pilot.Fly(Time.GameTime);
        if (Environment.GetEnvironmentVariable("BOT_TRACE") != null && _pilot.Doing != _lastDoing) { { var fc = EngineObject.FindObjectOfType<FishController>(); var wolfT = GameObject.FindWithTag("Player").Transform; System.Console.Error.WriteLine($"TRACE {Level} {taken:F1} {_pilot.Doing} sp {fc.speed} st {fc.playerStamina.Value:F0} v {Joystick.pos_} at {wolfT.Position} wet {PlayerTriggerHandler.waterWalk}"); } _lastDoing = _pilot.Doing; }
        return ScriptState.Running;
    }

    private ScriptState Completed(float taken)
    {
        _pilot.Stop();
        _report($"level {Level}: completed in {taken:0} s");
        if (++_step == _plan.Count) return Finish();
        _retries = 0;
        Controls.Click(nameof(Pause.NextLevel));
        return ScriptState.Running;
    }

    private ScriptState Lost(float taken)
    {
        _pilot.Stop();
        if (++_retries > RetriesPerLevel) return Fail($"level {Level}: lost {_retries} times ({_pilot.Doing})");
        _report($"level {Level}: lost after {taken:0} s ({_pilot.Doing}), retrying");
        Controls.Click(nameof(Pause.Retry));
        return ScriptState.Running;
    }

    // Leaves the open level for the menu by the pause panel's Home button; the replay is chosen there.
    private ScriptState Leave()
    {
        _pilot.Stop();
        if (!Controls.Click(nameof(Pause.Home)))
        {
            Controls.Click(nameof(Pause.PausePanel));
            return ScriptState.Running;
        }
        _leaving = false;
        _step++;
        return ScriptState.Running;
    }

    private ScriptState Finish()
    {
        int unlocked = PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 0), stars = PlayerPrefs.GetInt(SaveKeys.TotalStars, 0);
        _report($"autoplay: {unlocked} levels unlocked, {stars} stars");
        if (unlocked != LastLevel || stars < StarsAtTheEnd)
            return Fail($"autoplay: expected {LastLevel} levels unlocked and {StarsAtTheEnd} stars");
        return ScriptState.Finished;
    }

    private static bool FreshStore() => PlayerPrefs.GetInt(SaveKeys.TotalStars, 0) == 0 && PlayerPrefs.GetInt(SaveKeys.TotalLevelsUnlock, 0) <= 1;

    private ScriptState Fail(string why)
    {
        Error = why;
        return ScriptState.Failed;
    }
}
