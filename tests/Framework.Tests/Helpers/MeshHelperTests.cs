using System.Numerics;
using Engine.Rendering;
using Kolvari.Helpers;

namespace Framework.Tests.Helpers;

public class MeshHelperTests
{
    private const int Cube = 36;

    /// <summary>The indices after both cubes of a two-point stroke, shifted so P j reads j and C j reads 8 + j.</summary>
    private static int[] BridgeOf(Mesh mesh) => mesh.Triangles.Skip(2 * Cube).ToArray();

    /// <summary>
    /// Names a bridge by the cube corners it uses: a straight one joins the previous cube's leading
    /// face to this cube's trailing face; a diagonal one uses every corner except the previous
    /// cube's rear edge and this cube's front edge.
    /// </summary>
    private static string CaseOf(int[] bridge)
    {
        var previous = bridge.Where(i => i < 8).Distinct().ToArray();
        if (previous.Length == 4)
        {
            if (previous.All(j => (j & 4) != 0)) return "right";
            if (previous.All(j => (j & 4) == 0)) return "left";
            if (previous.All(j => (j & 1) != 0)) return "up";
            if (previous.All(j => (j & 1) == 0)) return "down";
        }
        var unused = Enumerable.Range(0, 8).Except(previous).ToArray();
        if (unused.Length != 2 || unused.Any(j => (j & 5) != (unused[0] & 5))) return "unknown";
        string vertical = (unused[0] & 1) == 0 ? "up" : "down";
        string horizontal = (unused[0] & 4) == 0 ? "right" : "left";
        return $"{vertical}-{horizontal}";
    }

    [Theory]
    [InlineData(3f, 0f, "right", 24)]
    [InlineData(-3f, 0f, "left", 24)]
    [InlineData(0.5f, 5f, "up", 24)]
    [InlineData(0f, -3f, "down", 24)]
    [InlineData(0.5f, 0.5f, "right", 24)]  // overlapping cubes: still the horizontal case
    [InlineData(0f, 0f, "left", 24)]       // a repeated point
    [InlineData(-0.99f, 0.99f, "left", 24)]
    [InlineData(3f, 1f, "up-right", 36)]    // |dy| of exactly one edge is no longer horizontal
    [InlineData(2f, 2f, "up-right", 36)]
    [InlineData(-2f, 2f, "up-left", 36)]
    [InlineData(2f, -2f, "down-right", 36)]
    [InlineData(-2f, -2f, "down-left", 36)]
    public void The_step_between_two_points_picks_the_bridge(float dx, float dy, string expected, int bridgeIndices)
    {
        var result = MeshHelper.PointsToMesh([Vector3.Zero, new Vector3(dx, dy, 0f)]);

        Assert.Equal(16, result.Mesh!.VertexCount);
        Assert.Equal(2 * Cube + bridgeIndices, result.Mesh.Triangles.Length);
        Assert.Equal(expected, CaseOf(BridgeOf(result.Mesh)));
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(0f, -3f)]
    [InlineData(3f, 3f)]
    [InlineData(-3f, 3f)]
    [InlineData(3f, -3f)]
    [InlineData(-3f, -3f)]
    public void Every_face_of_cubes_and_bridges_faces_away_from_the_stroke(float dx, float dy)
    {
        var end = new Vector3(dx, dy, 0f);
        var mesh = MeshHelper.PointsToMesh([Vector3.Zero, end]).Mesh!;
        var v = mesh.Vertices;
        var t = mesh.Triangles;

        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Vector3 centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            float along = Vector3.Dot(centroid, end) / end.LengthSquared();
            // The two joined faces lie across the stroke, inside the tube.
            bool across = MathF.Abs(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(end))) > 0.99f;
            if (across && along is > 0f and < 1f) continue;
            // Outward: away from the nearest point of the stroke's axis.
            Vector3 outward = centroid - end * Math.Clamp(along, 0f, 1f);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {i / 3} ({t[i]}, {t[i + 1]}, {t[i + 2]}) faces inwards");
        }
    }

    [Fact]
    public void One_point_is_one_cube_laid_out_by_the_corner_bits_with_pivot_and_scale_applied()
    {
        var options = new PointsToMeshOptions(new Vector3(10f, 10f, 0f), 2f, 1);

        var result = MeshHelper.PointsToMesh([new Vector3(11f, 12f, 7f)], options);

        var mesh = result.Mesh!;
        Assert.Equal(MeshHelper.MeshName, mesh.Name);
        Assert.Equal([new Vector3(2f, 4f, 14f)], result.Points);
        Assert.Equal(36, mesh.Triangles.Length);
        Vector3[] expected =
        [
            new(1.5f, 3.5f, -0.5f), new(1.5f, 4.5f, -0.5f), new(1.5f, 3.5f, 0.5f), new(1.5f, 4.5f, 0.5f),
            new(2.5f, 3.5f, -0.5f), new(2.5f, 4.5f, -0.5f), new(2.5f, 3.5f, 0.5f), new(2.5f, 4.5f, 0.5f),
        ];
        Assert.Equal(expected, mesh.Vertices);
        Assert.Equal(new Bounds(new Vector3(2f, 4f, 0f), Vector3.One), mesh.Bounds);
        // Each corner is shared by three faces, so its one normal leans out of all three.
        for (int j = 0; j < 8; j++)
        {
            Vector3 corner = mesh.Vertices[j] - new Vector3(2f, 4f, 0f), normal = mesh.Normals[j];
            Assert.Equal(1f, normal.Length(), 4);
            Assert.True(normal.X * corner.X > 0f && normal.Y * corner.Y > 0f && normal.Z * corner.Z > 0f, $"corner {j}: {normal}");
        }
        Assert.Equal(8, mesh.Tangents.Length);
    }

    [Fact]
    public void The_z_of_the_points_does_not_shape_the_mesh_but_is_kept_in_the_points()
    {
        var flat = MeshHelper.PointsToMesh([Vector3.Zero, new Vector3(3f, 1.5f, 0f)]);
        var deep = MeshHelper.PointsToMesh([Vector3.Zero, new Vector3(3f, 1.5f, -40f)]);

        Assert.Equal(flat.Mesh!.Vertices, deep.Mesh!.Vertices);
        Assert.Equal(flat.Mesh.Triangles, deep.Mesh.Triangles);
        Assert.Equal(new Vector3(3f, 1.5f, -40f), deep.Points[1]);
    }

    public static TheoryData<int, int, int, int, int[]> Ranges => new()
    {
        // points, step, from, to: the indices of the points kept
        { 5, 2, 0, 4, [0, 2, 4] },
        { 4, 2, 0, 3, [0, 2] },          // the step does not land on the last point
        { 4, 1, -3, 100, [0, 1, 2, 3] }, // clamped, not refused
        { 6, 3, 1, 5, [1, 4] },
        { 3, 0, 0, 2, [0, 1, 2] },       // a step below 1 is taken as 1
        { 3, -4, 0, 2, [0, 1, 2] },
        { 4, 1, 3, 1, [] },              // empty after clamping
        { 0, 1, 0, -1, [] },
        { 3, 1, 0, int.MaxValue, [0, 1, 2] },
        { 3, int.MaxValue, 0, 2, [0] },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void The_range_is_clamped_and_walked_by_the_skip_step(int count, int step, int from, int to, int[] kept)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector3(3f * i, 0f, i)).ToArray();

        var result = MeshHelper.PointsToMesh(points, from, to, new PointsToMeshOptions(Vector3.Zero, 1f, step));

        Assert.Equal(kept.Select(i => points[i]), result.Points);
        Assert.Equal(8 * kept.Length, result.Mesh!.VertexCount);
        Assert.Equal(36 * kept.Length + 24 * Math.Max(0, kept.Length - 1), result.Mesh.Triangles.Length);
        Assert.Equal(MeshHelper.MeshName, result.Mesh.Name);
    }

    [Fact]
    public void A_bridge_compares_with_the_previously_kept_point_not_the_skipped_one()
    {
        // Point 1 is skipped: from 0 to 2 the stroke goes right, though it went up in between.
        Vector3[] points = [Vector3.Zero, new(0f, 5f, 0f), new(3f, 0f, 0f)];

        var result = MeshHelper.PointsToMesh(points, new PointsToMeshOptions(Vector3.Zero, 1f, 2));

        Assert.Equal("right", CaseOf(BridgeOf(result.Mesh!)));
    }

    [Fact]
    public void The_one_argument_form_pivots_on_the_first_point_and_gives_the_empty_mesh_for_no_points()
    {
        var result = MeshHelper.PointsToMesh([new Vector3(5f, 5f, 5f), new Vector3(8f, 5f, 5f)]);
        Assert.Equal([Vector3.Zero, new Vector3(3f, 0f, 0f)], result.Points);

        var empty = MeshHelper.PointsToMesh([]);
        Assert.Equal(0, empty.Mesh!.VertexCount);
        Assert.Empty(empty.Points);
    }

    [Fact]
    public void A_stroke_of_ten_thousand_points_builds_whole_past_sixteen_bit_indices()
    {
        var points = Enumerable.Range(0, 10_000).Select(i => new Vector3(i * 0.7f, MathF.Sin(i * 0.05f) * 30f, -1f)).ToArray();

        var mesh = MeshHelper.PointsToMesh(points).Mesh!;

        Assert.Equal(80_000, mesh.VertexCount);
        Assert.Equal(79_999, mesh.Triangles.Max());
        Assert.Equal(80_000, mesh.Normals.Length);
        Assert.True(mesh.Bounds.Size.X > 6_990f);
    }
}
