using System.Numerics;
using Engine;
using Engine.Config;

namespace Kolvari.Data;

/// <summary>
/// One named behaviour of the camera rig: what it follows, whether it frames a group, and the
/// goals it animates to when the state is set. Every field is optional in a file, so a state
/// lists only what it changes; an unknown field is still an error.
/// </summary>
[AssetFolder(FolderName)]
public sealed class CameraStateData : NamedAsset
{
    public const string FolderName = "Camera States";

    /// <summary>Root goals are local to the rig's parent instead of world values.</summary>
    [OptionalField] public bool isRootLocal;

    /// <summary>Frame <c>fitTransforms</c>; following and looking at the target are off meanwhile.</summary>
    [OptionalField] public bool enableFit;

    [OptionalField] public bool enableFollowing;
    [OptionalField] public bool enableFollowingRotation;
    [OptionalField] public bool enableLookAtTarget;

    /// <summary>Field of view in degrees when the fitted group has no width.</summary>
    [OptionalField] public float minZoomValue = 10f;

    /// <summary>Field of view once the group is <see cref="maxZoomDistance"/> wide or wider.</summary>
    [OptionalField] public float maxZoomValue = 40f;

    [OptionalField, Above(0)] public float maxZoomDistance = 50f;

    /// <summary>Per second.</summary>
    [OptionalField] public float zoomSpeed = 2f;

    /// <summary>Rate per second of following and looking; smoothing time in seconds of the fit.</summary>
    [OptionalField] public float smoothTime;

    /// <summary>Seconds of every tween a change to this state starts.</summary>
    [OptionalField, AtLeast(0)] public float animationDuration;

    [OptionalField] public bool enableRootPosition;

    /// <summary>The root's goal is the target's position at the change instead of <see cref="rootPosition"/>.</summary>
    [OptionalField] public bool goToTargetPosition;

    [OptionalField] public Vector3 rootPosition;
    [OptionalField] public bool enableRootRotation;

    /// <summary>For a world-space goal, take the target's rotation instead of <see cref="rootRotation"/>.</summary>
    [OptionalField] public bool copyTargetRotation;

    /// <summary>Euler degrees.</summary>
    [OptionalField] public Vector3 rootRotation;

    [OptionalField] public bool enableCameraPosition;

    /// <summary>Local to the rig.</summary>
    [OptionalField] public Vector3 cameraPosition;

    [OptionalField] public bool enableCameraRotation;

    /// <summary>Local Euler degrees; also the rest rotation a shake returns to.</summary>
    [OptionalField] public Vector3 cameraRotation;

    /// <summary>The state stored as "Camera States/<paramref name="fileName"/>", or none when there is no such asset.</summary>
    public static CameraStateData? FromName(Resources resources, string fileName) =>
        AssetLibrary.Of(resources).LoadNamed<CameraStateData>(fileName);
}
