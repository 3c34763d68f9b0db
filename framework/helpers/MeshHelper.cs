using System.Numerics;
using Engine.Rendering;

namespace Kolvari.Helpers;

/// <summary>
/// Turns a stroke into one blocky tube: every kept point becomes a unit cube, and consecutive
/// cubes are joined by bridging faces chosen by the direction from one kept point to the next.
/// Vertex j of a cube sits on the x side given by bit 4 of j, the y side by bit 1 and the z side
/// by bit 2; z is always ±0.5, so a point's own z does not shape the mesh. Indices are 32-bit:
/// a stroke of any length builds whole.
/// </summary>
public static class MeshHelper
{
    public const string MeshName = "Result Mesh";

    private const int CubeVertexCount = 8;

    // One cube edge: steps shorter than this along an axis count as no step along it.
    private const float Edge = 1f;

    private static readonly int[] CubeIndices = Indices("0 2 1  1 2 3  4 5 6  5 7 6  1 3 5  5 3 7  2 6 3  3 6 7  4 0 5  5 0 1  6 2 4  2 0 4");

    // The bridges name the previous cube's vertices P0 … P7 and this cube's C0 … C7.
    private static readonly int[] Right = Bridge("P4 P5 C0  P5 C1 C0  P6 C2 P7  P7 C2 C3  P5 P7 C1  C1 P7 C3  P6 C0 C2  P4 C0 P6");
    private static readonly int[] Left = Bridge("P0 C4 P1  P1 C4 C5  P2 P3 C6  P3 C7 C6  P1 C5 P3  C5 C7 P3  P2 C6 C4  P0 P2 C4");
    private static readonly int[] Up = Bridge("P1 C0 P5  P5 C0 C4  P3 P7 C2  P7 C6 C2  P1 P3 C0  P3 C2 C0  P5 C4 P7  P7 C4 C6");
    private static readonly int[] Down = Bridge("P0 P4 C1  P4 C5 C1  P2 C3 P6  P6 C3 C7  P0 C1 P2  P2 C1 C3  P4 P6 C5  P6 C7 C5");
    private static readonly int[] UpRight = Bridge("P3 C2 C3  P6 C6 C2  P3 P7 C2  P6 C2 P7  P1 C1 C0  P4 C0 C4  P1 C0 P5  P4 P5 C0  P1 P3 C1  C1 P3 C3  P4 C4 P6  P6 C4 C6");
    private static readonly int[] UpLeft = Bridge("C0 C4 P0  C5 P5 C4  P0 C4 P1  P5 P1 C4  C2 P2 C6  C7 C6 P7  P2 P3 C6  P7 C6 P3  C5 C7 P5  P5 C7 P7  C2 C0 P2  P0 P2 C2");
    private static readonly int[] DownRight = Bridge("P2 C2 C3  P7 C3 C7  P2 C3 P6  P6 C3 P7  P0 C1 C0  P5 C5 C1  P0 P4 C1  P4 P5 C1  P5 P7 C5  C5 P7 C7  P0 C0 P2  P2 C0 C2");
    private static readonly int[] DownLeft = Bridge("P2 C6 P6  P2 P3 C3  C6 P2 C7  C3 C7 P2  P0 C1 P1  P0 P4 C4  C1 P0 C5  C4 C5 P0  C3 P3 C1  P3 P1 C1  C4 P4 C6  P6 C6 P4");

    /// <summary>The whole stroke, pivoted on its first point, unscaled, every point kept. Empty points give the empty mesh.</summary>
    public static PointsToMeshResult PointsToMesh(Vector3[] points)
    {
        var pivot = points.Length > 0 ? points[0] : Vector3.Zero;
        return PointsToMesh(points, 0, points.Length - 1, new PointsToMeshOptions(pivot, 1f, 1));
    }

    public static PointsToMeshResult PointsToMesh(Vector3[] points, PointsToMeshOptions options) =>
        PointsToMesh(points, 0, points.Length - 1, options);

    /// <summary>
    /// Builds the points from <paramref name="fromIdx"/> to <paramref name="toIdx"/> (inclusive,
    /// clamped to the array, never refused) into a new mesh, every <see cref="PointsToMeshOptions.SkipStep"/>-th
    /// point from the start; a step below 1 is taken as 1. The last point of the range is used only
    /// when the step lands on it. An empty range gives a mesh with nothing in it.
    /// </summary>
    public static PointsToMeshResult PointsToMesh(Vector3[] points, int fromIdx, int toIdx, PointsToMeshOptions options)
    {
        var transformed = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) transformed[i] = (points[i] - options.PivotPosition) * options.WidthMultiply;

        int start = Math.Max(0, fromIdx);
        int end = Math.Min(toIdx, points.Length - 1);
        int step = Math.Max(1, options.SkipStep);

        var mesh = new Mesh(MeshName);
        var kept = new List<Vector3>();
        var vertices = new List<Vector3>();
        var indices = new List<int>();

        // A long index: start + k·step may pass the largest int before it passes the end.
        for (long i = start; i <= end; i += step)
        {
            var p = transformed[i];
            int baseIndex = CubeVertexCount * kept.Count;
            kept.Add(p);
            AddCube(vertices, p);
            foreach (int index in CubeIndices) indices.Add(baseIndex + index);
            if (i == start) continue;

            var q = transformed[i - step];
            foreach (int index in BridgeBetween(p.X - q.X, p.Y - q.Y)) indices.Add(baseIndex - CubeVertexCount + index);
        }

        mesh.Clear();
        mesh.Vertices = vertices.ToArray();
        mesh.Triangles = indices.ToArray();
        mesh.Optimize();
        // Cube corners are shared by their faces and bridges, so each corner gets one averaged normal.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.RecalculateTangents();
        return new PointsToMeshResult(mesh, kept.ToArray());
    }

    private static void AddCube(List<Vector3> vertices, Vector3 p)
    {
        for (int j = 0; j < CubeVertexCount; j++)
        {
            float x = (j & 4) == 0 ? p.X - 0.5f : p.X + 0.5f;
            float y = (j & 1) == 0 ? p.Y - 0.5f : p.Y + 0.5f;
            float z = (j & 2) == 0 ? -0.5f : 0.5f;
            vertices.Add(new Vector3(x, y, z));
        }
    }

    /// <summary>Mostly horizontal first (which also takes points close in both directions), then mostly vertical, else diagonal.</summary>
    private static int[] BridgeBetween(float dx, float dy)
    {
        if (MathF.Abs(dy) < Edge) return dx > 0f ? Right : Left;
        if (MathF.Abs(dx) < Edge) return dy > 0f ? Up : Down;
        if (dy > 0f) return dx > 0f ? UpRight : UpLeft;
        return dx > 0f ? DownRight : DownLeft;
    }

    private static int[] Indices(string table) =>
        table.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    /// <summary>Indices relative to the previous cube's first vertex: P j is j, C j is 8 + j.</summary>
    private static int[] Bridge(string table) =>
        table.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => (name[0] == 'C' ? CubeVertexCount : 0) + (name[1] - '0'))
            .ToArray();
}
