/*
 * Checks which balls in a crowd lose their blob shadow because neighbours close them in. The tests
 * lay balls out in a grid, let CrowdedShadows mark them by index and compare the marked indices.
 * Variations lift one ball, spread the grid, move it or pile the balls up.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class CrowdedShadowsTests
{
    private const float Radius = 0.25f;
    /// <summary>
    /// Balls are 0.5 wide, so neighbours stand just 0.02 apart.
    /// </summary>
    private const float Spacing = 0.52f;

    /// <summary>Five rows of five balls on the ground, row by row; the one at (column, row) lifted by <paramref name="lift"/>.</summary>
    private static Vector3[] Grid(int liftedColumn = -1, int liftedRow = -1, float lift = 0f) =>
    [.. from row in Enumerable.Range(0, 5)
        from column in Enumerable.Range(0, 5)
        select new Vector3(column * Spacing, Radius + (column == liftedColumn && row == liftedRow ? lift : 0f), row * Spacing)];

    /// <summary>
    /// Find writes its answer into the caller's array, one flag per centre. The indices come back
    /// in ascending order, and ball (column, row) of the small grid has index row * 5 + column.
    /// </summary>
    private static int[] Hidden(Vector3[] centres)
    {
        var hidden = new bool[centres.Length];
        new CrowdedShadows().Find(centres, Enumerable.Repeat(Radius, centres.Length).ToArray(), hidden);
        return [.. Enumerable.Range(0, centres.Length).Where(i => hidden[i])];
    }

    [Fact]
    public void Only_balls_with_neighbours_on_all_four_sides_lose_their_shadow() =>
        Assert.Equal([6, 7, 8, 11, 12, 13, 16, 17, 18], Hidden(Grid()));

    [Fact]
    public void A_ball_in_the_air_keeps_its_shadow_and_leaves_its_neighbours_theirs() =>
        Assert.Equal([6, 8, 16, 18], Hidden(Grid(liftedColumn: 2, liftedRow: 2, lift: 1f)));

    [Fact]
    public void A_crowd_spread_wider_than_its_balls_keeps_every_shadow()
    {
        // Doubling the distances to 1.04 leaves gaps wider than a ball, so ground shows between
        // them.
        var spread = Grid().Select(c => c with { X = c.X * 2f, Z = c.Z * 2f }).ToArray();

        Assert.Empty(Hidden(spread));
    }

    /// <summary>
    /// The offsets cover negative coordinates and a distance where a float steps by about 0.001,
    /// still small beside the 0.02 gap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-100f, -100f)]
    [InlineData(10_000f, -3f)]
    public void A_crowd_hides_the_same_shadows_wherever_it_stands(float x, float z)
    {
        var moved = Grid().Select(c => c + new Vector3(x, 0f, z)).ToArray();

        Assert.Equal([6, 7, 8, 11, 12, 13, 16, 17, 18], Hidden(moved));
    }

    [Fact]
    public void Every_ball_inside_a_large_crowd_loses_its_shadow_and_a_heap_on_one_spot_keeps_them()
    {
        const int side = 40;
        var crowd = (from row in Enumerable.Range(0, side) from column in Enumerable.Range(0, side)
                     select new Vector3(column * Spacing, Radius, row * Spacing)).ToArray();
        // The remainder is the column and the quotient the row, so this leaves out the outermost
        // ring: 38 by 38 of the 1600 balls.
        var inside = Enumerable.Range(0, crowd.Length).Where(i => i % side is > 0 and < side - 1 && i / side is > 0 and < side - 1);
        // Balls on one spot have nobody beside them on any side, however many there are.
        var heap = Enumerable.Repeat(new Vector3(1f, Radius, 1f), 2000).ToArray();

        Assert.Equal(inside, Hidden(crowd));
        Assert.Empty(Hidden(heap));
    }
}
