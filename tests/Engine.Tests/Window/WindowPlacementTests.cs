using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

/// <summary>The window fits the screen it opens on, remembers where it was, and lays its key caps out at any size.</summary>
public class WindowPlacementTests
{
    [Theory]
    // monitor, the first window: 16:9, at most 90 % of the monitor, centred
    [InlineData(800, 600, 0, 0, 720, 405)]
    [InlineData(1920, 1080, 0, 0, 1728, 972)]
    [InlineData(1280, 1024, 0, 0, 1152, 648)]
    [InlineData(2560, 1440, 1920, 0, 2304, 1296)]
    public void The_first_window_is_16_by_9_within_90_percent_of_the_monitor_and_centred(int mw, int mh, int mx, int my, int w, int h)
    {
        var first = WindowPlacement.FirstFor(new MonitorArea(mx, my, mw, mh));

        Assert.Equal((w, h), (first.Width, first.Height));
        Assert.Equal((mx + (mw - w) / 2, my + (mh - h) / 2), (first.X, first.Y));
        Assert.False(first.FullScreen);
    }

    [Fact]
    public void Without_a_known_monitor_the_first_window_is_1280_by_720()
        => Assert.Equal((1280, 720), (WindowPlacement.FirstFor(default).Width, WindowPlacement.FirstFor(default).Height));

    [Fact]
    public void A_window_is_remembered_with_its_place_size_and_full_screen_state()
    {
        using var prefs = new MemoryPrefsStore();
        Assert.Null(WindowPlacement.Load(prefs));

        new WindowPlacement(40, 30, 1024, 576, FullScreen: true).Save(prefs);

        Assert.Equal(new WindowPlacement(40, 30, 1024, 576, true), WindowPlacement.Load(prefs));
    }

    [Theory]
    // remembered x, y, width, height on an 800 × 600 monitor, what the window opens at
    [InlineData(10, 20, 640, 360, 10, 20, 640, 360)]     // fits: kept as it was
    [InlineData(0, 0, 1280, 720, 0, 0, 800, 600)]        // larger than the screen: no larger than it
    [InlineData(3000, 200, 640, 360, 80, 120, 640, 360)] // off the screen: centred on it again
    public void A_remembered_window_is_brought_back_onto_the_screen_it_opens_on(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var back = new WindowPlacement(x, y, w, h, false).FitTo(new MonitorArea(0, 0, 800, 600));

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), back);
    }

    [Theory]
    [InlineData(1280, 720, 1024f, 86f)]  // over the control's top-right corner
    [InlineData(1060, 720, 1018f, 86f)]  // pushed back inside the window's right edge
    [InlineData(1, 1, 2f, 2f)]           // a window smaller than the cap: its corner, without failing
    public void A_key_cap_sits_over_its_controls_corner_inside_a_window_of_any_size(int screenWidth, int screenHeight, float x, float y)
        => Assert.Equal(new Vector2(x, y), KeyCapGeometry.Place(new Rect(900, 100, 150, 60), 40, 40, screenWidth, screenHeight));
}
