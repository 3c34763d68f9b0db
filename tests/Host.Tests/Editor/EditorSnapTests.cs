/*
 * Checks where EditorSnap.Snap puts a picked point. Gates and hoops are drawn to a near row,
 * otherwise z goes to a multiple of 5: a gate at 33.2 lands on 30, a pickup on 35. Free points go
 * to halves, and the finish and dummy keep x at 0.
 */
using Pelloran.Host.Editor;

namespace Host.Tests.Editor;

public class EditorSnapTests
{
    // The fixture's rows stand at 30, 70 and 110 on a track 9 wide: lanes at -2.25, 0 and 2.25.
    [Theory]
    [InlineData(EditorObjectKind.Gate, 33.2f, -1.6f, false, 30f, -2.25f)]
    [InlineData(EditorObjectKind.Gate, 91.9f, 0.9f, false, 90f, 0f)]
    [InlineData(EditorObjectKind.Hoop, 67f, 3.9f, false, 70f, 2.25f)]
    [InlineData(EditorObjectKind.Pickup, 33.2f, 1.3f, false, 35f, 2.25f)]
    [InlineData(EditorObjectKind.Gate, 33.2f, -1.6f, true, 33f, -1.5f)]
    [InlineData(EditorObjectKind.Finish, 148.2f, 3f, false, 150f, 0f)]
    [InlineData(EditorObjectKind.Dummy, 171.3f, -2f, true, 171.5f, 0f)]
    [InlineData(EditorObjectKind.Gate, 1.1f, -0.1f, false, 0f, 0f)]
    public void A_picked_point_lands_on_a_row_and_a_lane_unless_free(EditorObjectKind kind, float z, float x, bool free, float snappedZ, float snappedX)
    {
        (float Z, float X) at = EditorSnap.Snap(EditorFixture.Level(), kind, z, x, free);
        Assert.Equal((snappedZ, snappedX), at);
        // The comparison above takes -0 and 0 as equal, so the sign needs a check of its own.
        Assert.False(float.IsNegative(at.X) && at.X == 0f, "a snapped zero is written 0, not -0");
    }
}
