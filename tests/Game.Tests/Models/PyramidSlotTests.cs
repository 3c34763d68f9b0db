/*
 * Checks one row of the formation: balls are queued in Parts, then RefreshPartsTransform spreads
 * them along x around Pivot with the given spacing.
 */
using System.Numerics;
using Engine.Core;
using Pelloran.Models;

namespace Game.Tests.Models;

public class PyramidSlotTests
{
    /// <summary>
    /// The child stands for the mesh, which SetChildLocalPosition moves as child 0.
    /// </summary>
    private static Transform Ball(World world, string name)
    {
        var ball = world.CreateObject(name);
        world.CreateObject($"{name} mesh", ball.Transform);
        return ball.Transform;
    }

    [Fact]
    public void Partly_filled_row_takes_the_places_of_a_full_row_from_the_minus_x_end()
    {
        var world = new World();
        var row = new PyramidSlot(3) { Pivot = new Vector3(10, 1, 5) };
        var a = Ball(world, "a");
        row.Parts.Enqueue(a);

        row.RefreshPartsTransform(2f);
        // The places of a full row of 3 are 10 - 2, 10 and 10 + 2; a lone ball takes the first,
        // not the centre.
        Assert.Equal(new Vector3(8, 1, 5), a.Position);
        Assert.True(row.CanAddPart);

        var b = Ball(world, "b");
        var c = Ball(world, "c");
        row.Parts.Enqueue(b);
        row.Parts.Enqueue(c);
        row.RefreshPartsTransform(2f);

        Assert.Equal([8f, 10f, 12f], new[] { a, b, c }.Select(t => t.Position.X));
        Assert.Equal(3, row.PartCount);
        Assert.False(row.CanAddPart);
    }

    [Fact]
    public void New_row_is_empty_at_the_origin_and_sets_each_ball_mesh_locally()
    {
        var world = new World();
        var row = new PyramidSlot(2);
        Assert.Equal(Vector3.Zero, row.Pivot);
        Assert.Equal(0, row.PartCount);

        var a = Ball(world, "a");
        row.Parts.Enqueue(a);
        // Off the origin, the ball shows that the offset goes to the child's local position and
        // leaves the ball in place.
        a.Position = new Vector3(4, 0, 0);
        row.SetChildLocalPosition(new Vector3(0, 0.5f, 0));

        Assert.Equal(new Vector3(0, 0.5f, 0), a.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(4, 0, 0), a.Position);
    }
}
