using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class UnitMeshTests
{
    [Fact]
    public void Welding_shares_equal_corners_and_winds_every_triangle_with_its_normals()
    {
        // Two triangles over the same three corners, the first wound against its normals.
        Vector3[] positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6)];

        UnitMesh mesh = UnitMesh.Weld(positions, normals, [0, 1, 2, 3, 4, 5]);

        // Six corners in, three out: each position occurs twice with the same normal.
        Assert.Equal(3, mesh.Positions.Length);
        Assert.Equal(6, mesh.Indices.Length);
        for (int t = 0; t < 6; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            // The cross product points to the side from which the corners run counter-clockwise.
            // For the first triangle it was -z before welding, so its order must have been turned
            // round.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), Vector3.UnitZ) > 0f);
        }
    }

    [Fact]
    public void The_cylinder_is_a_unit_one_with_flat_caps_and_sides_facing_out_and_welds_to_few_corners()
    {
        (Vector3[] corners, Vector3[] normals) = UnitCylinder.Triangles(12);

        // Twelve bands of two triangles, and each cap fanned from a rim corner in ten.
        Assert.Equal(3 * (12 * 2 + 2 * 10), corners.Length);
        Assert.True(UnitMesh.Weld(corners, normals, [.. Enumerable.Range(0, corners.Length)]).Positions.Length <= 12 * 4 + 2);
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
