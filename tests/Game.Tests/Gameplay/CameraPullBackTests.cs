/*
 * Checks how crowd size becomes a camera offset: CameraPullBack.OffsetFor goes in straight lines
 * from zero through a list of steps and holds the last offset beyond them.
 */
using System.Numerics;
using Pelloran.Data;
using Pelloran.Gameplay;

namespace Game.Tests.Gameplay;

public class CameraPullBackTests
{
    private static readonly PullBackStep[] TwoSteps = [new(20, new Vector3(0, 2, -6)), new(100, new Vector3(0, 10, -14))];

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(10, 1f, -3f)]
    [InlineData(20, 2f, -6f)]
    [InlineData(300, 2f, -6f)]
    public void The_one_default_step_scales_its_offset_by_the_crowds_share_of_it(int balls, float y, float z) =>
        Assert.Equal(new Vector3(0, y, z), CameraPullBack.OffsetFor(CameraPullBack.Default, balls));

    /// <summary>
    /// 60 balls is halfway from the step at 20 to the one at 100, so y is 2 + 0.5 * 8 = 6 and z is
    /// -6 - 0.5 * 8 = -10.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, -3f)]
    [InlineData(60, 6f, -10f)]
    [InlineData(100, 10f, -14f)]
    [InlineData(490, 10f, -14f)]
    public void Later_steps_go_on_in_straight_lines_from_the_one_before_and_hold_after_the_last(int balls, float y, float z) =>
        Assert.Equal(new Vector3(0, y, z), CameraPullBack.OffsetFor(TwoSteps, balls));

    [Fact]
    public void No_steps_leave_the_camera_where_its_state_puts_it() =>
        Assert.Equal(Vector3.Zero, CameraPullBack.OffsetFor([], 50));
}
