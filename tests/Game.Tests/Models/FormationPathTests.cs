/*
 * Checks the bounded history of points that the formation's rows follow: its capacity, lookup by
 * recency and choice of the next x. Push adds the newest point, and once the path is full the
 * oldest drops out.
 */
using System.Numerics;
using Pelloran.Models;

namespace Game.Tests.Models;

public class FormationPathTests
{
    /// <summary>
    /// x equals the index, so a returned point tells which push it came from.
    /// </summary>
    private static Vector3 Point(int i) => new(i, 0, i * 0.5f);

    /// <summary>
    /// Capacity is (indexSpace + 1) × 99 + 1. For index space 1 that is 199: after 249 pushes the
    /// newest point is 248 and the oldest still held is 248 - 198 = 50.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 199)]
    [InlineData(3, 397)]
    public void Holds_exactly_the_points_the_last_row_can_reach(int indexSpace, int capacity)
    {
        var path = new FormationPath(indexSpace);
        Assert.Equal(capacity, path.Capacity);

        for (int i = 0; i < capacity + 50; i++) path.Push(Point(i));

        int newest = capacity + 49;
        Assert.Equal(capacity, path.Count);
        Assert.Equal(Point(newest), path.Newest);
        Assert.Equal(Point(newest - 1), path.SecondNewest);
        Assert.Equal(Point(newest - (indexSpace + 1) * 99), path.AtRecency((indexSpace + 1) * 99));
        Assert.Throws<ArgumentOutOfRangeException>(() => path.AtRecency(capacity));
    }

    [Fact]
    public void Short_path_is_read_by_recency_and_refuses_points_it_does_not_have()
    {
        var path = new FormationPath(1);
        Assert.Equal(0, path.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => path.Newest);

        for (int i = 0; i < 5; i++) path.Push(Point(i));

        Assert.Equal(5, path.Count);
        Assert.Equal(Point(4), path.Newest);
        Assert.Equal(Point(0), path.AtRecency(4));
        // The limit is the 5 points held, not the capacity of 199.
        Assert.Throws<ArgumentOutOfRangeException>(() => path.AtRecency(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => path.AtRecency(-1));
    }

    [Fact]
    public void Negative_index_space_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new FormationPath(-1));
        Assert.Contains("IndexSpace", error.Message);
    }

    // Points pushed so far have x = 1, 2, … (newest last); the head stands at x = 7.
    [Theory]
    [InlineData(3, true, false, 7f)]
    [InlineData(3, true, true, 7f)]
    [InlineData(3, false, true, 0f)]
    [InlineData(3, false, false, 2f)]
    [InlineData(1, false, false, 1f)]
    [InlineData(0, false, false, 7f)]
    public void Next_x_follows_the_head_while_steering_and_holds_the_course_while_not(
        int points, bool isSteering, bool isPastFinish, float expected)
    {
        // Steering takes the head's x, even past the finish. Without steering, three points give 0
        // past the finish and the second newest x before it; a single point gives its own x, and
        // an empty path the head's.
        var path = new FormationPath(1);
        for (int i = 1; i <= points; i++) path.Push(new Vector3(i, 0, i));

        Assert.Equal(expected, path.NextX(7f, isSteering, isPastFinish));
    }
}
