/*
 * Fixes the conventions of transforms: which way Euler angles turn, what reparenting keeps, how
 * template copies are placed, and how objects are found by tag. Expected positions are plain
 * numbers worked out by hand and compared through Near, which allows for rounding. Each test
 * builds its own objects and none needs a tick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;

namespace Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_yaw_of_90_turns_forward_into_right_and_a_pitch_of_90_looks_down()
    {
        // Angles are in degrees, in the order pitch, yaw, roll, and forward is +Z.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(90, 0, 0)));
    }

    [Theory]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 300)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        // Compares rotations, not angles, since different triples can describe the same turn, such
        // as 350 and -10 degrees.
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 5);
        parent.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = world.CreateObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);

        // The local values must be recomputed: the offset (-9, 2, -2) from the parent, turned back
        // by 90 degrees and halved, gives a local position of (1, 1, -4.5), and the local scale
        // becomes a half.
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        Near(Vector3.One, child.Transform.LossyScale);
        Near(new Vector3(1, 2, 3), parent.Transform.TransformPoint(child.Transform.LocalPosition));

        var other = world.CreateObject("other");
        other.Transform.LocalPosition = new Vector3(0, 1, 0);
        other.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        Near(new Vector3(0, 1, 0), other.Transform.LocalPosition);
        // The local (0, 1, 0) is doubled by the parent's scale, is unchanged by a turn about Y,
        // and is added to (10, 0, 5).
        Near(new Vector3(10, 2, 5), other.Transform.Position);
    }

    [Fact]
    public void Copies_are_placed_at_a_position_or_under_a_parent_with_their_stored_placement()
    {
        var world = new World();
        // The builder runs for each copy and gives it its own label; the last two arguments are
        // the stored placement.
        var template = new Template("gate", root => world.CreateObject("label", root.Transform), new Vector3(0, 0, 4), Euler.ToQuaternion(0, 90, 0));
        var parent = world.CreateObject("level");
        parent.Transform.Position = new Vector3(0, 0, 100);

        // A position and rotation given here replace the stored ones, while the overload taking a
        // parent uses them as local values: 100 + 4 = 104 along Z.
        var free = world.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        var nested = world.Instantiate(template, parent.Transform);

        Near(new Vector3(3, 0, 0), free.Transform.Position);
        Assert.Null(free.Transform.Parent);
        Near(new Vector3(0, 0, 104), nested.Transform.Position);
        Near(Vector3.UnitX, nested.Transform.Forward);
        Assert.Equal("label", nested.Transform.GetChild(0).Object.Name);
    }

    [Fact]
    public void Find_by_tag_lists_active_objects_in_creation_order()
    {
        var world = new World();
        var a = world.CreateObject("a"); a.Tag = "Hoop";
        var b = world.CreateObject("b"); b.Tag = "Hoop"; b.SetActive(false);
        var c = world.CreateObject("c"); c.Tag = "Hoop";
        world.CreateObject("d").Tag = "Pickup";

        // The inactive b and the differently tagged d are left out; a and c keep the order in
        // which they were created.
        Assert.Equal(new[] { a, c }, world.FindObjectsWithTag("Hoop"));
    }
}
