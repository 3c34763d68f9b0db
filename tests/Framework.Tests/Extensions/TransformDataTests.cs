/*
 * Checks applying stored position, rotation and scale to a transform, at once or by a fraction of
 * the way, in local or world space. The tests place the target, and where needed an offset, under
 * displaced parents, so that local and world values differ and a mix-up of the two changes the
 * result. Comparisons go through two tolerant helpers, because the values pass through
 * floating-point rotation and parent arithmetic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Kolvari.Extensions;
using Kolvari.Models;

namespace Framework.Tests.Extensions;

public class TransformDataTests
{
    private static readonly Quaternion QuarterTurnAboutY = Euler.ToQuaternion(0f, 90f, 0f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation and have dot products of opposite
    /// sign, hence the absolute value. A result near 1 means the two rotations agree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void Constructors_default_rotation_to_identity_and_scale_to_one()
    {
        var position = new Vector3(1, 2, 3);

        // Compares whole values, so each shorter constructor must match the full one in every
        // component: zero angles and unit scale where they are left out, and the space flag passed
        // through.
        Assert.Equal(new TransformData(position, Vector3.Zero, Vector3.One, true), new TransformData(position, true));
        Assert.Equal(new TransformData(position, Vector3.UnitY, Vector3.One, false), new TransformData(position, Vector3.UnitY, false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Apply_places_at_the_record_shifted_by_the_offset_in_the_same_space(bool isLocal)
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        // Local and world positions of the target now differ by 100 in z, so writing to the wrong
        // space would miss the expected z of 3.
        parent.Transform.LocalPosition = new Vector3(0, 0, 100);
        var target = world.CreateObject("target", parent.Transform).Transform;
        // The offset's local and world positions differ, so the wrong space would show.
        var offsetParent = world.CreateObject("offset parent");
        offsetParent.Transform.LocalPosition = new Vector3(0, 50, 0);
        var offset = world.CreateObject("offset", offsetParent.Transform).Transform;
        // The offset is 10 in x in the space under test only. In the local case its world position
        // is (10, 50, 0), so reading that one would give y 52 instead of 2.
        if (isLocal) offset.LocalPosition = new Vector3(10, 0, 0);
        else offset.Position = new Vector3(10, 0, 0);
        var data = new TransformData(new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2), isLocal);

        target.ApplyTransformData(data, offset);

        AssertNear(new Vector3(11, 2, 3), isLocal ? target.LocalPosition : target.Position);
        AssertSameRotation(QuarterTurnAboutY, isLocal ? target.LocalRotation : target.Rotation);
        // Scale is checked as local in both cases; the flag chooses the space of position and
        // rotation only.
        AssertNear(new Vector3(2, 2, 2), target.LocalScale);
    }

    [Fact]
    public void Destroyed_offset_counts_as_none()
    {
        var world = new World();
        var target = world.CreateObject("target").Transform;
        var offset = world.CreateObject("offset").Transform;
        offset.LocalPosition = new Vector3(10, 0, 0);
        offset.Object.Destroy();
        // The frame after Destroy lets the destruction take effect while the test still holds the
        // reference. Were the offset still counted, x would be 11 rather than 1.
        world.Tick(0.02f);

        target.ApplyTransformData(new TransformData(new Vector3(1, 2, 3), true), offset);

        AssertNear(new Vector3(1, 2, 3), target.LocalPosition);
    }

    /// <summary>
    /// The target starts at the origin and the data lies at x 2, so half way is 1. A value of 1.5
    /// is held to 1 and gives 2, and −1 is held to 0 and leaves the target where it was.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(-1f, 0f)]
    public void Lerp_moves_the_clamped_fraction_of_the_way(float lerpValue, float expectedX)
    {
        var world = new World();
        var target = world.CreateObject("target").Transform;
        var data = new TransformData(new Vector3(2, 0, 0), new Vector3(0, 90, 0), new Vector3(3, 3, 3), true);

        target.ApplyTransformDataLerp(data, lerpValue);

        AssertNear(new Vector3(expectedX, 0, 0), target.LocalPosition);
        // The same clamped fraction has to drive scale and rotation: at 0.5 the scale is 2 on each
        // axis and the turn is 45° of the 90°.
        float t = Math.Clamp(lerpValue, 0f, 1f);
        AssertNear(Vector3.Lerp(Vector3.One, new Vector3(3, 3, 3), t), target.LocalScale);
        AssertSameRotation(Quaternion.Slerp(Quaternion.Identity, QuarterTurnAboutY, t), target.LocalRotation);
    }
}
