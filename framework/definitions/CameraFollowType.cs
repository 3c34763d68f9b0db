namespace Kolvari.Definitions;

/// <summary>How a camera could follow its target. Declared for camera set-ups; the rig does not read it.</summary>
public enum CameraFollowType
{
    Default = 0,
    Smooth = 1,
}
