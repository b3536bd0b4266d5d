/*
 * Drives a Stage of overlapping controls through injected keys, a fake gamepad and direct calls,
 * then checks which control reacted. Stage's buttons share the Enter key and append their names to
 * Clicks, so that one list shows both who was pressed and how often. A test opens a modal by
 * activating its GameObject and then steps the world before sending input, so that the modal is
 * already in force. The later tests cover the back key and the game clock, which an open
 * interstitial stops.
 */
namespace Howlwood.Engine.Tests;

/// <summary>The input focus stack: the top-most open modal owns keys, gamepad buttons, the pointer and the back key.</summary>
public class ModalTests
{
    /// <summary>A full-window canvas with a game button behind (key Enter), and two hidden panels, each with an Enter button.</summary>
    private sealed class Stage
    {
        public readonly TestWorld World = new();
        public readonly Button Behind, InPanel, InAdvert;
        public readonly Modal Panel, Advert;
        public readonly List<string> Clicks = new();
        private readonly Transform _canvas;

        public Stage()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            _canvas = canvas.Transform;
            Behind = ButtonIn(_canvas, "Behind", new Rect(0, 0, 1280, 720));
            Panel = Hidden("Panel");
            InPanel = ButtonIn(Panel.Transform, "InPanel", new Rect(500, 300, 200, 100));
            Advert = Hidden("Advert");
            // Only this modal is an interstitial, which puts it above Panel whatever the opening
            // order and makes it freeze game time.
            Advert.Interstitial = true;
            InAdvert = ButtonIn(Advert.Transform, "InAdvert", new Rect(500, 300, 200, 100));
            // The back control is what the back key clicks while its modal is on top.
            Panel.BackControl = InPanel;
            Advert.BackControl = InAdvert;
            World.Step();
        }

        public EngineHost Host => World.Host;

        private Modal Hidden(string name)
        {
            var go = new GameObject(name, _canvas);
            go.AddComponent<RectTransform>().Stretch();
            go.AddComponent<Image>();
            var modal = go.AddComponent<Modal>();
            // Deactivated once the components are in place, so each test starts with nothing open
            // and opens a modal with SetActive(true).
            go.SetActive(false);
            return modal;
        }

        public Button ButtonIn(Transform parent, string name, Rect box)
        {
            var go = new GameObject(name, parent);
            go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(box.Width, box.Height), new Vector2(box.X, box.Y), Vector2.Zero);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            // The shared key is deliberate: one Enter could reach several buttons, so a stray
            // extra press shows up in Clicks.
            button.Key = KeyCode.Enter;
            button.OnClick.AddListener(() => Clicks.Add(name));
            return button;
        }

        /// <summary>One press of <paramref name="key"/>: down for two frames, then up.</summary>
        public void Tap(KeyCode key)
        {
            Host.Input.InjectedKeys.Add(key);
            // Two frames down check that a held key counts as one press; the step after the
            // removal lets the release, and so the click, happen.
            World.Step(2);
            Host.Input.InjectedKeys.Remove(key);
            World.Step();
        }
    }

    /// <summary>
    /// Each row gives a label for the failure message, the modals in opening order, and the one
    /// button that must be clicked. In the last row Panel opens second, yet the interstitial still
    /// wins.
    /// </summary>
    public static TheoryData<string, string[], string> TopCases => new()
    {
        { "nothing open", [], "Behind" },
        { "a panel", ["Panel"], "InPanel" },
        { "an advert over a panel", ["Panel", "Advert"], "InAdvert" },
        { "an advert, then a panel opened over it", ["Advert", "Panel"], "InAdvert" },
    };

    [Theory]
    [MemberData(nameof(TopCases))]
    public void One_press_of_a_key_acts_once_on_the_top_most_modal_alone(string situation, string[] opened, string pressed)
    {
        var s = new Stage();
        // Stage is not disposable itself, so the test disposes the world it holds.
        using var _ = s.World;
        foreach (var name in opened) (name == "Panel" ? s.Panel : s.Advert).GameObject.SetActive(true);
        s.World.Step();

        s.Tap(KeyCode.Enter);

        Assert.True(s.Clicks.SequenceEqual([pressed]), $"{situation}: pressed {string.Join(", ", s.Clicks)}");
    }

    [Fact]
    public void A_control_under_a_modal_takes_no_pointer_click_or_hold_and_gets_them_back_once_it_closes()
    {
        var s = new Stage();
        using var _ = s.World;
        // Corner is created after both panels under the same canvas, so being made later does not
        // lift it above an open modal.
        var outside = s.ButtonIn(s.Behind.Transform.Parent, "Corner", new Rect(0, 0, 100, 100));
        s.Panel.GameObject.SetActive(true);
        s.World.Step();

        Assert.False(outside.CanPress);
        // No control is returned, yet overUi is true: the modal blocks the point and still counts
        // as UI.
        Assert.Null(s.Host.Ui.HitTest(new Vector2(50, 50), out bool overUi));
        Assert.True(overUi);
        Assert.False(Controls.Click("Corner"));
        Assert.False(UiSystem.Down(outside));
        Assert.Equal("control \"Corner\" is covered by the open \"Panel\"", Controls.WhyNot("Corner"));

        s.Panel.GameObject.SetActive(false);
        s.World.Step();
        Assert.True(Controls.Click("Corner"));
        // A single entry also shows that the click refused while Panel was open was not kept and
        // replayed.
        Assert.Equal(["Corner"], s.Clicks);
    }

    [Fact]
    public void A_control_held_when_a_modal_opens_over_it_is_let_go_without_a_click()
    {
        var s = new Stage();
        using var _ = s.World;
        var heard = new List<string>();
        s.Behind.OnUp.AddListener(() => heard.Add("up"));
        s.Host.Input.InjectedKeys.Add(KeyCode.Enter);
        s.World.Step();
        Assert.True(s.Behind.IsPressed);

        s.Advert.GameObject.SetActive(true);
        // Enter stays down while the advert is open, and InAdvert answers to Enter too. An empty
        // Clicks therefore proves both that Behind was let go without a click and that a key
        // already held does not press the newly opened modal's button.
        s.World.Step(3);
        s.Host.Input.InjectedKeys.Remove(KeyCode.Enter);
        s.World.Step();

        Assert.Equal(["up"], heard);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void Two_controls_on_one_key_under_the_same_modal_take_one_press_between_them()
    {
        var s = new Stage();
        using var _ = s.World;
        s.ButtonIn(s.Panel.Transform, "AlsoInPanel", new Rect(100, 100, 100, 100));
        s.Panel.GameObject.SetActive(true);
        s.World.Step();

        s.Tap(KeyCode.Enter);

        // Only the count is fixed here; which of the two buttons wins is left open.
        Assert.Single(s.Clicks);
    }

    /// <summary>
    /// Columns are the modals opened, whether the scene sees the back key, and the expected clicks.
    /// With nothing open the key goes to the scene and clicks nothing, since Behind answers to
    /// Enter, not Escape.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, new string[0])]
    [InlineData(new[] { "Panel" }, false, new[] { "InPanel" })]
    [InlineData(new[] { "Panel", "Advert" }, false, new[] { "InAdvert" })]
    public void The_back_key_presses_the_top_modals_back_control_and_reaches_the_scene_only_with_nothing_open(
        string[] opened, bool sceneGetsIt, string[] clicked)
    {
        var s = new Stage();
        using var _ = s.World;
        foreach (var name in opened) (name == "Panel" ? s.Panel : s.Advert).GameObject.SetActive(true);
        s.World.Step();
        bool reachedScene = false;

        s.Host.Input.InjectedKeys.Add(KeyCode.Escape);
        s.World.Step();
        // BackPressed is sampled after the first frame and again after five more with Escape still
        // held, and either one counts. The same hold must click the back control just once.
        reachedScene |= s.Host.Ui.BackPressed;
        s.World.Step(5);
        reachedScene |= s.Host.Ui.BackPressed;

        Assert.Equal(sceneGetsIt, reachedScene);
        Assert.Equal(clicked, s.Clicks);
    }

    [Fact]
    public void An_advert_whose_close_is_still_counting_down_swallows_the_back_key()
    {
        var s = new Stage();
        using var _ = s.World;
        // With its back control not interactable, the advert has nothing to press, but it must
        // still keep the key from the scene and stay open.
        s.InAdvert.Interactable = false;
        s.Advert.GameObject.SetActive(true);
        s.World.Step();

        s.Host.Input.InjectedKeys.Add(KeyCode.Escape);
        s.World.Step();

        Assert.False(s.Host.Ui.BackPressed);
        Assert.Empty(s.Clicks);
        Assert.True(s.Advert.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gamepads_back_button_is_the_back_key()
    {
        var s = new Stage();
        using var _ = s.World;
        var pad = new PadSource();
        s.Host.Input.Source = pad;
        s.Panel.GameObject.SetActive(true);
        s.World.Step();

        pad.Back = true;
        s.World.Step();

        // The button is still down here, so the back control is clicked on the press and does not
        // wait for a release.
        Assert.Equal(["InPanel"], s.Clicks);
    }

    [Fact]
    public void An_interstitial_freezes_game_time_and_the_time_scale_set_meanwhile_holds_once_it_closes()
    {
        var s = new Stage();
        using var _ = s.World;
        // A small scale that is not zero: an unfrozen clock would creep about 0.01 s per second
        // and fail the exact comparisons below.
        Time.TimeScale = 0.01f;
        s.Advert.GameObject.SetActive(true);
        s.World.Step();
        float frozenAt = Time.GameTime;

        s.World.RunFor(1f);
        Assert.Equal(frozenAt, Time.GameTime);
        Assert.True(s.Host.Time.IsFrozen);
        // A panel under the advert still sets its own scale; it takes hold when the advert goes.
        Time.TimeScale = 1f;
        s.World.RunFor(1f);
        Assert.Equal(frozenAt, Time.GameTime);

        s.Advert.GameObject.SetActive(false);
        s.World.RunFor(1f);
        Assert.False(s.Host.Time.IsFrozen);
        // One second of running adds a full second only at scale 1. Had the earlier 0.01 come
        // back, the gain would be about 0.01.
        Assert.Equal(frozenAt + 1f, Time.GameTime, 2);
    }

    [Fact]
    public void A_panel_freezes_nothing_and_a_destroyed_advert_lets_time_run_again()
    {
        var s = new Stage();
        using var _ = s.World;
        s.Panel.GameObject.SetActive(true);
        s.World.Step();
        Assert.False(s.Host.Time.IsFrozen);

        s.Advert.GameObject.SetActive(true);
        s.World.Step();
        // Destroyed while still open, without SetActive(false) first, so removal alone must lift
        // the freeze and hand the top place back to Panel.
        EngineObject.Destroy(s.Advert.GameObject);
        s.World.Step(2);

        Assert.False(s.Host.Time.IsFrozen);
        Assert.Same(s.Panel, s.Host.Ui.Modals.Top);
    }

    private sealed class PadSource : IInputSource
    {
        /// <summary>
        /// Stays in force on each poll until the test changes it, like a button held down.
        /// </summary>
        public bool Back;

        public void Poll(InputSnapshot snapshot)
        {
            if (Back) snapshot.PadButtons.Add(GamepadButton.Back);
        }
    }
}
