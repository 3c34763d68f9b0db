/*
 * Builds the five stock meshes on demand and hands the same instance to every caller. Each public
 * method reads a Lazy field, whose first access runs the matching Build method; later calls only
 * return the stored mesh. The Build methods feed positions and normals to a MeshBuilder, which
 * flips any triangle whose winding disagrees with its normals, so the corner order here need not
 * account for the facing. MakeReadOnly comes last because the mesh's setters throw once it is set,
 * so a caller who wants to change a shape must work on a Copy().
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The built-in shapes, built once and shared read-only by every world: a unit box, a sphere of
/// diameter 1, a cylinder of diameter 1 and height 2, a torus of outer diameter 1 lying in the
/// xz plane, and a 10 x 10 plane facing +y. All are centred on the origin.
/// </summary>
public static class Meshes
{
    private static readonly Lazy<Mesh> BoxMesh = new(BuildBox);
    private static readonly Lazy<Mesh> SphereMesh = new(() => BuildSphere(16, 12));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => BuildCylinder(20));
    /// <summary>
    /// Ring radius 0.4 plus tube radius 0.1 reaches 0.5 from the centre, which gives the outer
    /// diameter of 1.
    /// </summary>
    private static readonly Lazy<Mesh> TorusMesh = new(() => BuildTorus(0.4f, 0.1f, 24, 10));
    private static readonly Lazy<Mesh> PlaneMesh = new(BuildPlane);

    public static Mesh Box() => BoxMesh.Value;
    public static Mesh Sphere() => SphereMesh.Value;
    public static Mesh Cylinder() => CylinderMesh.Value;
    public static Mesh Torus() => TorusMesh.Value;
    public static Mesh Plane() => PlaneMesh.Value;

    private static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two directions across the face, so its four corners are n/2 ± u/2 ± v/2.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // Unit length, since n and u are perpendicular unit vectors. For n = +x, u is +y and v
            // is +z, so c0 lies at (0.5, -0.5, -0.5).
            Vector3 v = Vector3.Cross(n, u);
            // Corners are not shared between faces, so each keeps its face's flat normal: 24
            // vertices in all. They must run around the edge, because AddQuad splits along c0-c2.
            int c0 = b.AddVertex((n - u - v) * 0.5f, n);
            int c1 = b.AddVertex((n + u - v) * 0.5f, n);
            int c2 = b.AddVertex((n + u + v) * 0.5f, n);
            int c3 = b.AddVertex((n - u + v) * 0.5f, n);
            b.AddQuad(c0, c1, c2, c3);
        }
        return b.Build("Box").MakeReadOnly();
    }

    private static Mesh BuildSphere(int segments, int rings)
    {
        var b = new MeshBuilder();
        // The extra column repeats the first one at a full turn, so the index loops need no
        // wrap-around.
        var grid = new int[rings + 1, segments + 1];
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                grid[r, s] = b.AddVertex(n * 0.5f, n);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // All vertices of a pole row coincide, so this triangle would have no area at the
                // top pole, and the next one none at the bottom.
                if (r > 0) b.AddTriangle(grid[r, s], grid[r + 1, s], grid[r, s + 1]);
                if (r < rings - 1) b.AddTriangle(grid[r, s + 1], grid[r + 1, s], grid[r + 1, s + 1]);
            }
        return b.Build("Sphere").MakeReadOnly();
    }

    private static Mesh BuildCylinder(int segments)
    {
        var b = new MeshBuilder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            int bottom0 = b.AddVertex(n0 * 0.5f - Vector3.UnitY, n0), top0 = b.AddVertex(n0 * 0.5f + Vector3.UnitY, n0);
            int bottom1 = b.AddVertex(n1 * 0.5f - Vector3.UnitY, n1), top1 = b.AddVertex(n1 * 0.5f + Vector3.UnitY, n1);
            b.AddQuad(bottom0, top0, top1, bottom1);
            foreach (float y in new[] { 1f, -1f })
            {
                // Serves as both the cap's centre point and its normal. Caps add their own rim
                // vertices because the side's normals point outwards, not up or down.
                var up = new Vector3(0, y, 0);
                b.AddTriangle(b.AddVertex(up, up), b.AddVertex(n0 * 0.5f + up, up), b.AddVertex(n1 * 0.5f + up, up));
            }
        }
        return b.Build("Cylinder").MakeReadOnly();
    }

    private static Mesh BuildTorus(float ringRadius, float tubeRadius, int segments, int sides)
    {
        var b = new MeshBuilder();
        var grid = new int[segments + 1, sides + 1];
        for (int s = 0; s <= segments; s++)
        {
            float around = 2f * MathF.PI * s / segments;
            var centre = new Vector3(MathF.Cos(around), 0, MathF.Sin(around)) * ringRadius;
            // Recovers the direction from the scaled centre, so ringRadius must be greater than
            // zero.
            var outward = Vector3.Normalize(centre);
            for (int t = 0; t <= sides; t++)
            {
                float tube = 2f * MathF.PI * t / sides;
                var n = outward * MathF.Cos(tube) + Vector3.UnitY * MathF.Sin(tube);
                grid[s, t] = b.AddVertex(centre + n * tubeRadius, n);
            }
        }
        for (int s = 0; s < segments; s++)
            for (int t = 0; t < sides; t++)
                b.AddQuad(grid[s, t], grid[s + 1, t], grid[s + 1, t + 1], grid[s, t + 1]);
        return b.Build("Torus").MakeReadOnly();
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        int c0 = b.AddVertex(new Vector3(-5, 0, -5), Vector3.UnitY);
        int c1 = b.AddVertex(new Vector3(5, 0, -5), Vector3.UnitY);
        int c2 = b.AddVertex(new Vector3(5, 0, 5), Vector3.UnitY);
        int c3 = b.AddVertex(new Vector3(-5, 0, 5), Vector3.UnitY);
        // The first triangle's cross product is (0, -100, 0), against the +y normals, so
        // AddTriangle swaps its last two corners and the front faces up.
        b.AddQuad(c0, c1, c2, c3);
        return b.Build("Plane").MakeReadOnly();
    }
}
