using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A mesh read back from Raylib's CPU copy of it as shared corners (a position with its normal, each
/// once) and the triangles between them, every triangle wound counter-clockwise seen from the side its
/// normals point to, as GL's front faces are. Sharing matters: the software renderer shades each index
/// it meets once, so a box costs 24 corners, not 36.
/// </summary>
public sealed class UnitMesh(Vector3[] positions, Vector3[] normals, int[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public int[] Indices { get; } = indices;

    public static unsafe UnitMesh Of(Mesh mesh)
    {
        int count = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var positions = new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount);
        var normals = new ReadOnlySpan<Vector3>(mesh.Normals, mesh.VertexCount);
        var corners = new int[count];
        for (int i = 0; i < count; i++) corners[i] = mesh.Indices != null ? mesh.Indices[i] : i;
        return Weld(positions, normals, corners);
    }

    /// <summary>Merges corners with equal position and normal, then winds every triangle outward.</summary>
    public static UnitMesh Weld(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> corners)
    {
        var shared = new Dictionary<(Vector3, Vector3), int>();
        var weldedPositions = new List<Vector3>();
        var weldedNormals = new List<Vector3>();
        var indices = new int[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var key = (positions[corners[i]], normals[corners[i]]);
            if (!shared.TryGetValue(key, out int index))
            {
                index = weldedPositions.Count;
                shared[key] = index;
                weldedPositions.Add(key.Item1);
                weldedNormals.Add(key.Item2);
            }
            indices[i] = index;
        }
        Vector3[] p = [.. weldedPositions], n = [.. weldedNormals];
        WindOutward(p, n, indices);
        return new UnitMesh(p, n, indices);
    }

    /// <summary>Turns round every triangle whose face points against its corners' normals.</summary>
    public static void WindOutward(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, Span<int> indices)
    {
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f) (indices[t + 1], indices[t + 2]) = (c, b);
        }
    }
}
