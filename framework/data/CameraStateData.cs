using System.Numerics;
using Engine.Config;
using Engine.Services;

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

    /// <summary>The widest field of view, in degrees: a view of 180 degrees or more has no perspective.</summary>
    public const float WidestView = 170f;

    /// <summary>
    /// How far from the rig the camera may stand: a ball, half a unit across, is a few pixels from there,
    /// and the view's maths stays well inside a float.
    /// </summary>
    public const float FarthestCamera = 100f;

    /// <summary>How far from the origin a world goal of the rig may lie: past any track a level may lay.</summary>
    public const float FarthestRoot = 5000f;

    /// <summary>Field of view in degrees when the fitted group has no width.</summary>
    [OptionalField, AtLeast(1), AtMost(WidestView)] public float minZoomValue = 10f;

    /// <summary>Field of view once the group is <see cref="maxZoomDistance"/> wide or wider.</summary>
    [OptionalField, AtLeast(1), AtMost(WidestView)] public float maxZoomValue = 40f;

    [OptionalField, Above(0), AtMost(1000)] public float maxZoomDistance = 50f;

    /// <summary>Per second.</summary>
    [OptionalField, AtLeast(0), AtMost(1000)] public float zoomSpeed = 2f;

    /// <summary>Rate per second of following and looking; smoothing time in seconds of the fit.</summary>
    [OptionalField, AtLeast(0), AtMost(1000)] public float smoothTime;

    /// <summary>Seconds of every tween a change to this state starts; the fit waits for them, so they stay short.</summary>
    [OptionalField, AtLeast(0), AtMost(10)] public float animationDuration;

    [OptionalField] public bool enableRootPosition;

    /// <summary>The root's goal is the target's position at the change instead of <see cref="rootPosition"/>.</summary>
    [OptionalField] public bool goToTargetPosition;

    [OptionalField, AtLeast(-FarthestRoot), AtMost(FarthestRoot)] public Vector3 rootPosition;
    [OptionalField] public bool enableRootRotation;

    /// <summary>For a world-space goal, take the target's rotation instead of <see cref="rootRotation"/>.</summary>
    [OptionalField] public bool copyTargetRotation;

    /// <summary>Euler degrees.</summary>
    [OptionalField, AtLeast(-360), AtMost(360)] public Vector3 rootRotation;

    [OptionalField] public bool enableCameraPosition;

    /// <summary>Local to the rig.</summary>
    [OptionalField, AtLeast(-FarthestCamera), AtMost(FarthestCamera)] public Vector3 cameraPosition;

    [OptionalField] public bool enableCameraRotation;

    /// <summary>Local Euler degrees; also the rest rotation a shake returns to.</summary>
    [OptionalField, AtLeast(-360), AtMost(360)] public Vector3 cameraRotation;

    /// <summary>The state stored as "Camera States/<paramref name="fileName"/>", or none when there is no such asset.</summary>
    public static CameraStateData? FromName(Resources resources, string fileName) =>
        AssetLibrary.Of(resources).LoadNamed<CameraStateData>(fileName);
}
