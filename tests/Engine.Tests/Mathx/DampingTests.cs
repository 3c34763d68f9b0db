/*
 * Steps Damping.SmoothDamp towards a goal, handing the same velocity variable back by reference on
 * each call, and checks that it converges without overshoot and copes with a zero smoothing time
 * or step.
 */
using System.Numerics;
using Engine.Mathx;

namespace Engine.Tests.Mathx;

public sealed class DampingTests
{
    [Theory]
    [InlineData(0.3f, 0.02f)]
    [InlineData(0.3f, 0.5f)] // steps longer than the smoothing time stay stable
    [InlineData(2f, 0.02f)]
    public void Smoothing_approaches_the_goal_without_passing_it(float smoothTime, float step)
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var goal = new Vector3(10, 0, -4);
        // Even the slowest case, 2 s of smoothing in steps of 0.02 s, gets 40 s, twenty smoothing
        // times, to settle.
        for (int i = 0; i < 2000; i++)
        {
            position = Damping.SmoothDamp(position, goal, ref velocity, smoothTime, step);
            // X starts at 0 and heads for 10, so a value above 10 would be an overshoot.
            Assert.InRange(position.X, 0f, 10f);
        }
        Assert.Equal(10f, position.X, 3);
        Assert.Equal(-4f, position.Z, 3);
    }

    [Fact]
    public void A_zero_smoothing_time_lands_on_the_goal_and_a_zero_step_stays()
    {
        var velocity = Vector3.Zero;
        Assert.Equal(Vector3.UnitX, Damping.SmoothDamp(Vector3.Zero, Vector3.UnitX, ref velocity, 0f, 0.02f));
        Assert.Equal(Vector3.Zero, Damping.SmoothDamp(Vector3.Zero, Vector3.UnitX, ref velocity, 1f, 0f));
    }
}
