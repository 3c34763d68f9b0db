using System.Numerics;
using Engine.Config;

namespace Pelloran.Data;

/// <summary>How far the follow camera has moved from its place (up and back, in the rig's space) once the crowd has <see cref="balls"/> balls.</summary>
public struct PullBackStep
{
    [AtLeast(1)] public int balls;
    public Vector3 offset;

    public PullBackStep(int balls, Vector3 offset)
    {
        this.balls = balls;
        this.offset = offset;
    }
}
