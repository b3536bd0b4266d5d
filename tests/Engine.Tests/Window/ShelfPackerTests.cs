/*
 * Checks ShelfPacker, which hands out rectangles inside an area that may start away from the
 * texture's corner. Allocate returns null when it finds no room, Free offers a rectangle for reuse
 * by a picture of similar size, and Clear makes the whole area available again.
 */
using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class ShelfPackerTests
{
    private static bool Overlap(TexelRect a, TexelRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Pictures_of_mixed_sizes_get_room_inside_the_area_without_touching_each_other_until_it_is_full()
    {
        // The area starts at y = 100 and is 128 high, so rectangles must lie between 100 and 228.
        var packer = new ShelfPacker(0, 100, 256, 128);
        var placed = new List<TexelRect>();
        int[][] sizes = [[40, 30], [12, 12], [90, 60], [40, 28], [200, 20], [8, 8], [33, 17]];
        for (int i = 0; i < 40; i++)
        {
            var size = sizes[i % sizes.Length];
            if (packer.Allocate(size[0], size[1]) is not { } r) break;
            Assert.Equal((size[0], size[1]), (r.Width, r.Height));
            Assert.InRange(r.X, 0, 256 - r.Width);
            Assert.InRange(r.Y, 100, 228 - r.Height);
            Assert.DoesNotContain(placed, p => Overlap(p, r));
            placed.Add(r);
        }
        // The 40 requests add up to more than twice the area, so the loop must have ended on a
        // refusal.
        Assert.InRange(placed.Count, 5, 39);
        Assert.Null(packer.Allocate(256, 128));

        packer.Clear();
        Assert.Equal(new TexelRect(0, 100, 256, 128), packer.Allocate(256, 128));
    }

    [Theory]
    [InlineData(60, 40, true)]    // the same size again: the room of a picture drawn anew
    [InlineData(50, 36, true)]    // a little smaller still fits it
    [InlineData(20, 20, false)]   // far smaller would waste most of it
    [InlineData(61, 40, false)]   // larger does not fit
    public void Freed_room_goes_to_a_picture_of_about_its_size(int width, int height, bool reused)
    {
        var packer = new ShelfPacker(0, 0, 512, 512);
        var first = packer.Allocate(60, 40).Value;
        packer.Free(first);
        // The 50 × 36 case expects a result equal to the freed 60 × 40 rectangle, so reused room
        // can be larger than what was asked for.
        Assert.Equal(reused, packer.Allocate(width, height) == first);
    }

    [Fact]
    public void Nothing_larger_than_the_area_is_ever_placed()
    {
        var packer = new ShelfPacker(0, 0, 100, 50);
        Assert.False(packer.CanHold(101, 10));
        Assert.False(packer.CanHold(10, 51));
        Assert.Null(packer.Allocate(10, 51));
        Assert.True(packer.CanHold(100, 50));
    }
}
