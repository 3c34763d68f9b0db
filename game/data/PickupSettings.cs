using Engine.Config;

namespace Pelloran.Data;

public struct PickupSettings
{
    public float createBallTime;

    /// <summary>Bounds of the random velocity change given to a ball knocked out of the crowd.</summary>
    [AtLeast(0)] public float destroyBallMinForce;

    public float destroyBallMaxForce;
}
