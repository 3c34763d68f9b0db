using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Engine.UI;

namespace Kolvari.Helpers;

/// <summary>The drawn parts scenes are built of: built-in meshes in one colour, and labels in the world.</summary>
public static class Shapes
{
    /// <summary>The two sides of a centre line, left (−1) then right (+1), for parts built in mirrored pairs.</summary>
    public static ReadOnlySpan<float> Sides => [-1f, 1f];

    /// <summary>A child that draws <paramref name="mesh"/> at a local placement and size.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 size, Color color) =>
        Solid(parent, name, mesh, position, size, new Material(name, color));

    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 size, Material material)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        return obj;
    }

    /// <summary>A box from its centre and size; the built-in box is a unit cube.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color) =>
        Solid(parent, name, Meshes.Box(), centre, size, color);

    /// <summary>A number or a word standing in the world, facing the camera.</summary>
    public static Label WorldLabel(SceneObject parent, string name, Vector3 position, float height, Color color)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<Label>();
        label.WorldHeight = height;
        label.Color = color;
        return label;
    }
}
