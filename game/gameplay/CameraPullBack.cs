using System.Numerics;
using Pelloran.Data;

namespace Pelloran.Gameplay;

/// <summary>
/// The follow camera's offset for a crowd size: none for no balls, each step's offset at its count,
/// straight lines between them, and the last step's beyond it. With the one step of 20 balls and
/// (0, 2, −6) it is that offset times the crowd's share of 20, capped at 1.
/// </summary>
public static class CameraPullBack
{
    public static readonly PullBackStep[] Default = [new(20, new Vector3(0f, 2f, -6f))];

    /// <param name="steps">In rising order of balls (the content check sees to it).</param>
    public static Vector3 OffsetFor(IReadOnlyList<PullBackStep> steps, int balls)
    {
        int fromBalls = 0;
        Vector3 from = Vector3.Zero;
        foreach (var step in steps)
        {
            if (balls < step.balls)
            {
                float t = Math.Clamp((balls - fromBalls) / (float)(step.balls - fromBalls), 0f, 1f);
                return from + (step.offset - from) * t;
            }
            (fromBalls, from) = (step.balls, step.offset);
        }
        return from;
    }
}
