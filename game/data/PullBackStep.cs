using System.Numerics;
using Engine.Config;
using Kolvari.Data;

namespace Pelloran.Data;

/// <summary>How far the follow camera has moved from its place (up and back, in the rig's space) once the crowd has <see cref="balls"/> balls.</summary>
public struct PullBackStep
{
    [AtLeast(1), AtMost(100000)] public int balls;

    /// <summary>Kept within the reach a camera state's own position has.</summary>
    [AtLeast(-CameraStateData.FarthestCamera), AtMost(CameraStateData.FarthestCamera)] public Vector3 offset;

    public PullBackStep(int balls, Vector3 offset)
    {
        this.balls = balls;
        this.offset = offset;
    }
}
