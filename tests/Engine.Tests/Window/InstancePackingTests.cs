/*
 * Checks two calculations behind instanced drawing: how DrawList.Pack folds a world matrix and a
 * colour into one matrix, and how InstanceCopies.Keeps decides from an index and a density which
 * copies stay.
 */
using System.Numerics;
using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class InstancePackingTests
{
    [Fact]
    public void A_packed_instance_carries_its_place_in_Raylibs_layout_and_its_colour_in_the_spare_row()
    {
        // Scaling comes first, so the translation stays (5, 6, 7) instead of being doubled.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(5, 6, 7);
        var packed = DrawList.Pack(world, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        // Column-major for the GPU: the translation sits in the fourth column, the colour in the fourth row.
        Assert.Equal(new Vector4(5, 6, 7, 0.4f), new Vector4(packed.M14, packed.M24, packed.M34, packed.M44));
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(packed.M41, packed.M42, packed.M43, packed.M44));
        Assert.Equal(2f, packed.M11);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Thinned_foliage_keeps_about_its_share_and_never_drops_what_a_lower_density_kept(float density)
    {
        const int count = 1000;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (!InstanceCopies.Keeps(i, density)) continue;
            kept++;
            // A copy kept at 0.25 must also be kept at 0.4, so raising the density only adds
            // copies.
            Assert.True(InstanceCopies.Keeps(i, MathF.Min(1f, density + 0.15f)));
        }
        // At 0.25 this allows 240 to 260 of the 1000.
        Assert.InRange(kept, count * density - 10, count * density + 10);
        Assert.True(InstanceCopies.Keeps(7, 1f));
    }
}
