using Howlwood.Game;

namespace Howlwood.GameCrashWriter;

/// <summary>
/// Plays the game through its own controls, headless: buys every wolf the stars cover in the main menu's
/// shop, then plays the newest open level and completes it through the level-complete sequence, and again.
/// Like a player it closes each full-screen advert once its close button opens.
/// </summary>
internal sealed class Playthrough(EngineHost host)
{
    // The longest frame the engine steps: the 4 s before the level-complete panel take 40 frames, not 240.
    private const float Frame = 0.1f;
    private const int Wolves = 4;

    public void RunForever()
    {
        host.Scenes.LoadNow("MainMenu");
        // The kills are about the save: adverts may be closed at once rather than after their countdown.
        EngineObject.FindObjectOfType<Howlwood.World.Services.AdvertStandIn>().CloseAfterSeconds = 0f;
        Step();
        while (true)
        {
            BuyAffordableWolves();
            CompleteNewestLevel();
        }
    }

    private void BuyAffordableWolves()
    {
        Click("EnablePopUp PlayerSelection");
        for (int wolf = 2; wolf <= Wolves; wolf++)
        {
            var price = UI_Controller.WolfPrice(wolf).Value;
            if (PlayerPrefs.GetInt($"Player_{wolf}") == 1 || Constant.GetTotalStars() < price) continue;
            Click($"PurchasePlayer {wolf}");
        }
        Click("SelectedPlayer 1");
        Click("EnablePopUp PlayerSelection Exit");
        StepUntil(() => Controls.WhyNot("EnablePopUp Levels") == null);
    }

    private void CompleteNewestLevel()
    {
        Click("EnablePopUp Levels");
        Click($"LevelClicked {Math.Min(Constant.GetTotalLevelsUnlock(), StoryLevel.Last)}");
        StepUntil(() => host.Scenes.ActiveScene.Name == "GamePlay");
        Step();
        StepUntil(() => host.Ui.Modals.Top is not { Interstitial: true });
        if (Controls.WhyNot(nameof(Pause.MyObjective_Off)) == null) Click(nameof(Pause.MyObjective_Off));

        var pause = EngineObject.FindObjectOfType<Pause>();
        new GameObject(nameof(CompletionRecorder)).AddComponent<CompletionRecorder>().Pause = pause;
        pause.GameComplete();
        StepUntil(() => Controls.WhyNot(nameof(Pause.Home)) == null);
        Click(nameof(Pause.Home));
        StepUntil(() => host.Scenes.ActiveScene.Name == "MainMenu" && Controls.WhyNot("EnablePopUp PlayerSelection") == null);
    }

    private void Click(string control)
    {
        // An advert may cover the control for a few seconds.
        StepUntil(() => host.Ui.Modals.Top is not { Interstitial: true });
        if (!Controls.Click(control)) throw new InvalidOperationException(Controls.WhyNot(control));
        Step();
    }

    private void StepUntil(Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame > 60 * 60) throw new TimeoutException($"stuck in {host.Scenes.ActiveScene.Name}");
            Step();
        }
    }

    private void Step()
    {
        if (host.Ui.Modals.Top is { Interstitial: true } advert && advert.BackControl.CanPress) UiSystem.Click(advert.BackControl);
        host.Step(Frame);
        if (host.Log.ErrorCount == 0) return;
        foreach (var line in host.Log.Lines) Console.Error.WriteLine(line);
        throw new InvalidOperationException("the game logged an error");
    }
}
