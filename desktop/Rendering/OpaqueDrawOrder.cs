using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The order the opaque scenery goes out in: nearest first, so the depth test turns away what it hides before
/// the pixel is shaded (the scenery's shader writes no depth of its own, so the renderer may test early), and
/// the ground last of all, since everything else stands on it. Only the time changes: the depth test decides
/// what is seen whatever the order.
/// </summary>
public static class OpaqueDrawOrder
{
    /// <summary>Fills <paramref name="order"/> (as long as <paramref name="draws"/>) with the draws' places in the order to send them, seen from <paramref name="eye"/>.</summary>
    public static void Sort(ReadOnlySpan<MeshDraw> draws, Vector3 eye, Span<int> order, Span<float> keys)
    {
        int standing = 0;
        foreach (ref readonly MeshDraw draw in draws)
            if (draw.Kind != MeshKind.Plane) standing++;
        int front = 0, back = standing;
        for (int i = 0; i < draws.Length; i++)
        {
            int at = draws[i].Kind == MeshKind.Plane ? back++ : front++;
            order[at] = i;
            keys[at] = Vector3.DistanceSquared(draws[i].World.Translation, eye);
        }
        keys[..standing].Sort(order[..standing]);
        keys[standing..draws.Length].Sort(order[standing..draws.Length]);
    }
}
