/*
 * Builds the wedge from five faces, which Build cuts into triangles and AddOutward winds before
 * storing them. Faces repeat their corners instead of sharing them, 18 vertices for 8 triangles,
 * so the recalculated normals are not blended across the edges.
 */
using System.Numerics;
using Engine.Rendering;

namespace Pelloran.Desktop.Demo;

/// <summary>A wedge-shaped ramp as a mesh of the game's own (not a built-in), flat-shaded, rising towards +z.</summary>
public static class DemoRamp
{
    public static Mesh Build(float width, float length, float height)
    {
        float x = width / 2f;
        Vector3 frontLeft = new(-x, 0f, 0f), frontRight = new(x, 0f, 0f);
        Vector3 backLeft = new(-x, 0f, length), backRight = new(x, 0f, length);
        Vector3 topLeft = new(-x, height, length), topRight = new(x, height, length);
        Vector3[][] faces =
        [
            [frontLeft, frontRight, topRight, topLeft],
            [backLeft, backRight, topRight, topLeft],
            [frontLeft, frontRight, backRight, backLeft],
            [frontLeft, backLeft, topLeft],
            [frontRight, backRight, topRight],
        ];
        // Centroid of the triangular cross-section, which lies strictly inside the wedge while the
        // dimensions are above zero; AddOutward measures against it.
        Vector3 inside = new(0f, height / 3f, length * 2f / 3f);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (Vector3[] face in faces)
        {
            int first = vertices.Count;
            vertices.AddRange(face);
            // Fans out from the face's first corner: a quad gives (0,1,2) and (0,2,3), a triangle
            // just (0,1,2).
            for (int i = 1; i + 1 < face.Length; i++) AddOutward(vertices, triangles, first, first + i, first + i + 1, inside);
        }
        var mesh = new Mesh("Ramp") { Vertices = [.. vertices] };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Winds the triangle clockwise seen from outside, which is the front in this left-handed world.</summary>
    private static void AddOutward(List<Vector3> vertices, List<int> triangles, int a, int b, int c, Vector3 inside)
    {
        Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // A negative product means the normal points inwards, and swapping two corners reverses
        // it. For a 3 by 4 by 1.2 ramp the first slope triangle gives -4.8 and is swapped.
        if (Vector3.Dot(face, vertices[a] - inside) < 0f) (b, c) = (c, b);
        triangles.AddRange([a, b, c]);
    }
}
