using System.Numerics;
using Kolvari.Definitions;

namespace Pelloran.Playgrounds;

/// <summary>
/// One way the joystick drives the ball: a plane, through the agent or the body, and the place
/// the camera looks from, so that screen right and screen up show as the plane's two axes.
/// </summary>
public sealed record JoystickVariant(JoystickMovementType Plane, bool UseNavMesh, string Label, Vector3 CameraPosition, Vector3 CameraAngles)
{
    /// <summary>The way along which this variant must not move the ball.</summary>
    public Vector3 Across => Plane switch
    {
        JoystickMovementType.XY => Vector3.UnitZ,
        JoystickMovementType.YZ => Vector3.UnitX,
        _ => Vector3.UnitY,
    };

    /// <summary>The cycle Tab goes round, starting with the first.</summary>
    public static IReadOnlyList<JoystickVariant> Cycle { get; } =
    [
        new(JoystickMovementType.XZ, false, "XZ, rigid body", new Vector3(0f, 15f, -11f), new Vector3(54f, 0f, 0f)),
        new(JoystickMovementType.XZ, true, "XZ, navigation agent", new Vector3(0f, 15f, -11f), new Vector3(54f, 0f, 0f)),
        new(JoystickMovementType.XY, false, "XY, rigid body", new Vector3(0f, 3.5f, -19f), new Vector3(4f, 0f, 0f)),
        new(JoystickMovementType.YZ, false, "YZ, rigid body", new Vector3(19f, 3.5f, 0f), new Vector3(4f, -90f, 0f)),
    ];
}
