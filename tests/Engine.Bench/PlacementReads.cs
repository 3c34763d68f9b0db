using System.Numerics;
using Engine.Core;

namespace Engine.Bench;

/// <summary>
/// What drawing and physics read of each placement every frame: the world matrix, the world
/// position and the lossy scale. Read through the transforms, or composed up the parents by
/// hand on every read, which is what a transform without a cache has to do.
/// </summary>
public static class PlacementReads
{
    public static float ThroughTransforms(IReadOnlyList<Transform> transforms)
    {
        float sum = 0f;
        foreach (var t in transforms) sum += t.LocalToWorldMatrix.M41 + t.Position.Y + t.LossyScale.Z;
        return sum;
    }

    public static float ComposedUpTheParents(IReadOnlyList<Transform> transforms)
    {
        float sum = 0f;
        foreach (var t in transforms)
        {
            Vector3 position = t.Parent is null ? t.LocalPosition : Vector3.Transform(t.LocalPosition, WorldMatrix(t.Parent));
            sum += WorldMatrix(t).M41 + position.Y + LossyScale(t).Z;
        }
        return sum;
    }

    private static Matrix4x4 WorldMatrix(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * WorldMatrix(t.Parent);
    }

    private static Vector3 LossyScale(Transform t) => t.Parent is null ? t.LocalScale : LossyScale(t.Parent) * t.LocalScale;
}
