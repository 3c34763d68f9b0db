using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Kolvari.Models;

namespace Kolvari.Extensions;

/// <summary>Applies <see cref="TransformData"/> to a transform, at once or one smoothing step at a time.</summary>
public static class TransformExtensions
{
    public static void ApplyTransformData(this Transform transform, TransformData data, Transform? offsetTransform = null)
    {
        Vector3 goal = GoalPosition(data, offsetTransform);
        Quaternion rotation = Euler.ToQuaternion(data.Rotation);
        if (data.IsLocal)
        {
            transform.LocalPosition = goal;
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Position = goal;
            transform.Rotation = rotation;
        }
        transform.LocalScale = data.Scale;
    }

    /// <summary>Moves the fraction <paramref name="lerpValue"/> (clamped to [0, 1]) of the way to the goal.</summary>
    public static void ApplyTransformDataLerp(this Transform transform, TransformData data, float lerpValue, Transform? offsetTransform = null)
    {
        float t = Math.Clamp(lerpValue, 0f, 1f);
        Vector3 goal = GoalPosition(data, offsetTransform);
        Quaternion rotation = Euler.ToQuaternion(data.Rotation);
        if (data.IsLocal)
        {
            transform.LocalPosition = Vector3.Lerp(transform.LocalPosition, goal, t);
            transform.LocalRotation = Quaternion.Lerp(transform.LocalRotation, rotation, t);
        }
        else
        {
            transform.Position = Vector3.Lerp(transform.Position, goal, t);
            transform.Rotation = Quaternion.Lerp(transform.Rotation, rotation, t);
        }
        transform.LocalScale = Vector3.Lerp(transform.LocalScale, data.Scale, t);
    }

    /// <summary>The record's position, shifted by the offset's local or world position when the offset exists.</summary>
    private static Vector3 GoalPosition(TransformData data, Transform? offsetTransform)
    {
        if (!offsetTransform.Exists()) return data.Position;
        return data.Position + (data.IsLocal ? offsetTransform.LocalPosition : offsetTransform.Position);
    }
}
