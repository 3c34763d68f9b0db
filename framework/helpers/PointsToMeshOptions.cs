using System.Numerics;

namespace Kolvari.Helpers;

/// <summary>
/// How a stroke's points are placed before they become cubes: the pivot is subtracted, then
/// the result is scaled. The cube edge stays 1, so a smaller <see cref="WidthMultiply"/> gives
/// a relatively thicker, shorter stroke. Only every <see cref="SkipStep"/>-th point is used; the
/// builder treats a step below 1 as 1.
/// </summary>
public record struct PointsToMeshOptions(Vector3 PivotPosition, float WidthMultiply, int SkipStep)
{
    public PointsToMeshOptions() : this(Vector3.Zero, 1f, 1) { }
}
