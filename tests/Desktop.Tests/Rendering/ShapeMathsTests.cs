/*
 * Checks two small drawing formulas at their limits.
 */
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class ShapeMathsTests
{
    [Theory]
    [InlineData(0.25f, 50f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 200f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 200f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_bars_clamp_their_fraction(float fraction, float expected)
    {
        // NaN needs its own care, since an ordinary clamp would let it through as the width.
        Assert.Equal(expected, UiDraw.FilledWidth(200f, fraction));
    }

    [Theory]
    [InlineData(0, 5, 0f)]
    [InlineData(4, 5, 1f)]
    [InlineData(2, 5, 0.5f)]
    [InlineData(0, 1, 1f)]
    public void Trails_fade_towards_their_oldest_point(int index, int count, float expected)
    {
        // The alpha is index / (count - 1), so 2 of 5 gives 0.5; a single point would divide by
        // zero and counts as fully visible.
        Assert.Equal(expected, EffectDraw.TrailAlpha(index, count));
    }
}
