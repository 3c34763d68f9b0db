using System.Numerics;
using Engine.Rendering;

namespace Kolvari.Helpers;

/// <summary>
/// A built mesh, owned by the caller, and the points it was built from in the order used,
/// pivot subtracted and scaled, z included. The empty result (also the default) has no mesh
/// and no points.
/// </summary>
public readonly record struct PointsToMeshResult
{
    private readonly Vector3[]? _points;

    public PointsToMeshResult(Mesh? mesh, Vector3[] points)
    {
        Mesh = mesh;
        _points = points;
    }

    public static PointsToMeshResult Empty => default;

    public Mesh? Mesh { get; }

    public Vector3[] Points => _points ?? Array.Empty<Vector3>();
}
