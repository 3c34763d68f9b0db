/*
 * Builds environments in an empty world, without a level or a game, and inspects the meshes and
 * materials of the children. The builder gets a look and the hidden middles worked out from the
 * tracks, and creates its children only once the root is set active. Each test therefore activates
 * the root before it searches the children by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Content.Templates;

namespace Content.Tests.Scene;

public sealed class EnvironmentTests
{
    [Fact]
    public void The_ground_leaves_out_only_what_the_track_of_every_level_lies_over()
    {
        // A piece is x, start z, length and width: this one covers z -10 to 220 and x -4.5 to 4.5.
        var straight = new TrackGeometry([new TrackPiece(0f, -10f, 230f, 9f)]);
        // Steps aside for a while, uncovering the left of the middle.
        var jogging = new TrackGeometry([new TrackPiece(0f, -10f, 95f, 9f), new TrackPiece(3f, 80f, 105f, 9f), new TrackPiece(0f, 170f, 185f, 9f)]);
        var look = new EnvironmentLook { name = "Test", propSize = Vector3.One, propSpacing = 14f };
        var root = EnvironmentBuilder.Build(new World(), look, EnvironmentBuilder.MiddlesHidden([straight, jogging]));
        // Built when first shown.
        Assert.Empty(root.Transform.Children);
        root.SetActive(true);
        var tiles = root.Transform.Children.Where(t => t.Object.Name == "Ground").ToList();
        // Edges count as uncovered, so the samples below sit at quarter units in x and half units
        // in z, off the track edges.
        bool OnGround(float x, float z) => tiles.Any(t =>
            t.Object.GetComponent<MeshFilter>()!.Mesh!.Bounds.Transformed(t.LocalToWorldMatrix) is var b
            && x > b.Min.X && x < b.Max.X && z > b.Min.Z && z < b.Max.Z);

        // Ground may be missing only where both tracks hold the point. The reverse is not asked,
        // so ground under a track is allowed.
        for (float z = -39.5f; z < 480f; z += 2f)
            for (float x = -54.75f; x < 55f; x += 0.5f)
                if (!OnGround(x, z))
                    Assert.True(straight.Holds(z, x, x) && jogging.Holds(z, x, x), $"no ground at x {x}, z {z}, and a track leaves it open");
        // Both tracks cover the first point. At z 125 the jogging one spans x -1.5 to 7.5, leaving
        // -3 open, and at z 305 the straight one has ended.
        Assert.False(OnGround(0f, 10f));
        Assert.True(OnGround(-3f, 125f));
        Assert.True(OnGround(0f, 305f));
    }

    [Fact]
    public void A_look_with_a_top_crowns_every_prop_and_gives_the_accent_to_the_tops()
    {
        var look = new EnvironmentLook
        {
            name = "Trees", propShape = PieceShape.Cylinder, propSize = new Vector3(0.6f, 1.6f, 0.6f), propSpacing = 12f,
            propColor = new Color(0.4f, 0.3f, 0.2f, 1f), accentColor = new Color(1f, 0f, 0f, 1f),
            topShape = PieceShape.Sphere, topColor = new Color(1f, 0.5f, 0f, 1f), topSize = new Vector3(2.6f, 2.4f, 2.6f),
        };
        var root = EnvironmentBuilder.Build(new World(), look, EnvironmentBuilder.MiddlesHidden([]));
        root.SetActive(true);
        Bounds BoundsOf(Transform t) => t.Object.GetComponent<MeshFilter>()!.Mesh!.Bounds.Transformed(t.LocalToWorldMatrix);
        Color ColorOf(Transform t) => t.Object.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        var props = root.Transform.Children.Where(t => t.Object.Name == "Prop").ToList();
        var tops = root.Transform.Children.Where(t => t.Object.Name == "Prop Top").ToList();

        Assert.Equal(props.Count, tops.Count);
        Assert.All(props.Zip(tops), pair =>
        {
            Bounds prop = BoundsOf(pair.First), top = BoundsOf(pair.Second);
            // The top may sink up to 0.5 into its prop but never float above it.
            Assert.InRange(top.Min.Y, prop.Max.Y - 0.5f, prop.Max.Y);
            Assert.Equal(look.propColor, ColorOf(pair.First));
        });
        // A quarter of the tops, rounded up: 10 tops give 2 + 1 = 3 accents.
        Assert.Equal(tops.Count / 4 + (tops.Count % 4 == 0 ? 0 : 1), tops.Count(t => ColorOf(t) == look.accentColor));
    }
}
