using System.Numerics;
using Engine;
using Pelloran.Content.Templates;

namespace Pelloran.Content.Scene;

/// <summary>An environment of the scene: ground on both sides of the track and props along it. Built inactive; the game manager picks one per level.</summary>
public static class EnvironmentBuilder
{
    private const float GroundDepth = 1f;
    private const float GroundTop = -0.6f;
    private const float FromZ = -40f;
    private const float ToZ = 480f;
    private const float PropInnerX = 8f;
    private const float PropRowGap = 5f;
    private const float GroundTile = 20f;

    public static SceneObject Build(World world, EnvironmentLook look)
    {
        var root = world.CreateObject($"Environment {look.name}");
        AddGround(root, look);
        var mesh = Shapes.MeshOf(look.propShape);
        int index = 0;
        for (float z = FromZ + look.propSpacing / 2f; z < ToZ; z += look.propSpacing)
            foreach (float side in Shapes.Sides)
                // Two rows a side, the outer one half a step further on, sizes varied so the rows do not look stamped.
                for (int row = 0; row < 2; row++, index++)
                {
                    float x = side * (PropInnerX + row * PropRowGap + index % 3 * 0.8f);
                    var size = look.propSize * new Vector3(1f, 1f + 0.25f * (index * 7 % 4), 1f);
                    var centre = new Vector3(x, GroundTop + size.Y / 2f, z + row * look.propSpacing / 2f);
                    // The built-in cylinder is two units high.
                    var scale = look.propShape == PieceShape.Cylinder ? size with { Y = size.Y / 2f } : size;
                    Shapes.Solid(root, "Prop", mesh, centre, scale, index % 4 == 0 ? look.accentColor : look.propColor);
                }
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The ground in tiles: the drawing fades by distance at the corners of a shape, so one huge
    /// box would be faded out everywhere, even beside the crowd.
    /// </summary>
    private static void AddGround(SceneObject root, EnvironmentLook look)
    {
        float[] columns = [-55f, -30f, -5f, 5f, 30f, 55f];
        for (float z = FromZ; z < ToZ; z += GroundTile)
            for (int c = 0; c + 1 < columns.Length; c++)
            {
                float width = columns[c + 1] - columns[c];
                var centre = new Vector3(columns[c] + width / 2f, GroundTop - GroundDepth / 2f, z + GroundTile / 2f);
                Shapes.Box(root, "Ground", centre, new Vector3(width, GroundDepth, GroundTile), look.groundColor);
            }
    }
}
