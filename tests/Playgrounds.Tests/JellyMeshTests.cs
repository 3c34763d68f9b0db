/*
 * Builds the jelly mesh once and checks it by arithmetic on its vertex and triangle arrays, with
 * no world or frames.
 */
using System.Numerics;
using Pelloran.Playgrounds;

namespace Playgrounds.Tests;

public class JellyMeshTests
{
    [Fact]
    public void The_jelly_is_closed_its_faces_look_outward_and_it_stands_on_its_flat_bottom()
    {
        var mesh = JellyMesh.Build();
        var v = mesh.Vertices;
        var t = mesh.Triangles;

        // Each edge is keyed with its smaller index first, so triangles running 3 to 7 and 7 to 3
        // add to one entry. A count of 1 would mean a hole, and a seam with duplicated vertices
        // would fail too, since edges match by index.
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                int a = t[i + k], b = t[i + (k + 1) % 3];
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.All(edges.Values, count => Assert.Equal(2, count));

        var middle = mesh.Bounds.Center;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Clockwise from the front in this left-handed world: the cross product points out of it.
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - middle) > 0f, $"face {i / 3} looks inward");
        }
        Assert.Equal(0f, mesh.Bounds.Min.Y);
        Assert.True(mesh.Bounds.Size.Y > 1.5f * mesh.Bounds.Size.X, "a tall shape");
        Assert.True(v.Length >= 300, "enough vertices to bend");
    }
}
