/*
 * Checks the arrangement of a crowd into rows that start with one ball and widen to a limit. Each
 * offset holds the place across the row in X and the row itself in Y.
 */
using System.Numerics;
using Pelloran.Desktop.Demo;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class PyramidFormationTests
{
    [Fact]
    public void Rows_widen_by_one_up_to_the_limit_behind_a_single_front_ball()
    {
        Vector2[] offsets = PyramidFormation.Offsets(12, 1f, maxRowWidth: 3);

        Assert.Equal(Vector2.Zero, offsets[0]);
        // GroupBy keeps groups in order of first appearance, so the widths are listed from the
        // front: 1 + 2 + 3 + 3 + 3 = 12.
        int[] rowWidths = offsets.GroupBy(o => o.Y).Select(row => row.Count()).ToArray();
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, rowWidths);
        // The X values of a row add up to zero when it is centred.
        Assert.All(offsets.GroupBy(o => o.Y), row => Assert.Equal(0f, row.Sum(o => o.X), 4));
    }

    [Fact]
    public void No_two_balls_are_closer_than_the_spacing()
    {
        Vector2[] offsets = PyramidFormation.Offsets(DemoScene.CrowdSize, 0.5f, maxRowWidth: 15);

        Assert.Equal(DemoScene.CrowdSize, offsets.Length);
        // Compares every pair once; the small allowance covers rounding.
        for (int i = 0; i < offsets.Length; i++)
            for (int j = i + 1; j < offsets.Length; j++)
                Assert.True(Vector2.Distance(offsets[i], offsets[j]) >= 0.5f - 1e-4f, $"balls {i} and {j} overlap");
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(5, 0)]
    public void Bad_arguments_are_refused(int count, int maxRowWidth)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PyramidFormation.Offsets(count, 1f, maxRowWidth));
    }
}
