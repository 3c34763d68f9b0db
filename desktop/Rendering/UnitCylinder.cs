using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// An upright cylinder of diameter 1 and height 1 centred on the origin, as a triangle list: one band of
/// sides with smooth normals and two flat caps. Raylib's own cylinder cuts its sides into eight bands,
/// four times the triangles for the same look. Each cap fans out from a corner of its rim rather than from
/// its centre: two triangles fewer, and the software renderer pays per triangle it draws.
/// </summary>
public static class UnitCylinder
{
    private static readonly Vector3 Top = new(0f, 0.5f, 0f);

    public static (Vector3[] Corners, Vector3[] Normals) Triangles(int slices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        var corners = new List<Vector3>(slices * 12 - 12);
        var normals = new List<Vector3>(slices * 12 - 12);
        void Corner(Vector3 p, Vector3 n)
        {
            corners.Add(p);
            normals.Add(n);
        }
        for (int i = 0; i < slices; i++)
        {
            Vector3 a = Rim(i, slices), b = Rim(i + 1, slices);
            Vector3 na = a * 2f, nb = b * 2f;
            Vector3 aTop = a + Top, bTop = b + Top, aBottom = a - Top, bBottom = b - Top;
            Corner(aBottom, na); Corner(bBottom, nb); Corner(bTop, nb);
            Corner(aBottom, na); Corner(bTop, nb); Corner(aTop, na);
        }
        Vector3 first = Rim(0, slices);
        for (int i = 1; i + 1 < slices; i++)
        {
            Vector3 a = Rim(i, slices), b = Rim(i + 1, slices);
            Corner(first + Top, Vector3.UnitY); Corner(a + Top, Vector3.UnitY); Corner(b + Top, Vector3.UnitY);
            Corner(first - Top, -Vector3.UnitY); Corner(b - Top, -Vector3.UnitY); Corner(a - Top, -Vector3.UnitY);
        }
        return ([.. corners], [.. normals]);
    }

    /// <summary>Point <paramref name="i"/> of the rim on the plane y = 0, radius 0.5.</summary>
    private static Vector3 Rim(int i, int slices)
    {
        // The last point is the first again, exactly, so the seam welds shut.
        float angle = MathF.Tau * (i % slices) / slices;
        return new Vector3(MathF.Cos(angle) * 0.5f, 0f, MathF.Sin(angle) * 0.5f);
    }
}
