/*
 * Checks how a destructible body breaks into pieces and how it takes over the look of another
 * object. The explosion tests build a body with child rigid bodies, set it off, and then read
 * parents, positions, velocities and scales, either at once or after playing the world forward.
 * Times add up across the Tick and Play calls of a test, so each check belongs to a running total.
 * The copying test needs no ticks and compares transforms and material references.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Engine.Rendering;
using Kolvari.Gameplay;

namespace Framework.Tests.Gameplay;

public class DestructiveObjectTests
{
    /// <summary>
    /// Each piece sits in a different quadrant, so a blast at the centre pushes each one in its own
    /// direction.
    /// </summary>
    private static readonly Vector3[] PieceOffsets =
    [
        new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f),
    ];

    /// <summary>A body of four pieces with rigid bodies, held by a turned parent away from the origin.</summary>
    private static (DestructiveObject Body, List<Rigidbody> Pieces) Crate(World world)
    {
        // With the holder moved and turned, local and world positions differ, so a piece that kept
        // its local values when detached would visibly jump.
        var holder = world.CreateObject("holder");
        holder.Transform.Position = new Vector3(5f, 1f, 0f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var body = world.CreateObject("crate", holder.Transform).AddComponent<DestructiveObject>();
        var pieces = PieceOffsets.Select((offset, i) =>
        {
            var piece = world.CreateObject($"piece {i}", body.Transform);
            piece.Transform.LocalPosition = offset;
            return piece.AddComponent<Rigidbody>();
        }).ToList();
        return (body, pieces);
    }

    /// <summary>
    /// Height is left out, so being lifted or falling does not count as flying away.
    /// </summary>
    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exploded_pieces_become_roots_that_fly_away_and_only_destroyable_ones_shrink_and_vanish(bool destroyable)
    {
        var world = new World();
        var (body, pieces) = Crate(world);
        body.IsDestroyable = destroyable;
        body.DestroySeconds = 1f;
        Vector3 centre = body.Transform.Position;
        // ToList reads the positions now; a lazy query would read them after the explosion and
        // compare each piece with itself.
        var before = pieces.Select(p => p.Transform.Position).ToList();

        body.ExplodeFromPosition(centre, 15f, 20f);

        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        for (int i = 0; i < pieces.Count; i++)
            Assert.True(Vector3.Distance(before[i], pieces[i].Transform.Position) < 1e-5f);
        world.Tick(World.TickSeconds);
        Assert.False(body.Exists());

        // One tick has already been played, so it is taken off to land on 0.5 s. That is half of
        // DestroySeconds, and a piece shrinking evenly has scale 0.5 there.
        world.Play(0.5 - World.TickSeconds);   // 0.5 s
        Assert.All(pieces, p =>
        {
            Assert.True(HorizontalDistance(p.Transform.Position, centre) > 2f, $"{p.Object} at {p.Transform.Position}");
            Assert.Equal(destroyable ? 0.5f : 1f, p.Transform.LocalScale.X, 3);
        });

        world.Play(1.0);   // 1.5 s: shrunk to nothing, not yet removed
        Assert.All(pieces, p => Assert.True(p.Exists()));
        Assert.All(pieces, p => Assert.Equal(destroyable ? Vector3.Zero : Vector3.One, p.Transform.LocalScale));

        world.Play(0.6);   // 2.1 s
        Assert.All(pieces, p => Assert.Equal(!destroyable, p.Exists()));
    }

    [Fact]
    public void Explode_uses_one_exact_power_for_its_force_radius_and_lift()
    {
        var world = new World();
        var body = world.CreateObject("crate").AddComponent<DestructiveObject>();
        Rigidbody Piece(Vector3 offset)
        {
            var piece = world.CreateObject("piece", body.Transform);
            piece.Transform.LocalPosition = offset;
            return piece.AddComponent<Rigidbody>();
        }
        var near = Piece(new Vector3(3f, 0f, 0f));
        // At power 10 the radius is 5, so this piece lies just outside it.
        var beyondRadius = Piece(new Vector3(0f, 0f, 5.5f));

        body.Explode(10f);

        // Power 10 falls off to 4 at 3 units of a radius of 5, pushing from 2 units below the centre.
        Vector3 expected = Vector3.Normalize(new Vector3(3f, 2f, 0f)) * 4f;
        // The falloff is 10 × (1 − 3/5) = 4, and along the direction (3, 2, 0) that gives a
        // velocity of about (3.33, 2.22, 0). No tick is played, so these are the velocities
        // Explode itself set.
        Assert.True(Vector3.Distance(expected, near.Velocity) < 1e-4f, $"{near.Velocity}");
        Assert.Equal(Vector3.Zero, beyondRadius.Velocity);
    }

    [Fact]
    public void Copying_takes_the_placement_and_shares_the_sources_own_material_on_every_renderer()
    {
        var world = new World();
        var shared = new Material("shared", Color.Red);
        var source = world.CreateObject("dummy");
        // Position, scale and rotation all differ from the defaults, so leaving any of them out of
        // the copy fails a check.
        source.Transform.Position = new Vector3(1f, 2f, 3f);
        source.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        source.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        source.AddComponent<MeshRenderer>().SharedMaterial = shared;
        var body = world.CreateObject("crate").AddComponent<DestructiveObject>();
        // One renderer sits on the body and one on a child, so the copy has to reach down the
        // hierarchy.
        var renderers = new[]
        {
            body.Object.AddComponent<MeshRenderer>(),
            world.CreateObject("piece", body.Transform).AddComponent<MeshRenderer>(),
        };

        body.CopyFrom(source);

        Assert.Equal(source.Transform.Position, body.Transform.Position);
        Assert.Equal(source.Transform.LocalScale, body.Transform.LocalScale);
        Assert.Equal(source.Transform.LocalRotation, body.Transform.LocalRotation);
        // Read after the copy: by now the source holds a material of its own instead of the shared
        // one. The body's renderers must refer to that same instance, not to further copies.
        var own = source.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.All(renderers, r => Assert.Same(own, r.SharedMaterial));
    }
}
