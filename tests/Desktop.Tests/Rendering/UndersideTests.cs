/*
 * Checks which triangles yield an underside height.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class UndersideTests
{
    // Counter-clockwise seen from below: the front looks down. Reversed, it looks up.
    private static readonly Vector3 A = new(0f, 2f, 0f), B = new(1f, 2f, 0f), C = new(0f, 2f, 1f);

    [Fact]
    public void Only_a_flat_face_looking_straight_down_has_a_height_to_stay_above()
    {
        // The height is the face's own 2 plus a margin of 0.001. The null cases are the same face
        // wound to look up, one tilted by 0.1, and one standing upright.
        Assert.Equal(2.001f, OpaqueBatch.UndersideHeight(A, B, C)!.Value, 5);
        Assert.Null(OpaqueBatch.UndersideHeight(A, C, B));
        Assert.Null(OpaqueBatch.UndersideHeight(A, B, C with { Y = 2.1f }));
        Assert.Null(OpaqueBatch.UndersideHeight(A, B, new Vector3(0f, 3f, 0f)));
    }
}
