using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class PictureCacheTests
{
    [Fact]
    public void A_picture_gets_its_texture_once_its_look_has_held_for_a_few_frames_and_keeps_it()
    {
        var slot = new PictureSlot<int>();
        var steps = Enumerable.Range(0, PictureSlot<int>.SteadyFrames + 2).Select(_ => slot.Next(7)).ToArray();
        Assert.All(steps[..(PictureSlot<int>.SteadyFrames - 1)], s => Assert.Equal(PictureStep.DrawDirect, s));
        Assert.Equal(PictureStep.Render, steps[PictureSlot<int>.SteadyFrames - 1]);
        Assert.All(steps[PictureSlot<int>.SteadyFrames..], s => Assert.Equal(PictureStep.Reuse, s));
    }

    [Fact]
    public void A_look_that_changes_every_frame_is_never_rendered_and_each_new_look_must_hold_twice_as_long()
    {
        var slot = new PictureSlot<int>();
        // A tween: a new size every frame.
        Assert.All(Enumerable.Range(0, 10).Select(slot.Next), s => Assert.Equal(PictureStep.DrawDirect, s));

        for (int i = 0; i < PictureSlot<int>.SteadyFrames; i++) slot.Next(99);
        Assert.Equal(PictureStep.Reuse, slot.Next(99));
        // Hovered, or a marker that moved: a new look, drawn directly for twice as long before it is rendered.
        int wait = 2 * PictureSlot<int>.SteadyFrames;
        Assert.All(Enumerable.Range(0, wait - 1).Select(_ => slot.Next(100)), s => Assert.Equal(PictureStep.DrawDirect, s));
        Assert.Equal(PictureStep.Render, slot.Next(100));

        // A picture that keeps changing waits at most the longest wait; a forgotten one starts afresh.
        for (int look = 101; look < 110; look++)
            while (slot.Next(look) != PictureStep.Render) { }
        var steps = Enumerable.Range(0, PictureSlot<int>.LongestWait).Select(_ => slot.Next(200)).ToArray();
        Assert.Equal(PictureStep.Render, steps[^1]);
        Assert.All(steps[..^1], s => Assert.Equal(PictureStep.DrawDirect, s));
        slot.Forget();
        Assert.Equal(PictureStep.Render, Enumerable.Range(0, PictureSlot<int>.SteadyFrames).Select(_ => slot.Next(300)).ToArray()[^1]);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]     // a circle filling the square stays inside it
    [InlineData(0.5f, 0.5f, 0.6f, 0.1f)]   // a larger one spills over every side
    [InlineData(0.9f, 0.5f, 0.3f, 0.2f)]   // one off to the right spills over that side
    public void A_texture_is_made_large_enough_for_shapes_that_spill_past_the_sprite(float x, float y, float radius, float overflow)
    {
        var sprite = new Sprite("Test", new CircleShape(new Vector2(x, y), radius, Color.White), new LineShape(new(0.2f, 0.5f), new(0.8f, 0.5f), 0.1f, Color.White));
        Assert.Equal(overflow, ImagePainter.SpriteOverflow(sprite), 4);
    }
}
