/*
 * Checks small scene helpers one at a time: the timed self-destruction, the frame rate label, the
 * cursor and full-screen keys and the rotator. Each test puts one component into a fresh
 * TestScene, steps it for chosen times and reads the result. Several set Time.TimeScale to 0 to
 * tell game time from real time.
 */
namespace Howlwood.Game.Tests;

public class SceneUtilityTests
{
    private static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    private static void Press(GameWorld w, KeyCode key)
    {
        w.Hold(key);
        // The key is held for one frame and then released for one, so a second Press counts as a
        // new key press and not as the same one held on.
        w.Step();
        w.Release(key);
        w.Step();
    }

    [Fact]
    public void A_self_destroying_object_lasts_three_seconds_of_game_time()
    {
        using var w = TestScene.Showing(() => new GameObject("Spark").AddComponent<Destroyer_Script>());
        var spark = Find<Destroyer_Script>().GameObject;
        w.RunFor(1f);
        Time.TimeScale = 0f;
        // These five seconds pass with game time stopped and don't count: 1 + 1.9 gives 2.9, still
        // alive, and another 0.2 gives 3.1, gone.
        w.RunFor(5f);
        Time.TimeScale = 1f;
        w.RunFor(1.9f);
        Assert.False(spark.Destroyed);
        w.RunFor(0.2f);
        Assert.True(spark.Destroyed);
    }

    [Fact]
    public void The_frame_rate_label_is_empty_for_the_first_second_then_changes_once_a_second_with_a_shadow()
    {
        using var w = TestScene.Showing(() => new GameObject("FPS").AddComponent<FramesPerSecond>());
        w.Step();
        Assert.Equal(60, Application.TargetFrameRate);
        var label = Find<FramesPerSecond>();

        // With the step above this makes 59 frames, one short of a second at 60 a second.
        w.Step(58);
        Assert.Equal("", label.text);
        // The frame on which the sum reaches one second depends on rounding, so up to three are
        // allowed.
        for (int frame = 0; frame < 3 && label.text == ""; frame++) w.Step();
        Assert.Equal("60.00 FPS", label.text);

        // 0.9 seconds at 20 frames a second stay below the next update. The further 0.15 brings
        // the sum to about 1.05, and the label then shows the new rate.
        w.Host.RunFor(0.9f, 1f / 20f);
        Assert.Equal("60.00 FPS", label.text);
        w.Host.RunFor(0.15f, 1f / 20f);
        Assert.Equal("20.00 FPS", label.text);

        var labels = w.Host.Gui.Labels;
        Assert.Equal(2, labels.Count);
        // The black copy comes first in the list and lies one pixel right of and below the
        // coloured one, which makes it the shadow.
        Assert.Equal((new Rect(6, 6, 100, 25), "20.00 FPS"), (labels[0].Rect, labels[0].Text));
        Assert.Equal((new Rect(5, 5, 100, 25), "20.00 FPS"), (labels[1].Rect, labels[1].Text));
        Assert.Equal(Color.Black, labels[0].Color);
    }

    [Theory]
    [InlineData(1f / 5f, 1f, 0f, 0f)]
    [InlineData(1f / 9f, 1f, 0f, 0f)]
    [InlineData(1f / 11f, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(1f / 29f, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(1f / 31f, 0f, 1f, 0f)]
    public void The_frame_rate_label_turns_red_below_10_yellow_below_30_and_green_above(float frameTime, float r, float g, float b)
    {
        using var w = TestScene.Showing(() => new GameObject("FPS").AddComponent<FramesPerSecond>());
        // The label needs a full second for its first reading, so 1.5 seconds cover it even with
        // frames of 0.2.
        w.Host.RunFor(1.5f, frameTime);
        Assert.Equal(new Color(r, g, b), Find<FramesPerSecond>().style_label.TextColor);
    }

    [Fact]
    public void The_frame_rate_label_counts_real_frames_while_the_game_is_frozen()
    {
        using var w = TestScene.Showing(() => new GameObject("FPS").AddComponent<FramesPerSecond>());
        Time.TimeScale = 0f;
        // Game time adds nothing here, so a label that counted by it would still be empty.
        w.RunFor(1.1f);
        Time.TimeScale = 1f;
        Assert.Equal("60.00 FPS", Find<FramesPerSecond>().text);
    }

    [Fact]
    public void The_cursor_starts_hidden_and_each_escape_shows_then_hides_it()
    {
        using var w = TestScene.Showing(() => new GameObject("Mouse").AddComponent<HideMouse>());
        w.Step();
        Assert.False(Cursor.Visible);
        Assert.True(Cursor.Confined);

        Press(w, KeyCode.Escape);
        Assert.True(Cursor.Visible);
        Assert.False(Cursor.Confined);

        Press(w, KeyCode.Escape);
        Assert.False(Cursor.Visible);
        Assert.True(Find<HideMouse>().MouseToggle);
    }

    [Fact]
    public void F5_goes_full_screen_and_back_to_the_window_it_left()
    {
        using var w = TestScene.Showing(() => new GameObject("FullScreen").AddComponent<FullScreenOption>());
        // A small screen's window: coming back from full screen must not grow it past the screen.
        (w.Host.Application.ScreenWidth, w.Host.Application.ScreenHeight) = (720, 405);
        w.Step();
        Press(w, KeyCode.F5);
        Assert.True(Screen.FullScreen);

        Press(w, KeyCode.F5);
        Assert.False(Screen.FullScreen);
        Assert.Equal((720, 405), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void A_rotator_spins_its_object_and_stands_still_while_the_game_is_frozen()
    {
        using var w = TestScene.Showing(() => new GameObject("Pickup").AddComponent<Rotator>());
        var pickup = Find<Rotator>().Transform;
        w.Step();
        var before = pickup.Rotation;
        Time.TimeScale = 0f;
        w.Step(10);
        // The rotation must be exactly the same after ten frozen frames, so the spin has to follow
        // game time and not the number of frames.
        Assert.Equal(before, pickup.Rotation);
        Time.TimeScale = 1f;
        w.Step(10);
        Assert.NotEqual(before, pickup.Rotation);
    }
}
