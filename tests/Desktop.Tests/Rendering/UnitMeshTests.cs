using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class UnitMeshTests
{
    [Fact]
    public void A_triangle_wound_against_its_normals_is_turned_round_and_one_wound_with_them_is_kept()
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6)];

        UnitTriangles.WindOutward(corners, normals);

        for (int t = 0; t < 6; t += 3)
            Assert.True(Vector3.Dot(Vector3.Cross(corners[t + 1] - corners[t], corners[t + 2] - corners[t]), Vector3.UnitZ) > 0f);
        Assert.Equal(Vector3.UnitX, corners[1]);
        Assert.Equal(Vector3.UnitX, corners[4]);
    }

    [Fact]
    public void The_cylinder_is_a_unit_one_with_flat_caps_and_sides_facing_out()
    {
        (Vector3[] corners, Vector3[] normals) = UnitCylinder.Triangles(12);

        Assert.Equal(12 * 12, corners.Length);
        Assert.All(corners, c => Assert.InRange(MathF.Abs(c.Y), 0f, 0.5f + 1e-6f));
        Assert.All(corners, c => Assert.InRange(new Vector2(c.X, c.Z).Length(), 0f, 0.5f + 1e-6f));
        for (int i = 0; i < corners.Length; i++)
        {
            Assert.Equal(1f, normals[i].Length(), 4);
            // A side normal points out through its own corner; a cap normal straight up or down.
            if (normals[i].Y == 0f) Assert.True(Vector3.Dot(normals[i], corners[i] with { Y = 0f }) > 0f);
            else Assert.Equal(MathF.Sign(corners[i].Y), normals[i].Y);
        }
    }
}
