using System.Numerics;

namespace Engine.Navigation;

/// <summary>A point found on the navigation mesh, its distance from the point asked about and its area.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area);
