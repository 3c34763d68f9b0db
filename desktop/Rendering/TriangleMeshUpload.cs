using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Uploads a triangle list (three corners per triangle, each with its normal) as a Raylib mesh, without an
/// index buffer: Raylib's indices are 16-bit, and a mesh may have more corners than that.
/// </summary>
public static class TriangleMeshUpload
{
    public static Mesh Upload(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> normals)
    {
        if (normals.Length != corners.Length || corners.Length % 3 != 0)
            throw new ArgumentException($"{corners.Length} corners and {normals.Length} normals do not make whole triangles", nameof(normals));
        var mesh = new Mesh(corners.Length, corners.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        corners.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
