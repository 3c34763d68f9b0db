using System.Numerics;

namespace Engine.Navigation;

/// <summary>One convex piece of the navigation mesh: a level, axis-aligned rectangle at a height, in an area.</summary>
public readonly record struct NavMeshRect(float MinX, float MaxX, float MinZ, float MaxZ, float Height, int Area)
{
    public Vector3 ClosestPoint(Vector3 point) =>
        new(Math.Clamp(point.X, MinX, MaxX), Height, Math.Clamp(point.Z, MinZ, MaxZ));
}
