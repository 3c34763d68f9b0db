using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Tweening;
using Kolvari.Data;

namespace Kolvari.Gameplay.Rig;

/// <summary>
/// The scene's camera rig. The root (this object) follows the target and frames the fit group;
/// the camera, on the root or below it, looks at the target, zooms and shakes. Setting a state
/// animates the root and the camera to its goals; fit mode and the first-target jump wait
/// until that animation has settled.
/// </summary>
public sealed class CameraScript : Component
{
    /// <summary>The rig published in the world that is ticking or being built on this thread.</summary>
    public static CameraScript? Instance => In(World.CurrentFor(typeof(CameraScript)));

    /// <summary>The rig published in <paramref name="world"/>; for code outside the world's hooks.</summary>
    public static CameraScript? In(World world) => world.Singletons.Get<CameraScript>();

    /// <summary>The group that fit mode frames.</summary>
    public List<Transform> fitTransforms = new();

    private Vector3 _fitVelocity;
    private Transform? _target;
    private CameraStateData? _cameraStateData;
    private bool _isStateChanged;
    private Sequence? _stateChangedSequence;
    private Tweener? _shakeTweener;
    private Quaternion _initialCameraRotation = Quaternion.Identity;

    /// <summary>The first camera on the root or below it, found at creation.</summary>
    public Engine.Rendering.Camera? Camera { get; set; }

    public Transform? Target
    {
        get => _target;
        set
        {
            var oldTarget = _target;
            _target = value;
            OnTargetChanged(oldTarget, value);
        }
    }

    public CameraStateData? CameraState
    {
        get => _cameraStateData;
        set
        {
            var oldState = _cameraStateData;
            _cameraStateData = value;
            OnCameraStateChanged(oldState, value);
        }
    }

    /// <summary>True once the tweens of the latest state change have finished (or none were needed).</summary>
    public bool IsStateSettled => _isStateChanged;

    protected override void OnCreate()
    {
        World.Singletons.Publish(this);
        Camera = GetComponentInChildren<Engine.Rendering.Camera>();
    }

    protected override void OnFrame()
    {
        var state = _cameraStateData;
        if (!_target.Exists() || state is null || state.enableFit) return;
        float k = MathUtil.SmoothingStep(World.Time.FrameDeltaTime, state.smoothTime);
        if (state.enableFollowing)
            Transform.Position = Vector3.Lerp(Transform.Position, _target.Position, k);
        if (state.enableFollowingRotation)
            // Componentwise on the reported angles, without wrap-around, as authored states expect.
            Transform.Rotation = Euler.ToQuaternion(Vector3.Lerp(Transform.EulerAngles, _target.EulerAngles, k));
        if (state.enableLookAtTarget && Camera.Exists())
        {
            var cameraTransform = Camera.Transform;
            var look = Look.Towards(_target.Position - cameraTransform.Position);
            cameraTransform.Rotation = Quaternion.Lerp(cameraTransform.Rotation, look, k);
        }
    }

    protected override void OnLateFrame()
    {
        var state = _cameraStateData;
        if (state is null || !_isStateChanged || fitTransforms.Count == 0 || !state.enableFit) return;
        float deltaTime = World.Time.FrameDeltaTime;
        Transform.Position = Damping.SmoothDamp(Transform.Position, GetCenterFitTransforms(), ref _fitVelocity, state.smoothTime, deltaTime);
        if (!Camera.Exists()) return;
        float zoomGoal = ZoomGoal(state, GetGreatestDistanceFitTransforms());
        Camera.FieldOfView += (zoomGoal - Camera.FieldOfView) * MathUtil.SmoothingStep(deltaTime, state.zoomSpeed);
    }

    /// <summary>The field of view for a fitted group of that width.</summary>
    public static float ZoomGoal(CameraStateData state, float groupWidth)
    {
        float t = MathUtil.Clamp01(groupWidth / state.maxZoomDistance);
        return state.minZoomValue + (state.maxZoomValue - state.minZoomValue) * t;
    }

    /// <summary>The centre of the box around the fit group (not the mean); zero for an empty group.</summary>
    public Vector3 GetCenterFitTransforms()
    {
        if (fitTransforms.Count == 0) return Vector3.Zero;
        if (fitTransforms.Count == 1) return fitTransforms[0].Position;
        var (min, max) = FitBox();
        return (min + max) * 0.5f;
    }

    /// <summary>The fit group's extent along world x; y and z do not count.</summary>
    public float GetGreatestDistanceFitTransforms()
    {
        if (fitTransforms.Count == 0) return 0f;
        var (min, max) = FitBox();
        return max.X - min.X;
    }

    private (Vector3 Min, Vector3 Max) FitBox()
    {
        Vector3 min = fitTransforms[0].Position, max = min;
        foreach (var t in fitTransforms)
        {
            min = Vector3.Min(min, t.Position);
            max = Vector3.Max(max, t.Position);
        }
        return (min, max);
    }

    public void OnTargetChanged(Transform? oldTarget, Transform? newTarget)
    {
        var state = _cameraStateData;
        if (state is null || !_isStateChanged || oldTarget.Exists() || !newTarget.Exists() || !state.enableFollowing) return;
        Transform.Position = newTarget.Position;
    }

    /// <summary>Kills the running animation and the shake, then animates to the new state's goals.</summary>
    public void OnCameraStateChanged(CameraStateData? oldCameraState, CameraStateData? newCameraState)
    {
        var state = newCameraState;
        if (!_target.Exists() || state is null) return;
        _shakeTweener?.Kill();
        _stateChangedSequence?.Kill();

        var sequence = World.Tweens.Sequence();
        _stateChangedSequence = sequence;
        // Only the latest sequence may settle the rig; a killed one never completes anyway.
        sequence.OnComplete(() => { if (_stateChangedSequence == sequence) _isStateChanged = true; });
        float duration = state.animationDuration;

        if (state.enableRootPosition && !state.enableFollowing)
        {
            _isStateChanged = false;
            if (state.goToTargetPosition) sequence.Join(Transform.TweenMove(_target.Position, duration));
            else if (state.isRootLocal) sequence.Join(Transform.TweenLocalMove(state.rootPosition, duration));
            else sequence.Join(Transform.TweenMove(state.rootPosition, duration));
        }
        if (state.enableRootRotation)
        {
            _isStateChanged = false;
            if (state.isRootLocal) sequence.Join(Transform.TweenLocalRotate(state.rootRotation, duration));
            else sequence.Join(Transform.TweenRotate(state.copyTargetRotation ? _target.EulerAngles : state.rootRotation, duration));
        }
        if (state.enableCameraPosition && Camera.Exists())
        {
            _isStateChanged = false;
            sequence.Join(Camera.Transform.TweenLocalMove(state.cameraPosition, duration));
        }
        if (state.enableCameraRotation && !state.enableLookAtTarget && Camera.Exists())
        {
            _isStateChanged = false;
            sequence.Join(Camera.Transform.TweenLocalRotate(state.cameraRotation, duration));
        }
    }

    /// <summary>Shakes the camera's rotation, then puts it back at the state's rest rotation.</summary>
    public void Shake(float duration, float strength)
    {
        var state = _cameraStateData;
        if (_shakeTweener is not null)
        {
            _shakeTweener.Kill();
            if (state is not null && !state.enableLookAtTarget) RestoreCameraRotation();
        }
        if (state is null || !Camera.Exists()) return;
        _initialCameraRotation = Euler.ToQuaternion(state.cameraRotation);
        _shakeTweener = Camera.Transform.TweenShakeRotation(duration, strength, vibrato: 10, randomness: 90f, fadeOut: true)
            .OnComplete(() =>
            {
                if (_cameraStateData is { enableLookAtTarget: false }) RestoreCameraRotation();
            });
    }

    /// <summary>Ends any shake, also one already over, and puts the camera at the rest rotation.</summary>
    public void StopShaking()
    {
        if (_shakeTweener is null) return;
        _shakeTweener.Kill();
        RestoreCameraRotation();
    }

    private void RestoreCameraRotation()
    {
        if (Camera.Exists()) Camera.Transform.Rotation = _initialCameraRotation;
    }
}
