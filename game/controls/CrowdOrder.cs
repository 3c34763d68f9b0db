namespace Pelloran.Controls;

/// <summary>
/// The late-frame order of the crowd: the steering places the main ball first, then the formation
/// records the path the main ball took and lines the rows up along it. Both come before the
/// components of the default order, which read where the crowd ended up this frame.
/// </summary>
public static class CrowdOrder
{
    public const int Steering = -20;
    public const int Formation = -10;
}
