/*
 * Checks how RectPacker hands out room in a texture. Allocate returns a rectangle or null when it
 * finds no room, Free gives one back, and Clear empties everything except what was placed before
 * Keep. Fill drives the packer until its first refusal.
 */
using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class RectPackerTests
{
    /// <summary>
    /// Rectangles that only share an edge do not overlap: one spanning 0 to 60 and one starting at
    /// 60 pass.
    /// </summary>
    private static bool Overlap(TexelRect a, TexelRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Stops at the first size refused, even if a smaller one would still fit, so the list may be
    /// shorter than tries.
    /// </summary>
    private static List<TexelRect> Fill(RectPacker packer, int[][] sizes, int tries)
    {
        var placed = new List<TexelRect>();
        for (int i = 0; i < tries; i++)
        {
            var size = sizes[i % sizes.Length];
            if (packer.Allocate(size[0], size[1]) is not { } r) break;
            Assert.Equal((size[0], size[1]), (r.Width, r.Height));
            placed.Add(r);
        }
        return placed;
    }

    [Fact]
    public void A_screen_of_pictures_of_mixed_sizes_fits_without_any_two_touching_and_fills_most_of_the_texture()
    {
        var packer = new RectPacker(512, 256);
        // The HUD's mix: a joystick, panels, round buttons, bars, icons and map markers.
        int[][] sizes = [[116, 116], [187, 74], [51, 51], [105, 11], [16, 16], [8, 8], [69, 30], [43, 43]];
        var placed = Fill(packer, sizes, 500);
        foreach (var r in placed)
        {
            Assert.InRange(r.X, 0, 512 - r.Width);
            Assert.InRange(r.Y, 0, 256 - r.Height);
            Assert.DoesNotContain(placed, p => p != r && Overlap(p, r));
        }
        // At least 78,643 of the 131,072 texels must be in use when the first picture is refused.
        Assert.InRange(placed.Sum(r => r.Width * r.Height), 512 * 256 * 6 / 10, 512 * 256);
    }

    [Fact]
    public void Freed_room_takes_a_picture_of_its_size_again_and_clearing_keeps_what_was_kept()
    {
        var packer = new RectPacker(256, 256);
        var font = packer.Allocate(256, 100).Value;
        packer.Keep();
        // The kept block leaves 256 × 156 texels, room for at most 16 pictures of 60 × 40, so 100
        // tries are sure to end in a refusal.
        var placed = Fill(packer, [[60, 40]], 100);
        Assert.Null(packer.Allocate(60, 40));
        packer.Free(placed[3]);
        Assert.NotNull(packer.Allocate(60, 40));

        packer.Clear();
        var again = Fill(packer, [[60, 40]], 100);
        Assert.Equal(placed.Count, again.Count);
        Assert.DoesNotContain(again, r => Overlap(r, font));
    }

    [Fact]
    public void Nothing_larger_than_the_room_left_beside_what_was_kept_is_ever_placed()
    {
        var packer = new RectPacker(100, 100);
        packer.Allocate(100, 60);
        packer.Keep();
        Assert.False(packer.CanHold(100, 60));
        Assert.Null(packer.Allocate(100, 60));
        Assert.True(packer.CanHold(100, 38));
    }
}
