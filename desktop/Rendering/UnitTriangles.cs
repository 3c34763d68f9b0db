using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A mesh as a plain list of triangle corners with their normals, read back from Raylib's CPU copy of it,
/// every triangle wound counter-clockwise seen from the side its normals point to, as GL's front faces are.
/// </summary>
public sealed class UnitTriangles(Vector3[] corners, Vector3[] normals)
{
    public Vector3[] Corners { get; } = corners;
    public Vector3[] Normals { get; } = normals;

    public static unsafe UnitTriangles Of(Mesh mesh)
    {
        int count = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var corners = new Vector3[count];
        var normals = new Vector3[count];
        var positions = new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount);
        var vertexNormals = new ReadOnlySpan<Vector3>(mesh.Normals, mesh.VertexCount);
        for (int i = 0; i < count; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            corners[i] = positions[v];
            normals[i] = vertexNormals[v];
        }
        WindOutward(corners, normals);
        return new UnitTriangles(corners, normals);
    }

    /// <summary>Turns round every triangle whose face points against its corners' normals.</summary>
    public static void WindOutward(Span<Vector3> corners, Span<Vector3> normals)
    {
        for (int t = 0; t + 2 < corners.Length; t += 3)
        {
            Vector3 face = Vector3.Cross(corners[t + 1] - corners[t], corners[t + 2] - corners[t]);
            if (Vector3.Dot(face, normals[t] + normals[t + 1] + normals[t + 2]) >= 0f) continue;
            (corners[t + 1], corners[t + 2]) = (corners[t + 2], corners[t + 1]);
            (normals[t + 1], normals[t + 2]) = (normals[t + 2], normals[t + 1]);
        }
    }
}
