/*
 * Checks that the sort fills an array of draw indices, nearest first with planes last.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class OpaqueDrawOrderTests
{
    [Fact]
    public void Nearest_goes_first_and_the_ground_after_everything_standing_on_it()
    {
        MeshDraw[] draws =
        [
            MeshDraw.At(MeshKind.Box, new Vector3(0f, 0f, 30f), Vector3.One, Color.Red),
            MeshDraw.At(MeshKind.Plane, new Vector3(0f, 0f, 2f), Vector3.One, Color.Green),
            MeshDraw.At(MeshKind.Cylinder, new Vector3(0f, 0f, 5f), Vector3.One, Color.Red),
            MeshDraw.At(MeshKind.Plane, new Vector3(0f, 0f, 1f), Vector3.One, Color.Green),
            MeshDraw.At(MeshKind.Torus, new Vector3(0f, 0f, -10f), Vector3.One, Color.Red),
        ];
        // Both arrays are longer than the draws, as reused ones may be; only the first five
        // entries count.
        var order = new int[draws.Length + 2];
        var keys = new float[order.Length];

        OpaqueDrawOrder.Sort(draws, Vector3.Zero, order, keys);

        // Distances 5, 10 and 30 come first, then the planes at 1 and 2; the torus behind the eye
        // counts by distance alone.
        Assert.Equal([2, 4, 0, 3, 1], order[..draws.Length]);
    }
}
