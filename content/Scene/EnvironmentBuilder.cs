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

    /// <summary>An environment to lie under any of <paramref name="tracks"/>: the game manager may pick it for any level.</summary>
    public static SceneObject Build(World world, EnvironmentLook look, IReadOnlyList<TrackGeometry> tracks)
    {
        var root = world.CreateObject($"Environment {look.name}");
        // Nothing changes a piece's colour, so the pieces of a kind share their material: thousands of them are built
        // at every start, and this is a good part of what the start allocates.
        var materials = new Dictionary<(string, Color), Material>();
        AddGround(root, look, tracks, materials);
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
                    AddPiece(root, "Prop", look.propShape, centre, size, accent && !look.HasTop ? look.accentColor : look.propColor, materials);
                    if (!look.HasTop) continue;
                    // The top sinks a little into the prop, so no gap shows between them from any side.
                    var top = centre with { Y = centre.Y + size.Y / 2f + look.topSize.Y * 0.4f };
                    AddPiece(root, "Prop Top", look.topShape, top, look.topSize, accent ? look.accentColor : look.topColor, materials);
                }
        root.SetActive(false);
        return root;
    }

    private static void AddPiece(SceneObject root, string name, PieceShape shape, Vector3 centre, Vector3 size, Color color,
        Dictionary<(string, Color), Material> materials)
    {
        // The built-in cylinder is two units high.
        var scale = shape == PieceShape.Cylinder ? size with { Y = size.Y / 2f } : size;
        Shapes.Solid(root, name, PieceMesh.Of(shape), centre, scale, Shared(materials, name, color));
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
    private static void AddGround(SceneObject root, EnvironmentLook look, IReadOnlyList<TrackGeometry> tracks, Dictionary<(string, Color), Material> materials)
    {
        float[] columns = [-55f, -30f, -5f, 5f, 30f, 55f];
        var ground = Shared(materials, "Ground", look.groundColor);
        for (float z = FromZ; z < ToZ; z += GroundTile)
        {
            bool hidden = tracks.Count > 0 && tracks.All(t => t.Covers(z, z + GroundTile, -TrackHalfWidth, TrackHalfWidth));
            for (int c = 0; c + 1 < columns.Length; c++)
            {
                if (hidden && columns[c] < 0f && columns[c + 1] > 0f)
                {
                    AddTile(root, columns[c], -TrackHalfWidth, z, ground);
                    AddTile(root, TrackHalfWidth, columns[c + 1], z, ground);
                }
                else AddTile(root, columns[c], columns[c + 1], z, ground);
            }
        }
    }

    // The built-in plane is ten units square.
    private const float PlaneSize = 10f;

    /// <summary>A tile as a plane at the ground's top: its sides would never be seen, only set up, triangle by triangle.</summary>
    private static void AddTile(SceneObject root, float left, float right, float z, Material ground)
    {
        var centre = new Vector3((left + right) / 2f, GroundTop, z + GroundTile / 2f);
        var scale = new Vector3((right - left) / PlaneSize, 1f, GroundTile / PlaneSize);
        Shapes.Solid(root, "Ground", Meshes.Plane(), centre, scale, ground);
    }
}
