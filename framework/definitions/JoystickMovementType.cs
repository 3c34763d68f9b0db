namespace Kolvari.Definitions;

/// <summary>The plane a joystick moves its object in; the screen's horizontal axis is the first letter.</summary>
public enum JoystickMovementType
{
    /// <summary>The ground plane: screen right is world x, screen up is world z.</summary>
    XZ = 0,

    /// <summary>Screen right is world x, screen up is world y.</summary>
    XY = 1,

    /// <summary>Screen right is world z, screen up is world y.</summary>
    YZ = 2,
}
