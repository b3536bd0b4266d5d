using System.Collections;

namespace Howlwood.Game;

// Popups that slide: each panel carries a position tween that brings its content in when played forward
// and takes it out in reverse. Closing waits a second of game time before the panel is hidden.
public partial class UI_Controller
{
    private const float SlideOutSeconds = 1f;

    private sealed record PopUpEntry(Func<UI_Controller, GameObject> Panel, bool Opens, Action<UI_Controller> Then = null);

    private static readonly Dictionary<string, PopUpEntry> PopUps = new(StringComparer.Ordinal)
    {
        ["Levels"] = new(u => u.levelSelection_Panel, true),
        ["Setting"] = new(u => u.settingPanel, true),
        ["Exit"] = new(u => u.exit_Panel, true),
        ["PlayerSelection"] = new(u => u.playerBuy_Panel, true, u =>
        {
            u.MainMenuPanel_Off();
            if (GoogleAllAds.Instance != null) GoogleAllAds.Instance.InterstitialAdPlz();
        }),
        ["Levels Exit"] = new(u => u.levelSelection_Panel, false),
        ["Setting Exit"] = new(u => u.settingPanel, false),
        ["Exit Off"] = new(u => u.exit_Panel, false),
        ["PlayerSelection Exit"] = new(u => u.playerBuy_Panel, false, u => u.MainMenuPanel()),
    };

    /// <summary>Slides the named popup in ("Levels", "Setting", "Exit", "PlayerSelection") or out (the same names with " Exit", or "Exit Off").</summary>
    public void EnablePopUp(string PopUp)
    {
        if (!PopUps.TryGetValue(PopUp, out var popUp)) return;
        if (popUp.Opens) Open(popUp);
        else StartCoroutine(Close(popUp));
    }

    private void Open(PopUpEntry popUp)
    {
        var panel = popUp.Panel(this);
        SceneObject.Show(panel, true);
        SlideOf(panel)?.PlayForward();
        Click();
        popUp.Then?.Invoke(this);
    }

    private IEnumerator Close(PopUpEntry popUp)
    {
        var panel = popUp.Panel(this);
        var slide = SlideOf(panel);
        slide?.PlayReverse();
        yield return new WaitForSeconds(SlideOutSeconds);
        SceneObject.Show(panel, false);
        if (slide != null) slide.Enabled = true;
        Click();
        popUp.Then?.Invoke(this);
    }

    private static UiTween SlideOf(GameObject panel) => panel != null ? panel.GetComponentInChildren<UiTween>(includeInactive: true) : null;
}
