using System.Numerics;
using Engine.Rendering;

namespace Pelloran.Playgrounds;

/// <summary>
/// A tall rounded jelly: a flat round bottom, straight sides that swell a little, and a dome on
/// top, as one closed mesh whose rings share their vertices, so its normals are smooth. Many rings
/// up the sides give the wobble vertices to bend.
/// </summary>
public static class JellyMesh
{
    /// <param name="radius">Of the sides at their widest.</param>
    /// <param name="sideHeight">Of the sides, from the bottom to where the dome begins.</param>
    /// <param name="segments">Vertices round each ring.</param>
    /// <param name="sideRings">Rings up the sides, the bottom one included.</param>
    /// <param name="domeRings">Rings over the dome, below its top vertex.</param>
    public static Mesh Build(float radius = 0.6f, float sideHeight = 1.6f, int segments = 24, int sideRings = 16, int domeRings = 8)
    {
        var rings = new List<(float Radius, float Y)>();
        for (int r = 0; r < sideRings; r++)
        {
            float t = (float)r / sideRings;
            // A little wider halfway up, as a jelly that sags under its own weight.
            rings.Add((radius * (0.92f + 0.08f * MathF.Sin(t * MathF.PI)), t * sideHeight));
        }
        for (int r = 0; r < domeRings; r++)
        {
            float angle = (float)r / domeRings * MathF.PI / 2f;
            rings.Add((radius * 0.92f * MathF.Cos(angle), sideHeight + radius * 0.92f * MathF.Sin(angle)));
        }
        float top = sideHeight + radius * 0.92f;

        var vertices = new List<Vector3>();
        foreach (var (ringRadius, y) in rings)
            for (int s = 0; s < segments; s++)
            {
                float around = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(ringRadius * MathF.Cos(around), y, ringRadius * MathF.Sin(around)));
            }
        int bottomCentre = vertices.Count;
        vertices.Add(Vector3.Zero);
        int topVertex = vertices.Count;
        vertices.Add(new Vector3(0f, top, 0f));

        var centre = new Vector3(0f, top / 2f, 0f);
        var triangles = new List<int>();
        void Triangle(int a, int b, int c)
        {
            // The shape is convex, so the front of a face looks away from its middle.
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            Vector3 outward = (vertices[a] + vertices[b] + vertices[c]) / 3f - centre;
            if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
            triangles.AddRange([a, b, c]);
        }
        int Ring(int r, int s) => r * segments + (s % segments);
        for (int r = 0; r + 1 < rings.Count; r++)
            for (int s = 0; s < segments; s++)
            {
                Triangle(Ring(r, s), Ring(r + 1, s), Ring(r + 1, s + 1));
                Triangle(Ring(r, s), Ring(r + 1, s + 1), Ring(r, s + 1));
            }
        for (int s = 0; s < segments; s++)
        {
            Triangle(bottomCentre, Ring(0, s), Ring(0, s + 1));
            Triangle(topVertex, Ring(rings.Count - 1, s), Ring(rings.Count - 1, s + 1));
        }

        var mesh = new Mesh("Jelly") { Vertices = vertices.ToArray() };
        mesh.Triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
