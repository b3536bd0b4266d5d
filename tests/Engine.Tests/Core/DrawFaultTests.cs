/*
 * Checks that a draw callback which throws in every frame neither halts the stepping nor floods
 * the log: 120 faulty frames must leave just two errors.
 */
namespace Howlwood.Engine.Tests;

public class DrawFaultTests
{
    [Fact]
    public void A_fault_in_drawing_is_logged_once_per_kind_and_the_frames_go_on()
    {
        using var world = new TestWorld();
        int frame = 0;
        world.Host.DrawFrame = () =>
        {
            frame++;
            // Even frames throw this type and odd frames the other, 60 times apiece.
            if (frame % 2 == 0) throw new ArgumentOutOfRangeException("width", "too small");
            throw new InvalidOperationException("no font");
        };

        world.Step(120);

        Assert.Equal(120, frame);
        Assert.Equal(2, world.Host.Log.ErrorCount);
        Assert.Single(world.Host.Log.Lines, l => l.Contains("InvalidOperationException"));
        Assert.Single(world.Host.Log.Lines, l => l.Contains("ArgumentOutOfRangeException"));
    }
}
