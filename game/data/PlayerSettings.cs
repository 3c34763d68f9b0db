namespace Pelloran.Data;

public struct PlayerSettings
{
    /// <summary>Balls created at level start; at least 1 for a playable level.</summary>
    public int startBallCount;

    public float minDistanceBall;

    /// <summary>Forward speed of the main ball, units per second.</summary>
    public float speed;

    /// <summary>Per-second rate at which the formation and the ball-count label catch up.</summary>
    public float followSpeed;

    /// <summary>Step time in seconds of the formation's scale routine.</summary>
    public float scaleAnimationWait;
}
