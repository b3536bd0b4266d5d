using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class UiGeometryTests
{
    private static readonly Rect Bar = new(10, 20, 200, 40);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 10f, 20f, 50f, 40f)]   // grows from the left
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 160f, 20f, 50f, 40f)]  // grows from the right
    [InlineData(FillMethod.Vertical, 0, 0.5f, 10f, 40f, 200f, 20f)]     // grows from the bottom
    [InlineData(FillMethod.Vertical, 1, 0.5f, 10f, 20f, 200f, 20f)]     // grows from the top
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 10f, 20f, 200f, 40f)]   // more than full stays full
    public void A_filled_bar_shows_the_share_its_fill_amount_asks_for(FillMethod method, int origin, float amount, float x, float y, float w, float h)
        => Assert.Equal(new Rect(x, y, w, h), FillGeometry.Strip(Bar, method, origin, amount));

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_the_top()
    {
        Assert.Equal((-90f, 0f), FillGeometry.Arc(0.25f));
        Assert.Equal((-90f, 270f), FillGeometry.Arc(2f));
    }

    [Theory]
    [InlineData("one two three four", true, 9f, new[] { "one two", "three", "four" })]
    [InlineData("one two three four", false, 9f, new[] { "one two three four" })]
    [InlineData("short\nlines here", true, 50f, new[] { "short", "lines here" })]
    [InlineData("unbreakableword ok", true, 5f, new[] { "unbreakableword", "ok" })]
    public void Text_wraps_between_words_and_at_its_own_line_breaks(string text, bool wrap, float width, string[] expected)
    {
        var lines = new List<string>();
        // One unit per character, so widths are easy to reason about.
        TextLayout.Break(text, wrap, width, s => s.Length, lines);
        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 30f)]
    [InlineData(TextAnchor.LowerRight, 110f, 40f)]
    public void A_text_block_sits_where_its_anchor_says(TextAnchor anchor, float x, float y)
        => Assert.Equal(new System.Numerics.Vector2(x, y), TextLayout.Align(Bar, 100f, 20f, anchor));

    [Theory]
    [InlineData(12f, 0)]
    [InlineData(20f, 0)]   // within 10 % of 18
    [InlineData(21f, 1)]   // 18 is too small for 21 px: the next size up is scaled down instead
    [InlineData(30f, 1)]   // within 10 % of 28
    [InlineData(200f, 3)]
    public void Text_draws_from_the_nearest_atlas_that_is_not_much_smaller(float pixels, int index)
        => Assert.Equal(index, Fonts.PickIndex(Fonts.Sizes, pixels));
}
