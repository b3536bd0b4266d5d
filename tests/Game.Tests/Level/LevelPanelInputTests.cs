using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>
/// Panels own the input in the real gameplay scene: a full-screen advert over the level takes every press and
/// freezes it, the back key closes the top panel first, a completion pays once whatever is pressed after it,
/// and the two jump attacks open with progress.
/// </summary>
public class LevelPanelInputTests
{
    private static Modal Top(JungleLevel w) => w.Host.Ui.Modals.Top;

    private static bool AdvertShowing(EngineHost host) => host.Ui.Modals.Top is { Interstitial: true };

    /// <summary>One press of a key: down for two frames, then up.</summary>
    private static void Tap(Action<KeyCode> hold, Action<KeyCode> release, Action step, KeyCode key)
    {
        hold(key);
        step();
        step();
        release(key);
        step();
    }

    private static void Tap(JungleLevel w, KeyCode key) => Tap(w.Hold, w.Release, () => w.Step(), key);

    private static void Tap(GameWorld w, KeyCode key) => Tap(w.Hold, w.Release, () => w.Step(), key);

    /// <summary>Shows the interstitial the level's advert service has loaded by now.</summary>
    private static void ShowAdvert(JungleLevel w)
    {
        w.RunFor(1f);
        GoogleAllAds.Instance.InterstitialAdPlz();
        w.Step();
        Assert.True(AdvertShowing(w.Host));
    }

    [Fact]
    public void One_enter_press_closes_the_advert_over_a_new_level_and_leaves_its_objective_to_be_read()
    {
        using var w = MenuWorldWithTheRealLevel();
        w.RunFor(1f);
        w.Click("EnablePopUp Levels");
        w.Click("LevelClicked 1");
        Assert.True(AdvertShowing(w.Host));
        w.SecondsUntil("GamePlay");
        w.Step(2);
        var pause = EngineObject.FindObjectOfType<Pause>();
        Assert.True(pause.objectivePanel.ActiveSelf);

        // The close button counts down first: Enter then does nothing at all.
        Tap(w, KeyCode.Enter);
        Assert.True(AdvertShowing(w.Host));
        w.RunFor(3f);
        Tap(w, KeyCode.Enter);

        Assert.False(AdvertShowing(w.Host));
        Assert.True(pause.objectivePanel.ActiveSelf);
        Assert.Equal("Find And Drink The Water", pause.objectiveTxt.Value);
        Tap(w, KeyCode.Enter);
        Assert.False(pause.objectivePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Under_an_advert_the_level_stands_still_and_takes_no_keys_and_runs_on_once_it_closes()
    {
        using var w = JungleLevel.Play(2);
        w.Click(nameof(Pause.MyObjective_Off));
        var wolf = w.Wolf.Transform;
        var thirst = EngineObject.FindObjectOfType<DrinkWaterBAr>();
        ShowAdvert(w);
        var (at, water, clock) = (wolf.Position, thirst.Hunger_Thurst.Value, Time.GameTime);

        w.Hold(KeyCode.W);
        w.RunFor(2f);
        Assert.Equal(at, wolf.Position);
        Assert.Equal(water, thirst.Hunger_Thurst.Value);
        Assert.Equal(clock, Time.GameTime);
        Assert.Equal(1f, Time.TimeScale);

        w.RunFor(1.5f);
        w.Click("Close");
        w.RunFor(1f);
        Assert.True(Vector3.Distance(at, wolf.Position) > 1f);
        Assert.True(Time.GameTime > clock);
    }

    [Fact]
    public void An_advert_shown_by_the_pause_panel_gives_the_game_back_at_the_pause_panels_slow_speed()
    {
        using var w = JungleLevel.Play(2);
        w.Click(nameof(Pause.MyObjective_Off));
        w.RunFor(1f);
        w.Click(nameof(Pause.PausePanel));
        Assert.True(AdvertShowing(w.Host));
        Assert.False(Controls.Click(nameof(Pause.Resume)));

        w.RunFor(3.5f);
        w.Click("Close");
        w.Step();
        Assert.Equal(0.01f, Time.TimeScale);
        Assert.False(w.Host.Time.IsFrozen);
        Assert.Same(w.Pause.pausePanel, Top(w).GameObject);
        w.Click(nameof(Pause.Resume));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_over_an_advert_in_a_level_closes_the_advert_once_it_can_and_never_leaves_the_level()
    {
        using var w = JungleLevel.Play(2);
        w.Click(nameof(Pause.MyObjective_Off));
        ShowAdvert(w);

        Tap(w, KeyCode.Escape);
        Assert.True(AdvertShowing(w.Host));
        w.RunFor(3f);
        Tap(w, KeyCode.Escape);

        Assert.False(AdvertShowing(w.Host));
        Assert.Equal(GamePlayScene.Name, w.Host.Scenes.ActiveScene.Name);
        Assert.False(w.Host.Log.Contains("GamePlay Back"));
    }

    public static TheoryData<string, string, string> EscapeInALevelCases => new()
    {
        // what is open, what is on top after Escape (none: the level runs), the scene after it
        { "objective", null, GamePlayScene.Name },
        { "pause", null, GamePlayScene.Name },
        { "rate prompt", "GameComplete", GamePlayScene.Name },
        // The results cannot be closed back into the level: Escape takes their Home button.
        { "level complete", null, "MainMenu" },
        { "game over", null, "MainMenu" },
    };

    [Theory]
    [MemberData(nameof(EscapeInALevelCases))]
    public void Escape_in_a_level_closes_the_top_panel_by_its_own_way_out(string open, string topAfter, string sceneAfter)
    {
        using var w = JungleLevel.Play(2);
        if (open != "objective") w.Click(nameof(Pause.MyObjective_Off));
        switch (open)
        {
            case "pause": w.Pause.PausePanel(); break;
            case "game over": w.Pause.GameOver(); break;
            case "level complete" or "rate prompt": w.Pause.GameComplete(); break;
        }
        w.RunFor(4.5f);
        // The panels asked for an advert; it may not have been ready, so close any that came.
        if (AdvertShowing(w.Host)) { w.RunFor(3f); w.Click("Close"); }
        if (open == "rate prompt") w.Click(nameof(Pause.RateUsPanel));

        Tap(w, KeyCode.Escape);

        Assert.Equal(sceneAfter, w.Host.Scenes.ActiveScene.Name);
        if (sceneAfter == GamePlayScene.Name)
        {
            Assert.Equal(topAfter, Top(w)?.GameObject.Name);
            if (topAfter == null) Assert.Equal(1f, Time.TimeScale);
        }
        Assert.False(w.Host.Log.Contains("GamePlay Back"));
    }

    public static TheoryData<int, string[]> PayOnceRoutes => new()
    {
        { 3, ["Rate", "Later", "Pause", "Resume"] },
        { 3, ["Rate", "Later", "Rate", "Rate"] },
        { 1, ["Enter home", "Enter home", "Pause", "Resume"] },
    };

    [Theory]
    [MemberData(nameof(PayOnceRoutes))]
    public void A_completion_pays_its_stars_and_unlocks_the_next_level_once_whatever_is_pressed_after_it(int level, string[] route)
    {
        using var w = JungleLevel.Play(level, unlocked: level, stars: 500);
        CloseOpening(w, level);

        // Level 1 is won by carrying the kill home; the others by their goal.
        int homeTrips = route.Count(step => step == "Enter home");
        if (homeTrips > 0) CarryKillHome(w, homeTrips);
        else LevelHandler_.totalKilledAnimals = StoryLevel.For(level).Goal.Value.Target;
        w.RunFor(4.5f);
        Assert.True(w.Pause.gameComplete.ActiveSelf);

        foreach (var step in route.Where(step => step != "Enter home"))
        {
            // A person presses what is on screen; a press on a control under the top panel does nothing.
            Controls.Click(ControlOf(step, w));
            w.RunFor(5f);
            if (AdvertShowing(w.Host)) { w.RunFor(3f); w.Click("Close"); }
        }
        w.RunFor(5f);

        Assert.Equal(2500, Constant.GetTotalStars());
        Assert.Equal(level + 1, w.Host.Prefs.GetInt("TotalLevelsUnlock"));
        Assert.Equal(level + 1, LevelController.SelectedLevel);
        Assert.True(w.Pause.gameComplete.ActiveSelf);
    }

    [Theory]
    [InlineData("RateUsPanel", "RateUsPanel_Off", "PausePanel", "Resume")]
    [InlineData("RateUsPanel", "RateUsPanel_Off", "RateUsPanel", "GoTorateUS_OnComplete")]
    [InlineData("GameComplete", "PausePanel", "Resume")]
    public void The_level_complete_sequence_started_again_by_code_pays_nothing_more(params string[] calls)
    {
        using var w = JungleLevel.Play(3, unlocked: 3, stars: 500);
        CloseOpening(w, 3);
        w.Pause.GameComplete();
        w.RunFor(4.5f);

        foreach (var call in calls)
        {
            typeof(Pause).GetMethod(call, Type.EmptyTypes)!.Invoke(w.Pause, null);
            w.RunFor(3.5f);
            if (AdvertShowing(w.Host)) w.Click("Close");
        }
        // However the level comes to run again, a sequence started meanwhile finds the load paid for.
        Time.TimeScale = 1f;
        w.RunFor(5f);

        Assert.Equal(2500, Constant.GetTotalStars());
        Assert.Equal(4, w.Host.Prefs.GetInt("TotalLevelsUnlock"));
    }

    [Fact]
    public void The_next_load_of_the_level_is_paid_again()
    {
        using var w = JungleLevel.Play(2, unlocked: 5, stars: 0);
        w.Click(nameof(Pause.MyObjective_Off));
        w.Pause.GameComplete();
        w.RunFor(4.5f);
        w.Click(nameof(Pause.Retry_OnComplet));
        w.Step(2);
        var again = EngineObject.FindObjectOfType<Pause>();
        Assert.NotSame(w.Pause, again);
        // The replay asked for an advert, which holds the level still until it is closed.
        Assert.True(AdvertShowing(w.Host));
        w.RunFor(3f);
        w.Click("Close");
        w.Step();
        w.Click(nameof(Pause.MyObjective_Off));
        again.GameComplete();
        w.RunFor(4.5f);

        Assert.Equal(4000, Constant.GetTotalStars());
        Assert.Equal(5, w.Host.Prefs.GetInt("TotalLevelsUnlock"));
    }

    public static TheoryData<int, bool, bool> LockCases => new()
    {
        // levels unlocked, jump attack usable, jump-pick attack usable
        { 1, false, false },
        { 3, true, false },
        { 4, true, true },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void The_jump_attacks_open_with_progress_and_a_locked_one_says_which_level_needs_it(int unlocked, bool leap, bool pounce)
    {
        using var w = JungleLevel.Play(2, unlocked: unlocked);
        w.Click(nameof(Pause.MyObjective_Off));
        var weapon = w.Wolf.GetComponent<PlayerWeapon3rdPerson>();
        var message = w.Pause.disableFireTxt;

        foreach (var (key, open, flag, line) in new[]
        {
            (KeyCode.K, leap, (Func<bool>)(() => weapon.isJumpAttack), "You will need to Use this in Level No.3"),
            (KeyCode.L, pounce, () => weapon.isJumpPickAttack, "You will need to Use this in Level No.5"),
        })
        {
            w.Hold(key);
            w.Step(2);
            Assert.Equal(open, flag());
            w.Release(key);
            w.Step();
            // A locked button answers the press with its message, for two seconds.
            Assert.Equal(!open, message.ActiveSelf);
            if (!open) Assert.Equal(line, message.GetComponent<Text>().Value);
            w.RunFor(2.5f);
            Assert.False(message.ActiveSelf);
        }
    }

    // The objective (or, on a rescue level, its film and then its objective) is out of the way.
    private static void CloseOpening(JungleLevel w, int level)
    {
        if (level is 3 or 5 or 7 or 9)
        {
            w.RunFor(2f);
            w.Click("Skip");
            for (int frame = 0; frame < 600 && Controls.WhyNot(nameof(Pause.MyObjective_Off)) != null; frame++) w.Step();
        }
        w.Click(nameof(Pause.MyObjective_Off));
    }

    // Level 1: two kills open the way home; the wolf picks up a hunted carcass and walks into "Home" and out again.
    private static void CarryKillHome(JungleLevel w, int trips)
    {
        LevelHandler_.totalKilledAnimals = 2;
        w.Step();
        w.Click(nameof(Pause.MyObjective_Off));
        var body = w.Wolf.Transform;
        var home = w.Rules.enableCompletePoint_home_For_1.Transform.GetChild(0).Position;
        var start = body.Position;
        WolfWorld.Carcass(start);
        w.Step(2);
        w.Click(nameof(PlayerTriggerHandler.PickAnimal));
        for (int trip = 0; trip < trips; trip++)
        {
            body.Position = home;
            w.Step(3);
            body.Position = start;
            w.Step(3);
        }
        Assert.Equal(trips, w.Host.Log.Lines.Count(line => line == "Complete"));
    }

    private static string ControlOf(string step, JungleLevel w) => step switch
    {
        "Rate" => w.Pause.rateUsPanel.ActiveSelf ? nameof(Pause.GoTorateUS_OnComplete) : nameof(Pause.RateUsPanel),
        "Later" => nameof(Pause.RateUsPanel_Off),
        "Pause" => nameof(Pause.PausePanel),
        _ => step,
    };

    // The real menu and the real gameplay scene, on a fresh store.
    private static GameWorld MenuWorldWithTheRealLevel()
    {
        SoundController.instance_ = null;
        GoogleAllAds.Instance = null;
        var world = new GameWorld();
        world.Host.Scenes.LoadNow("MainMenu");
        world.Step();
        return world;
    }
}
