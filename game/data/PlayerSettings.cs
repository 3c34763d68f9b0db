using Engine.Config;

namespace Pelloran.Data;

public struct PlayerSettings
{
    /// <summary>Balls created at level start; at least 1 for a playable level, and no more than a pool holds.</summary>
    [AtLeast(1), AtMost(1000)] public int startBallCount;

    [AtLeast(0), AtMost(10)] public float minDistanceBall;

    /// <summary>Forward speed of the main ball, units per second: at the most, a 200-unit level is over in five seconds.</summary>
    [Above(0), AtMost(40)] public float speed;

    /// <summary>Per-second rate at which the formation and the ball-count label catch up; past a frame's worth they simply keep up.</summary>
    [Above(0), AtMost(1000)] public float followSpeed;

    /// <summary>Step time in seconds of the formation's scale routine.</summary>
    [AtLeast(0), AtMost(10)] public float scaleAnimationWait;
}
