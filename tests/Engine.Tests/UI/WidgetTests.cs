/*
 * Checks sliders, buttons, toggles and UI tweens by feeding input into a TestWorld and reading
 * back values and events. Widget builds a control on its own canvas, PointerAt installs a
 * FakePointer as the input source, and Listen records a button's events in order. A pointer move
 * or injected key only reaches the controls on the next world step, so the tests alternate between
 * changing input and stepping. Controls.Click and direct property writes are checked without a
 * step.
 */
namespace Howlwood.Engine.Tests;

public class WidgetTests
{
    /// <summary>
    /// Columns are minimum, maximum, whole numbers, value written and value expected. Values
    /// outside the range stop at the nearer end (150 becomes 100, -5 becomes 0). Whole numbers
    /// round to the nearest, so 0.6 becomes 1 and 2.4 becomes 2, while 9.95 is kept as written when
    /// they are off.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, 150, 100)]
    [InlineData(0, 100, false, -5, 0)]
    [InlineData(0, 10, false, 9.95f, 9.95f)]
    [InlineData(0, 1, true, 0.6f, 1)]
    [InlineData(0, 100, true, 2.4f, 2)]
    public void SliderKeepsItsValueWithinItsRange(float min, float max, bool whole, float written, float expected)
    {
        using var world = new TestWorld();
        var slider = new GameObject("Bar").AddComponent<Slider>();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;

        slider.Value = written;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void LoweringTheMaximumPullsTheValueDownAndTellsListenersOncePerChange()
    {
        using var world = new TestWorld();
        var slider = new GameObject("Stamina").AddComponent<Slider>();
        var heard = new List<float>();
        slider.MaxValue = 100;
        slider.Value = 80;
        // Subscribed after the setup, so the writes of 100 and 80 are not heard.
        slider.OnValueChanged.AddListener(heard.Add);

        // This pulls 80 down to 50 and is the one change heard. Writing 50 again changes nothing,
        // and 70 is cut back to 50, so neither is announced.
        slider.MaxValue = 50;
        slider.Value = 50;
        slider.Value = 70;

        Assert.Equal(50, slider.Value);
        Assert.Equal([50f], heard);
    }

    [Fact]
    public void DraggingASliderFollowsThePointerEvenOutsideIt()
    {
        using var world = new TestWorld();
        var pointer = PointerAt(world, new Vector2(0, 0));
        var slider = Widget<Slider>("Volume", new Rect(100, 100, 200, 20));
        world.Step();

        pointer.Move(new Vector2(150, 110), down: true);
        world.Step();
        // The bar spans x from 100 to 300, so a pointer at 150 gives (150 - 100) / 200 = 0.25.
        Assert.Equal(0.25f, slider.Value, 3);

        // Beyond the bar on both axes with the button still down: the drag goes on and the value
        // stops at the maximum.
        pointer.Move(new Vector2(400, 300), down: true);
        world.Step();
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// A click follows only when the button is released over the control. The other three endings
    /// still owe an "up", so that code reacting to "down" is not left holding. The names are
    /// matched as strings in the switch below, and one with no case of its own runs the default
    /// branch.
    /// </summary>
    public static TheoryData<string, string[]> HeldButtonCases => new()
    {
        { "release inside", ["down", "up", "click"] },
        { "leave the button", ["down", "up"] },
        { "button hidden", ["down", "up"] },
        { "button made not interactable", ["down", "up"] },
    };

    [Theory]
    [MemberData(nameof(HeldButtonCases))]
    public void AHeldButtonIsAlwaysReleased(string how, string[] expected)
    {
        using var world = new TestWorld();
        var pointer = PointerAt(world, new Vector2(50, 50));
        var button = Widget<Button>("IsEatBtnDown", new Rect(0, 0, 100, 100));
        var heard = Listen(button);
        world.Step();
        pointer.Move(new Vector2(50, 50), down: true);
        world.Step(3);

        switch (how)
        {
            case "release inside": pointer.Move(new Vector2(50, 50), down: false); break;
            // The button stays down here, so leaving the rect alone must end the hold.
            case "leave the button": pointer.Move(new Vector2(300, 300), down: true); break;
            case "button hidden": button.GameObject.SetActive(false); break;
            default: button.Interactable = false; break;
        }
        world.Step(2);

        Assert.Equal(expected, heard);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void AKeyPressesItsControlOnlyWhileTheControlCanBePressed()
    {
        using var world = new TestWorld();
        var button = Widget<Button>("IsEatBtnDown", new Rect(0, 0, 100, 100));
        button.Key = KeyCode.E;
        var heard = Listen(button);
        var keys = world.Host.Input.InjectedKeys;

        keys.Add(KeyCode.E);
        // Three frames with the key down must yield a single "down".
        world.Step(3);
        keys.Remove(KeyCode.E);
        world.Step();
        // With the button hidden, the second press of E must add nothing to the list.
        button.GameObject.SetActive(false);
        keys.Add(KeyCode.E);
        world.Step(2);

        Assert.Equal(["down", "up", "click"], heard);
    }

    [Fact]
    public void ATogglesClickFlipsItAndItsMark()
    {
        using var world = new TestWorld();
        var toggle = Widget<Toggle>("Sound", new Rect(0, 0, 50, 50));
        toggle.Checkmark = new GameObject("Mark", toggle.Transform).AddComponent<Image>();
        // Hidden beforehand, so finding it shown at the end proves that the toggle switched it.
        toggle.Checkmark.Enabled = false;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        Controls.Click("Sound");
        Controls.Click("Sound");
        Controls.Click("Sound");

        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        // Three clicks take it on, off and on again, with one notice per flip.
        Assert.Equal([true, false, true], heard);
    }

    /// <summary>
    /// The second column says whether the click flips the toggle. A control with no image is still
    /// hit over its rect, one whose own image has RaycastTarget off is missed, and a later sibling
    /// panel takes the click instead.
    /// </summary>
    [Theory]
    [InlineData("bare control", true)]
    [InlineData("own picture lets the pointer through", false)]
    [InlineData("covered by a later panel", false)]
    public void APointerClickReachesTheTopmostControlOverItsRect(string layout, bool flips)
    {
        using var world = new TestWorld();
        var pointer = PointerAt(world, new Vector2(25, 25));
        var toggle = Widget<Toggle>("Music", new Rect(0, 0, 50, 50), withImage: layout != "bare control");
        if (layout == "own picture lets the pointer through") toggle.GetComponent<Image>().RaycastTarget = false;
        if (layout == "covered by a later panel")
        {
            var panel = new GameObject("Panel", toggle.Transform.Parent);
            panel.AddComponent<RectTransform>().Stretch();
            panel.AddComponent<Image>();
        }
        world.Step();

        pointer.Move(new Vector2(25, 25), down: true);
        world.Step();
        pointer.Move(new Vector2(25, 25), down: false);
        world.Step();

        Assert.Equal(flips, toggle.IsOn);
        // A covering panel still counts as UI under the pointer; only the let-through picture
        // leaves nothing there.
        Assert.Equal(layout != "own picture lets the pointer through", world.Host.Ui.PointerOverUi);
    }

    [Fact]
    public void AClickOnARestingPointerReachesTheControlThatOpenedUnderItMeanwhile()
    {
        using var world = new TestWorld();
        var pointer = PointerAt(world, new Vector2(25, 25));
        var first = Widget<Button>("Play", new Rect(0, 0, 50, 50));
        var second = Widget<Button>("Resume", new Rect(0, 0, 50, 50));
        second.GameObject.SetActive(false);
        var heard = Listen(second);
        world.Step(3);
        Assert.True(world.Host.Ui.PointerOverUi);

        // The pointer rests while one control goes and another comes in its place; the click still finds it.
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(true);
        world.Step(2);
        pointer.Move(new Vector2(25, 25), down: true);
        world.Step();
        pointer.Move(new Vector2(25, 25), down: false);
        world.Step();
        Assert.Equal(["down", "up", "click"], heard);

        second.GameObject.SetActive(false);
        // The new point is still inside both buttons' rects, so the false below comes from their
        // being hidden and not from the pointer leaving them.
        pointer.Move(new Vector2(30, 25), down: false);
        world.Step();
        Assert.False(world.Host.Ui.PointerOverUi);
    }

    [Fact]
    public void ATweenSlidesInAndOutWhileTheGameIsFrozen()
    {
        using var world = new TestWorld();
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        var tween = panel.GameObject.AddComponent<UiTween>();
        tween.From = new Vector2(0, -800);
        tween.To = Vector2.Zero;
        tween.Duration = 0.5f;
        // Game time stands still from here on, so the tween can only advance on time that ignores
        // the scale.
        world.Host.Time.TimeScale = 0;

        tween.PlayForward();
        world.Step(15);
        var halfway = panel.AnchoredPosition;
        world.Step(20);
        // Strictly between the two ends, which rules out a tween that jumps straight to its target
        // or never starts.
        Assert.InRange(halfway.Y, -799, -1);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.False(tween.IsPlaying);

        tween.PlayReverse();
        world.Step(40);
        Assert.Equal(new Vector2(0, -800), panel.AnchoredPosition);
    }

    private static List<string> Listen(Button button)
    {
        // The caller gets the live list, which keeps growing as the world steps.
        var heard = new List<string>();
        button.OnDown.AddListener(() => heard.Add("down"));
        button.OnUp.AddListener(() => heard.Add("up"));
        button.OnClick.AddListener(() => heard.Add("click"));
        return heard;
    }

    // A control on a full-window canvas, on an image of its own unless told otherwise.
    private static T Widget<T>(string name, Rect box, bool withImage = true) where T : Selectable, new()
    {
        // Each call makes a separate canvas, so a sibling for a control has to be created under
        // its Transform.Parent.
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(box.Width, box.Height), new Vector2(box.X, box.Y), Vector2.Zero);
        if (withImage) go.AddComponent<Image>();
        return go.AddComponent<T>();
    }

    private static FakePointer PointerAt(TestWorld world, Vector2 at)
    {
        var pointer = new FakePointer();
        pointer.Move(at, down: false);
        // Replaces the world's input source, so later Move calls on the returned pointer are what
        // the world polls.
        world.Host.Input.Source = pointer;
        return pointer;
    }

    private sealed class FakePointer : IInputSource
    {
        private Vector2 _at;
        private bool _down;

        /// <summary>
        /// Only stores the state; position and button hold until the next Move and are copied into
        /// the snapshot at each poll.
        /// </summary>
        public void Move(Vector2 at, bool down) => (_at, _down) = (at, down);

        public void Poll(InputSnapshot into)
        {
            into.Pointer = _at;
            into.PointerButtons[0] = _down;
        }
    }
}
