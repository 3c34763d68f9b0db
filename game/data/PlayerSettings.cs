using Engine.Config;

namespace Pelloran.Data;

public struct PlayerSettings
{
    /// <summary>Balls created at level start; at least 1 for a playable level.</summary>
    [AtLeast(1)] public int startBallCount;

    public float minDistanceBall;

    /// <summary>Forward speed of the main ball, units per second.</summary>
    [Above(0)] public float speed;

    /// <summary>Per-second rate at which the formation and the ball-count label catch up.</summary>
    [Above(0)] public float followSpeed;

    /// <summary>Step time in seconds of the formation's scale routine.</summary>
    public float scaleAnimationWait;
}
