using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Kolvari.Helpers;
using Pelloran.Content.Levels;
using Pelloran.Content.Templates;

namespace Pelloran.Content.Scene;

/// <summary>An environment of the scene: ground on both sides of the track and props along it. Built inactive; the game manager picks one per level.</summary>
public static class EnvironmentBuilder
{
    private const float GroundTop = -0.6f;
    private const float FromZ = -40f;
    private const float ToZ = 480f;
    private const float PropInnerX = 8f;
    private const float PropRowGap = 5f;
    private const float GroundTile = 20f;

    // Half the middle stretch left out where every level's track lies over it; a narrower track keeps the whole tile.
    private const float TrackHalfWidth = 4.5f;

    /// <summary>
    /// An environment to lie under the track of any level (the game manager may pick it for any): its ground
    /// leaves out the middle of each stretch <paramref name="middlesHidden"/> says (<see cref="MiddlesHidden"/>). Its pieces are built when it is first shown: a start shows one environment
    /// at most, and the thousands of pieces of the others were a good part of every start.
    /// </summary>
    public static SceneObject Build(World world, EnvironmentLook look, bool[] middlesHidden)
    {
        var root = world.CreateObject($"Environment {look.name}");
        root.SetActive(false);
        var pieces = Pieces(look, middlesHidden);
        // Each piece is an object with a mesh filter and a renderer.
        world.BuildOnFirstActivation(root, pieces.Count, 2 * pieces.Count, r => BuildPieces(r, pieces));
        return root;
    }

    /// <summary>For each stretch of ground, whether the track of every level lies over its middle (the same for every environment).</summary>
    public static bool[] MiddlesHidden(IReadOnlyList<TrackGeometry> tracks)
    {
        var hidden = new List<bool>();
        for (float z = FromZ; z < ToZ; z += GroundTile)
            hidden.Add(tracks.Count > 0 && tracks.All(t => t.Covers(z, z + GroundTile, -TrackHalfWidth, TrackHalfWidth)));
        return hidden.ToArray();
    }

    // One drawn piece; the ground's tiles have no shape of their own (they are planes).
    private readonly record struct Piece(string Name, PieceShape? Shape, Vector3 Centre, Vector3 Scale, Color Color);

    private static List<Piece> Pieces(EnvironmentLook look, bool[] middlesHidden)
    {
        var pieces = new List<Piece>();
        AddGround(pieces, look, middlesHidden);
        int index = 0;
        for (float z = FromZ + look.propSpacing / 2f; z < ToZ; z += look.propSpacing)
            foreach (float side in Shapes.Sides)
                // Two rows a side, the outer one half a step further on, sizes varied so the rows do not look stamped.
                for (int row = 0; row < 2; row++, index++)
                {
                    float x = side * (PropInnerX + row * PropRowGap + index % 3 * 0.8f);
                    var size = look.propSize * new Vector3(1f, 1f + 0.25f * (index * 7 % 4), 1f);
                    var centre = new Vector3(x, GroundTop + size.Y / 2f, z + row * look.propSpacing / 2f);
                    bool accent = index % 4 == 0;
                    AddPiece(pieces, "Prop", look.propShape, centre, size, accent && !look.HasTop ? look.accentColor : look.propColor);
                    if (!look.HasTop) continue;
                    // The top sinks a little into the prop, so no gap shows between them from any side.
                    var top = centre with { Y = centre.Y + size.Y / 2f + look.topSize.Y * 0.4f };
                    AddPiece(pieces, "Prop Top", look.topShape, top, look.topSize, accent ? look.accentColor : look.topColor);
                }
        return pieces;
    }

    private static void AddPiece(List<Piece> pieces, string name, PieceShape shape, Vector3 centre, Vector3 size, Color color) =>
        // The built-in cylinder is two units high.
        pieces.Add(new Piece(name, shape, centre, shape == PieceShape.Cylinder ? size with { Y = size.Y / 2f } : size, color));

    private static void BuildPieces(SceneObject root, List<Piece> pieces)
    {
        // Nothing changes a piece's colour, so the pieces of a kind share their material: an environment has
        // hundreds of pieces, and a material for each was a good part of what building one allocates.
        var materials = new Dictionary<(string, Color), Material>();
        foreach (var piece in pieces)
            Shapes.Solid(root, piece.Name, piece.Shape is { } shape ? PieceMesh.Of(shape) : Meshes.Plane(), piece.Centre, piece.Scale,
                Shared(materials, piece.Name, piece.Color));
    }

    private static Material Shared(Dictionary<(string, Color), Material> materials, string name, Color color)
    {
        if (!materials.TryGetValue((name, color), out var material)) materials.Add((name, color), material = new Material(name, color));
        return material;
    }

    /// <summary>
    /// The ground in tiles: the drawing fades by distance at the corners of a shape, so one huge
    /// box would be faded out everywhere, even beside the crowd. Where the track of every level
    /// lies over the middle tile, only its edges are built: the rest would be filled every frame
    /// only to be painted over by the track.
    /// </summary>
    private static void AddGround(List<Piece> pieces, EnvironmentLook look, bool[] middlesHidden)
    {
        float[] columns = [-55f, -30f, -5f, 5f, 30f, 55f];
        int stretch = 0;
        for (float z = FromZ; z < ToZ; z += GroundTile, stretch++)
        {
            bool hidden = middlesHidden[stretch];
            for (int c = 0; c + 1 < columns.Length; c++)
            {
                if (hidden && columns[c] < 0f && columns[c + 1] > 0f)
                {
                    AddTile(pieces, columns[c], -TrackHalfWidth, z, look.groundColor);
                    AddTile(pieces, TrackHalfWidth, columns[c + 1], z, look.groundColor);
                }
                else AddTile(pieces, columns[c], columns[c + 1], z, look.groundColor);
            }
        }
    }

    // The built-in plane is ten units square.
    private const float PlaneSize = 10f;

    /// <summary>A tile as a plane at the ground's top: its sides would never be seen, only set up, triangle by triangle.</summary>
    private static void AddTile(List<Piece> pieces, float left, float right, float z, Color ground)
    {
        var centre = new Vector3((left + right) / 2f, GroundTop, z + GroundTile / 2f);
        var scale = new Vector3((right - left) / PlaneSize, 1f, GroundTile / PlaneSize);
        pieces.Add(new Piece("Ground", null, centre, scale, ground));
    }
}
